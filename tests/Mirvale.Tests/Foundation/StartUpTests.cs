/*
 * Boots whole games and checks what a player meets from the first start on: the opening windows,
 * progress kept or wiped, languages, outside links, the save warning and cheats, along with the
 * text, room name and internet helpers of DontDestroy. A typical test boots a GameSetup, clicks
 * nodes by name or path, steps frames until a condition holds, and then reads static state such as
 * GameConstants. Restarting within a test keeps the stored data, which is how the saving is
 * tested.
 */
using System.Text;

namespace Mirvale.Tests.Foundation;

public class StartUpTests
{
    /// <summary>
    /// Shared between tests. A with expression makes a copy, so a test that swaps in its own Data
    /// or Device leaves this one as it was.
    /// </summary>
    private static readonly GameSetup Returning = new GameSetup().Returning();

    [Fact]
    public void A_new_player_gets_the_first_values_the_notice_the_languages_and_then_the_first_room()
    {
        using var game = TestGame.Boot().ReachMenu();
        Assert.Equal((100, 200, 1, 1),
            (GameConstants.Coins, GameConstants.Gems, GameConstants.Level, GameConstants.glove));
        // The notice and then the language window hold the menu back, so play must not react until
        // both have been closed.
        Assert.False(game.CanClick("play"));
        Assert.NotNull(Sprite.FromPng("intro", game.Host.Data.Read("Intro.png")!));

        game.Click("Notice/Window/ok");
        game.Click("French");
        Assert.Equal("Jouer", Scenes.FindNode("play")!.GetBelow<Label>()!.Text);
        game.Click("Language/Window/ok");

        game.Click("play");
        // The first wait proves that the loading overlay appears at all. The second ends only when
        // the room is active and the overlay has gone.
        game.RunUntil(() => Loading.instance is not null);
        game.RunUntil(() => Scenes.Active.Name == "Room1" && Loading.instance is null);
    }

    [Fact]
    public void The_loading_bar_moves_a_twentieth_in_each_frame_of_a_load()
    {
        using var game = TestGame.Boot(Returning).ReachMenu().EnterRoom(1);
        game.Click("PlayLevel");
        game.RunUntil(() => Loading.instance is not null);
        List<float> seen = [];
        // Takes one sample per frame for as long as the overlay lives, reading before stepping so
        // that the first value is not lost.
        while (Loading.instance is { } overlay)
        {
            seen.Add(overlay.loadingSlider.Value);
            game.Step();
        }
        // Zip pairs each sample with the next one, so 0, 0.05, 0.1 gives the steps 0.05 and 0.05.
        // Rounding removes float noise, Distinct folds equal steps into one, and frames in which
        // the bar stands still are left out below.
        var steps = seen.Zip(seen.Skip(1), (before, after) => MathF.Round(after - before, 3)).Distinct();
        Assert.Equal([0.05f], steps.Where(step => step > 0));
    }

    [Fact]
    public void Progress_is_wiped_at_each_start_until_the_tutorial_is_complete()
    {
        using var game = TestGame.Boot();
        GameConstants.Coins = 7;
        game.Restart();
        // Without the tutorial key the 7 coins are back at 100, and the launch counter starts
        // again at 1.
        Assert.Equal((100, 1), (GameConstants.Coins, GameConstants.GameLaunchCounterReal));

        (GameConstants.Coins, GameConstants.glove) = (7, 0);
        // With the key set the same restart keeps the coins and the glove of 0, and the counter
        // goes on to 2.
        Saved.Set(SaveData.TutorialCompleteKey, 1);
        game.Restart();
        Assert.Equal((7, 0, 2), (GameConstants.Coins, GameConstants.glove, GameConstants.GameLaunchCounterReal));
    }

    [Fact]
    public void A_damaged_save_is_not_mistaken_for_a_first_run()
    {
        using var game = TestGame.Boot(Returning.Having(("Level", 40))).ReachMenu();
        // The file now ends inside a key and cannot be parsed. Level 40 must still come back,
        // where a first run would show level 1.
        game.Host.Data.Write("preferences.json", "{\"Lev"u8);
        game.KillAndRestart();
        Assert.Equal(40, GameConstants.Level);
    }

    [Fact]
    public void Every_language_survives_a_restart()
    {
        using var game = TestGame.Boot(Returning);
        foreach (var language in Languages.All.Reverse())
        {
            game.Click("MainMenu/Language");
            // The window's ok is not clicked before the kill, so choosing the language must be
            // enough to save it. The node goes by StoredName, while Localization reports
            // PackageName.
            game.Click(language.StoredName);
            game.KillAndRestart();
            game.RunUntil(() => Scenes.Active.Name == SceneNames.MainMenu);
            Assert.Equal(language.PackageName, Localization.CurrentLanguage);
        }
    }

    [Theory]
    [InlineData("https://example.org/mirvale", true)]
    [InlineData("market://details?id=mirvale", false)]
    [InlineData("file:///etc/passwd", false)]
    public void The_outside_sheet_holds_the_game_copies_any_address_and_opens_only_web_ones(string address, bool opens)
    {
        using var game = TestGame.Boot(Returning).ReachMenu();
        OutsideSheet.OpenPage("Link", address);
        // Only one game frame may pass from here until the sheet has closed, however many steps
        // the clicks and waits take. That is how the test sees that the game is held.
        var frame = Time.Frame + 1;

        game.Click("copy");
        Assert.Equal(address, game.Host.Clipboard);
        Assert.False(game.CanClick("play"));
        if (game.CanClick("open")) game.Click("open");
        Assert.Equal(opens ? [address] : [], game.Host.OpenedAddresses.Select(uri => uri.ToString()));

        game.PressKey(Key.Escape);
        game.RunUntil(() => !Outside.IsOpen);
        Assert.Equal(frame, Time.Frame);
    }

    [Fact]
    public void The_player_is_told_for_as_long_as_the_disk_refuses_the_save()
    {
        var disk = new FlakyFiles();
        using var game = TestGame.Boot(Returning with { Data = disk });
        disk.StepsLeft = 0;
        game.ReachMenu();
        Assert.True(SaveWarning.Required.Banner.Active);

        // No click or restart follows, so the game must find out by itself, within three seconds,
        // that it can save again.
        disk.StepsLeft = int.MaxValue;
        game.RunUntil(() => !SaveWarning.Required.Banner.Active, limitSeconds: 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cheats_work_only_in_development_mode(bool dev)
    {
        using var game = TestGame.Boot(Returning with { Device = new() { IsDevMode = dev } }).ReachMenu();
        game.App.Input.PressKey(Key.F4);
        game.Step();
        // In development mode F4 must both raise the coins above 100 and bring up the Cheats node.
        // Otherwise neither may happen.
        Assert.Equal((dev, dev), (GameConstants.Coins > 100, game.CanClick("Cheats")));
    }

    [Fact]
    public void The_app_wide_text_helpers_band_levels_and_break_lines()
    {
        using var game = TestGame.Boot();
        var app = DontDestroy.Required;
        // A band includes its lower end but not its upper one: 9 is still in 0-10, and 10 opens
        // 10-20.
        Assert.Equal(["0-10", "0-10", "10-20"], new[] { 0, 9, 10 }.Select(app.GetLevelRange));
        // Lines are filled from the last word backwards: "four" stands alone on the first, and the
        // three words before it follow in their own order. ReplaceLineEndings keeps the check the
        // same on each platform.
        Assert.Equal("four\none two threeee\n", app.ProcessArabic("one two threeee four").ReplaceLineEndings("\n"));
        Assert.Equal("", app.GetCurrentRoom());
    }

    [Theory]
    [InlineData("", "", false)]
    [InlineData("https://probe.example/", "<html itemtype=\"https://schema.org/WebPage\">", true)]
    [InlineData("https://probe.example/late", "", false)]
    [InlineData("https://probe.example/299", "", false)]
    [InlineData("https://probe.example/298", "<html itemtype=\"https://schema.org/WebPage\">", true)]
    public void The_internet_counts_as_there_when_the_probe_page_starts_as_itself(string probe, string start,
        bool isAvailable)
    {
        // Only the first 80 characters of a page count, and 298 is the highest status accepted
        // here. The first body has 44 + 60 = 104 characters and is cut, "late" holds the marker
        // behind 80 spaces and so past the cut, and "299" has the marker but the wrong status.
        var network = new Pages(new()
        {
            ["https://probe.example/"] = (200, "<html itemtype=\"https://schema.org/WebPage\">" + new string('x', 60)),
            ["https://probe.example/late"] = (200, new string(' ', 80) + "schema.org/WebPage"),
            ["https://probe.example/299"] = (299, "schema.org/WebPage"),
            ["https://probe.example/298"] = (298, "<html itemtype=\"https://schema.org/WebPage\">"),
        });
        using var game = TestGame.Boot(new GameSetup { Settings = new() { InternetProbePage = probe }, Network = network });
        var app = DontDestroy.Required;
        Assert.Equal(isAvailable, app.isInternetAvailable());
        // An empty probe address must cause no request. The count is checked before GetHtmlFromUri
        // is called below, since that may ask again.
        Assert.Equal(probe == "" ? 0 : 1, network.Asked);
        if (probe == "") return;
        Assert.Equal(start, app.GetHtmlFromUri(probe)[..Math.Min(start.Length, 80)]);
        if (probe.EndsWith('/')) Assert.Equal(80, app.GetHtmlFromUri(probe).Length);
    }

    /// <summary>
    /// The room number is the level plus the rooms of the chapters before: chapter 3, level 2 is
    /// Room10 because 8 rooms come first, and chapter 4, level 5 is Room17 after 12. Chapter 100 is
    /// the event, and chapter 5 gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "Room3")]
    [InlineData(3, 2, "Room10")]
    [InlineData(4, 5, "Room17")]
    [InlineData(100, 1, "Christmas Event")]
    [InlineData(5, 1, "")]
    public void Analytics_counts_the_chapter_rooms_across_chapters(int chapter, int level, string name) =>
        Assert.Equal(name, DontDestroy.RoomName(chapter, level));

    /// <summary>Answers each address with its own status and body, and any other with a failure.</summary>
    private sealed class Pages(Dictionary<string, (int Status, string Body)> pages) : INetwork
    {
        public int Asked { get; private set; }

        public bool IsReachable => true;

        /// <summary>
        /// Counts the request before looking the page up, so an unknown address counts too. The
        /// task is already complete when it is returned.
        /// </summary>
        public Task<WebResponse> GetAsync(
            Uri address, WebLimits limits, Action<WebProgress> progress, CancellationToken abort)
        {
            Asked++;
            return Task.FromResult(pages.TryGetValue($"{address}", out var page)
                ? new WebResponse { Status = page.Status, Body = Encoding.UTF8.GetBytes(page.Body) }
                : WebResponse.Failure("No such page."));
        }

        public byte[]? Exchange(string hostName, int port, byte[] datagram, TimeSpan timeout) => null;
    }
}
