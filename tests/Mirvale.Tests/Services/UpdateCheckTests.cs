/*
 * Boots the real game with its version file pointed at a local server and checks when the main
 * menu offers an update. A test first publishes a body or stalls the server, then boots through
 * Boot, and reads the outcome from the UpdateCheck in the current scene. StepUntil keeps game time
 * and the real network request in step, while RunFor lets game time run on regardless. The server,
 * the watched network and the current game belong to the test instance, and Dispose ends them.
 */
using System.Text;
using Mirvale.Tests.Home;

namespace Mirvale.Tests.Services;

/// <summary>The main menu's version check, against a real web server on this machine.</summary>
public sealed class UpdateCheckTests : IDisposable
{
    /// <summary>
    /// Has to match the address that Boot builds from the server's base, or the game asks for a
    /// file that Publish never served.
    /// </summary>
    private const string File = "/game/version.txt";
    private const string Store = "https://example.org/mirvale";

    private readonly BundleServer _server = new();
    private readonly WatchedNetwork _network = new();
    /// <summary>
    /// Null until a test boots, because the server's answer has to be set up before the game asks
    /// for it.
    /// </summary>
    private TestGame? _game;

    public void Dispose()
    {
        // The game goes first, while the server and network that it uses still exist.
        _game?.Dispose();
        _server.Dispose();
        _network.Dispose();
    }

    /// <summary>
    /// Looked up anew at each use, since a restart replaces the scene's objects.
    /// </summary>
    private static UpdateCheck Check => Scenes.Find<UpdateCheck>()!;
    private static bool IsOffered => Check.updateAvailablePop.Active;

    public static TheoryData<string, int, bool> Answers => new()
    {
        { "newer", UpdateCheck.ThisBuild + 1, true },
        { "same", UpdateCheck.ThisBuild, false },
        { "older", UpdateCheck.ThisBuild - 1, false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void OnlyANewerPublishedNumberIsOffered(string _, int published, bool isOffered)
    {
        // The trailing newline checks that a number on a line of its own still parses.
        Publish($"{published}\n");
        ReachMenu();
        Assert.Equal(published, Check.availableVersion);
        Assert.Equal(isOffered, IsOffered);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("error")]
    public void AFailedCheckEndsWithoutAnOffer(string failure)
    {
        // For "error" nothing is published, so the server has no version file to give.
        if (failure == "garbage") Publish("version 2, soon");
        ReachMenu();
        Assert.True(Check.IsChecked);
        Assert.False(IsOffered);
        Assert.Equal(0, Check.availableVersion);
    }

    [Fact]
    public void AServerThatNeverAnswersIsGivenUpAfterItsTimeAndAsksNoMore()
    {
        _server.Stall(File);
        _game = Boot(new GameSetup().Returning());
        // RunFor is used because StepUntil would hold game time back while the request is pending,
        // and the timeout could not run out.
        _game.RunFor(UpdateCheck.TimeoutSeconds - 1);
        Assert.False(Check.IsChecked);
        Assert.True(_network.IsBusy);
        // The game's seconds pass faster than the request travels on a busy machine.
        Assert.True(_server.AwaitRequest());

        // One second short of the limit plus 1.5 puts the game half a second past it.
        _game.RunFor(1.5f);
        Assert.True(Check.IsChecked);
        // The request ends on the network's own thread once it notices that it was given up.
        while (_network.IsBusy) _network.AwaitNews();
        _game.Step();
        Assert.False(IsOffered);
        Assert.Equal(1, _server.Requests);
    }

    [Fact]
    public void EachAnswerCountsAndTheThirdIsTheLast()
    {
        Publish($"{UpdateCheck.ThisBuild + 1}");
        // The count is saved under a key that ends in the offered number. It starts at 1, Later
        // makes it 2, which still allows an offer after a restart, and Update makes it 3, which
        // ends them.
        ReachMenu(("SkippedVersionCount" + (UpdateCheck.ThisBuild + 1), 1));
        _game!.Click("UpdateOffer/Window/Later");
        Assert.Equal(2, Check.SkippedVersionCount);

        _game.Restart();
        WaitForMenu();
        Assert.True(IsOffered);
        // Held from before the click, so that the count is read from the same check afterwards.
        var check = Check;
        _game.Click("UpdateOffer/Window/Update");
        Assert.Equal(3, check.SkippedVersionCount);
        _game.RunUntil(() => Outside.IsOpen);
        _game.Click("copy");
        Assert.Equal(Store, Device.Clipboard);
        _game.Click("close");
        _game.RunUntil(() => !Outside.IsOpen);

        _game.Restart();
        WaitForMenu();
        Assert.False(IsOffered);

        // A newer number starts its own count.
        Publish($"{UpdateCheck.ThisBuild + 2}");
        _game.Restart();
        WaitForMenu();
        Assert.True(IsOffered);
    }

    [Fact]
    public void WithoutAnAddressNothingIsAskedAndWithoutAStorePageOnlyLaterIsOffered()
    {
        _game = Boot(new GameSetup().Returning(), versionFile: "");
        StepUntil(() => Scenes.Find<MainMenu>() is { loadingPanel.Active: false });
        Assert.Equal(0, _server.Requests);

        Publish($"{UpdateCheck.ThisBuild + 1}");
        // The first game is closed before _game is overwritten, as Dispose would reach only the
        // second.
        _game.Dispose();
        _game = Boot(new GameSetup().Returning(), store: "");
        WaitForMenu();
        Assert.True(IsOffered);
        Assert.False(_game.CanClick("UpdateOffer/Window/Update"));
        Assert.True(_game.CanClick("UpdateOffer/Window/Later"));
    }

    [Fact]
    public void ALevelLeftUnfinishedSkipsTheCheck()
    {
        Publish($"{UpdateCheck.ThisBuild + 1}");
        _game = Boot(new GameSetup().Returning().Having(("MiddleOfGame", 1)));
        // A newer number is waiting on the server, so zero requests shows that the check was
        // skipped, not that it found nothing.
        _game.RunFor(1);
        Assert.Equal(0, _server.Requests);
    }

    private void Publish(string body) => _server.Serve(File, Encoding.UTF8.GetBytes(body));

    private void ReachMenu(params (string, object)[] saved)
    {
        _game = Boot(new GameSetup().Returning().Having(saved));
        WaitForMenu();
    }

    /// <summary>
    /// The pattern also fails while there is no MainMenu yet, so the stepping goes on until one
    /// exists and its loading panel is hidden.
    /// </summary>
    private void WaitForMenu() => StepUntil(() => Scenes.Find<MainMenu>() is { loadingPanel.Active: false });

    /// <summary>
    /// A null versionFile selects the test server's address; any other value is passed on as given.
    /// </summary>
    private TestGame Boot(GameSetup setup, string? versionFile = null, string store = Store)
    {
        setup = setup with
        {
            Settings = SettingsFile.Shipped() with
            {
                VersionFile = versionFile ?? _server.Base("game") + "version.txt",
                StorePageLink = store,
            },
        };
        var host = setup.CreateHost();
        // Set before the game is constructed, so that even its first request goes through the
        // watched network.
        host.Network = _network;
        return new TestGame(setup.Game, host, setup.Width, setup.Height);
    }

    /// <summary>Steps the game, letting no game time pass while a request waits for the network.</summary>
    private void StepUntil(Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no frame. The
        // limit turns an endless wait into a failed test.
        for (var frame = 0; frame < 5000; frame++)
        {
            if (condition()) return;
            if (_network.IsBusy) _network.AwaitNews();
            _game!.Step();
        }
        Assert.Fail("The condition never held.");
    }
}
