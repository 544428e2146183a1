/*
 * Photographs the prompts that lead out of the game: update, rating, feedback and other games.
 * What each prompt offers depends on the settings, so the tours boot the game with links given or
 * left out and compare the results. A scripted network answers for the version file, and
 * CollectChest brings the game to the rating question, from which Rate takes its two ways.
 */
namespace Mirvale.Tools;

/// <summary>The offer of an update, the request for a rating, the other games, and the developer's panel.</summary>
public static class PromptTours
{
    private const string Page = "https://example.org/mirvale";
    private const string VersionFile = "https://example.org/mirvale/version.txt";

    public static IEnumerable<Tour> All => [new("update", Update), new("rate", Rate), new("more-games", OtherGames)];

    private static void Update(Album album)
    {
        // The network answers with a build one higher than the running one, so build 41 would be
        // told "42" and offer the update.
        var newer = new Dictionary<string, string> { [VersionFile] = $"{UpdateCheck.ThisBuild + 1}" };
        var settings = SettingsFile.Shipped() with { VersionFile = VersionFile, StorePageLink = Page };
        var game = album.Boot(album.Setup.Returning() with { Settings = settings, Network = new ScriptedNetwork(newer) });
        game.ReachMenu();
        album.Snap("offer");
        game.Click("UpdateOffer/Window/Update");
        album.Snap("store");

        // The same newer version but an empty store link, to show the offer without a page to
        // open.
        var noStore = settings with { StorePageLink = "" };
        album.Boot(album.Setup.Returning() with { Settings = noStore, Network = new ScriptedNetwork(newer) }).ReachMenu();
        album.Snap("no-store");
    }

    private static void Rate(Album album)
    {
        var settings = SettingsFile.Shipped() with { StorePageLink = Page, FeedbackPage = Page };
        var game = album.Boot(album.Setup.Furnished(1) with { Settings = settings }).ReachMenu().EnterRoom(1);
        CollectChest(game);
        album.Snap("question");
        game.Click("RateQuestion/Window/Rate");
        // The store page has to be open before it can be closed.
        game.RunUntil(() => Outside.IsOpen);
        game.Click("close");
        album.Snap("both-notes", after: 1);

        // Booted without the links set above, so that agreeing to give feedback shows the case
        // without a form.
        game = album.Boot(album.Setup.Furnished(1)).ReachMenu().EnterRoom(1);
        CollectChest(game);
        // Closing the question instead of rating is what leads to the one about feedback.
        game.Click("RateQuestion/Window/Close");
        album.Snap("feedback");
        game.Click("FeedbackQuestion/Window/Yes");
        album.Snap("no-form");
        game.Click("close");
        album.Snap("feedback-note", after: 1);
    }

    /// <summary>
    /// Calls the chest, opens it and collects it, and returns when the rating question can be
    /// clicked. The game must already be in a room.
    /// </summary>
    private static void CollectChest(GameDriver game)
    {
        game.CallChest().RunUntil(() => RewardUI.instance!.tapToOpen.Active);
        game.Click("Chest");
        game.Click("Collect");
        game.RunUntil(() => game.CanClick("RateQuestion/Window/Rate"));
    }

    private static void OtherGames(Album album)
    {
        var settings = SettingsFile.Shipped() with
        {
            PromotedGames = new(new PromotedGame("Mirvale", "ui/app-icon", Page)),
        };
        var game = album.Boot(album.Setup.Returning() with { Settings = settings }).ReachMenu().EnterRoom(1);
        game.Click("Settings");
        album.Snap("settings");
        game.Click("more_games");
        album.Snap("list");

        const string board = "R G B Y\nG B Y R\nB R R G\nY R G B";
        game = album.Boot(album.Setup.InLevel(board, "collect 3\nstars 1 3 5", number: 12) with { Settings = settings });
        game.OpenLevelScene().StartLevel();
        game.Click("PauseButton");
        // Both windows have a button named quit, so the full paths tell the pause's from the
        // confirmation's.
        game.Click("Pause/Window/quit");
        game.Click("QuitConfirmation/Window/quit");
        game.RunUntil(() => gui_script.ins.endMoreGames.Active);
        album.Snap("lose-page");

        // One game for each letter, six in all, where the settings above had a single one.
        var several = SettingsFile.Shipped() with
        {
            PromotedGames = new([.. "ABCDEF".Select(letter => new PromotedGame($"Game {letter}", "ui/app-icon", Page))]),
        };
        game = album.Boot(album.Setup.InLevel("R G R\nB R B", "collect 3") with { Settings = several });
        game.OpenLevelScene().StartLevel();
        // Lowers the number of levels to 1 before the winning swipe, so that next_level ends at
        // the page for completed levels.
        GameConstants.maxNumberOfMatch3Levels = 1;
        game.Swipe((1, 0), Side.Top);
        // The button appears after the win has played out, so the click is given up to 30 seconds.
        game.Click("next_level", limitSeconds: 30);
        album.Snap("levels-complete", after: 3);
    }
}
