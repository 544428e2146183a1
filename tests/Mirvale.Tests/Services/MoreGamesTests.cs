/*
 * Plays through the places where other games are offered: the panel after a lost level, the list
 * opened from the settings, and the buttons after the last level. Each test puts its own list of
 * games into the settings, boots a game and walks to the screen with clicks. Opened pages are
 * recognised by the link that the copy button leaves on the clipboard. The helpers at the end hand
 * over a running game, which the calling test disposes.
 */
namespace Mirvale.Tests.Services;

/// <summary>The other games: the list behind the settings, and the icon of a level's end.</summary>
public sealed class MoreGamesTests
{
    private const string Board = "R G B Y\nG B Y R\nB Y R G\nY R G B";

    private static PromotedGame Game(string name, bool hasPage = true, bool englishOnly = false) =>
        new(name, "ui/app-icon", hasPage ? $"https://example.org/{name}" : "", englishOnly);

    /// <summary>
    /// G0 alone has a page, so a search has to pass over the seven others to reach it.
    /// </summary>
    private static readonly PromotedGame[] Eight =
        [Game("G0"), .. Enumerable.Range(1, 7).Select(index => Game($"G{index}", hasPage: false))];

    private static readonly PromotedGame[] Mixed = [Game("A"), Game("B", englishOnly: true), Game("C")];

    /// <summary>
    /// The stored number is the index shown last, and the search begins one after it. Stored 0
    /// leads to 1, which is B, but German passes over the English-only B and takes C. Stored 9 lies
    /// beyond the three games and starts again at 0, giving A, where a remainder of 10 by 3 would
    /// give B. The last row has no page for A and no German for B, so nothing is shown.
    /// </summary>
    public static TheoryData<PromotedGame[], int, string, string?> Turns => new()
    {
        { Eight, 7, "English", "G0" },
        { Mixed, 9, "English", "A" },
        { Mixed, 0, "English", "B" },
        { Mixed, 0, "German", "C" },
        { [Game("A", hasPage: false), Game("B", englishOnly: true)], 1, "German", null },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void ALevelEndShowsTheNextGameThatCanBeOffered(PromotedGame[] games, int stored, string language, string? shown)
    {
        using var game = QuitLevel(games, 12, ("endMoreGames", stored), ("Language", language));
        var panel = gui_script.ins.endMoreGames.Require<EndMoreGames>();
        Assert.Equal(shown, panel.Shown?.name);
        Assert.Equal(shown is not null, panel.Node.Active);
        if (shown is null) return;

        // The counter must hold the index of the game now shown, since the next turn is counted
        // from it.
        Assert.Equal(Array.FindIndex(games, each => each.Name == shown), panel.Counter);
        game.Click("EndGame");
        game.RunUntil(() => Outside.IsOpen);
        game.Click("copy");
        Assert.Equal($"https://example.org/{shown}", Device.Clipboard);
    }

    [Fact]
    public void TheFirstTenLevelsShowNoOtherGame()
    {
        // Ten is the last level without an offer; the other test quits level 12 and gets one.
        using var game = QuitLevel(Mixed, 10);
        game.RunFor(5);
        Assert.False(gui_script.ins.endMoreGames.Active);
    }

    [Theory]
    [InlineData("English", "Game0 Game1 Game2")]
    [InlineData("German", "Game0 Game2")]
    public void TheListShowsEveryGameWithAPageInTheLanguageAndTheBackKeyClosesIt(string language, string rows)
    {
        PromotedGame[] games = [.. Mixed, Game("D", hasPage: false)];
        using var game = TestGame.Boot(Setup(games).Returning().Having(("Language", language))).ReachMenu().EnterRoom(1);
        game.Click("Settings");
        game.Click("more_games");
        game.RunUntil(() => MoreGames.instance is not null && CPanel.uiAnimation == 0);
        // Rows are named by their index in the full list, so leaving out B in German gives Game0
        // and Game2 without renumbering.
        var shown = Enumerable.Range(0, games.Length).Where(index => game.CanClick($"Game{index}/Row/open"));
        Assert.Equal(rows, string.Join(" ", shown.Select(index => $"Game{index}")));

        game.PressKey(Key.Escape);
        game.RunUntil(() => MoreGames.instance is null);
        Assert.NotNull(SettingsMirvale.instance);
    }

    [Fact]
    public void WithoutAGameToOfferTheSettingsHaveNoButtonForTheList()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu().EnterRoom(1);
        game.Click("Settings");
        // Waiting for another button of the same window makes sure the settings are open before
        // the missing button is looked for.
        game.RunUntil(() => game.CanClick("privacy"));
        Assert.Empty(GameDriver.ActiveNodes("more_games"));
    }

    /// <summary>
    /// Five of these can be offered in English and four in German, yet three buttons appear. The
    /// third is C in English and D in German although C is not English-only, so the language
    /// decides more than which games are allowed.
    /// </summary>
    private static readonly PromotedGame[] Six =
        [Game("A"), Game("B"), Game("C"), Game("D"), Game("E", hasPage: false), Game("F", englishOnly: true)];

    [Theory]
    [InlineData("English", "GameA GameB GameC")]
    [InlineData("German", "GameA GameB GameD")]
    public void AfterTheLastLevelTheGamesEnterOneByOneEachLanguageItsOwn(string language, string shown)
    {
        using var game = AfterTheLastLevel(Six, ("Language", language));
        var panel = GameDriver.ActiveNodes("LevelsCompleteMoreGames").Single();
        // The helper has waited one entrance step and a tenth of a second, enough for the first
        // button but not for the second.
        Assert.Equal(["GameA"], ShownGames());
        game.RunFor(4 * LevelsCompleteMoreGames.EntranceStep);
        Assert.Equal(shown, string.Join(" ", ShownGames()));

        game.Click("GameB");
        game.RunUntil(() => Outside.IsOpen);
        game.Click("copy");
        Assert.Equal("https://example.org/B", Device.Clipboard);
        Assert.True(panel.IsActiveInScene);
    }

    [Fact]
    public void WithTheShippedListThePlayerWhoPlayedEveryLevelIsOfferedNoGame()
    {
        using var game = AfterTheLastLevel(SettingsFile.Shipped().PromotedGames.Games);
        // The clickable button proves that the window has arrived, so the empty search below is
        // not merely too early.
        Assert.True(game.CanClick("ComingSoon/Window/ok"));
        Assert.Empty(GameDriver.ActiveNodes("LevelsCompleteMoreGames"));
    }

    private static IEnumerable<string> ShownGames() =>
        Enumerable.Range(0, LevelsCompleteMoreGames.ButtonCount).Select(index => $"Game{(char)('A' + index)}")
            .Where(name => GameDriver.ActiveNodes(name).Any());

    private static TestGame AfterTheLastLevel(PromotedGame[] games, params (string, object)[] saved)
    {
        // The caller's using statement takes over only on return, so a failure on the way has to
        // dispose the game here.
        var game = TestGame.InLevel(Setup(games).InLevel("R G R\nB R B", "collect 3").Having(saved));
        try
        {
            // This must be set before the winning swipe, so that next_level leads to the notice of
            // coming levels and not to another level.
            GameConstants.maxNumberOfMatch3Levels = 1;
            // Swapping the two pieces of the middle column makes the first row R R R, which meets
            // the target of three in one move.
            game.Swipe((1, 0), Side.Top);
            game.Click("next_level", limitSeconds: 30);
            game.RunUntil(() => gui_script.ins.newLevelComingSoon.Active);
            game.RunFor(LevelsCompleteMoreGames.EntranceStep + 0.1f);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static GameSetup Setup(PromotedGame[] games) => new()
    {
        Settings = SettingsFile.Shipped() with { PromotedGames = new(games) },
    };

    /// <summary>
    /// Loses a level by quitting it through the pause window and its confirmation, then waits half
    /// a second longer than the delay after which other games may appear.
    /// </summary>
    private static TestGame QuitLevel(PromotedGame[] games, int level, params (string, object)[] saved)
    {
        var game = TestGame.InLevel(Setup(games).InLevel(Board, number: level).Having(saved));
        game.Click("PauseButton");
        game.Click("Pause/Window/quit");
        game.Click("QuitConfirmation/Window/quit");
        game.RunUntil(() => game.Page == PageNames.Lose);
        game.RunFor(gui_script.OtherGamesAfterLoss + 0.5f);
        return game;
    }
}
