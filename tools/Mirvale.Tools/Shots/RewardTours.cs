/*
 * Walks through the reward chest and the settings panel, with a picture at each stop. Chest
 * follows one chest from its landing through the doubled reward to the collected gems and lives,
 * so its short waits are tied to the running animations. Settings boots twice, first with the
 * shipped settings and then with every link filled in.
 */
namespace Mirvale.Tools;

/// <summary>The chest, the flying rewards and the settings.</summary>
public static class RewardTours
{
    public static IEnumerable<Tour> All => [new("chest", Chest), new("settings", Settings)];

    private static void Chest(Album album)
    {
        var game = album.Boot(album.Setup.Furnished(1)).ReachMenu().EnterRoom(1).CallChest();
        album.Snap("landing", after: 0.36f);
        album.Snap("waiting", after: 0.9f);
        game.Click("Chest");
        album.Snap("burst", after: 0.7f);
        album.Snap("rewards", after: 1);
        game.Click("Double");
        // The doubled picture needs the video closed and its watching recorded, so the walk waits
        // for both.
        game.RunUntil(() => !Outside.IsOpen && GameConstants.WatchedAdForQuest);
        album.Snap("doubled", after: 3);
        // Opens the no-video panel directly, as the video has already played in this walk.
        RewardUI.instance!.ShowNoAdPanel();
        album.Snap("no-video");
        game.Click("NoVideo/Window/ok");
        game.Click("Collect");
        album.Snap("gems", after: 0.22f);
        album.Snap("flight", after: 0.45f);
        album.Snap("lives", after: 0.55f);
        album.Snap("collected", after: 1);
    }

    private static void Settings(Album album)
    {
        var game = album.Boot(album.Setup.Returning()).ReachMenu().EnterRoom(1);
        game.Click("Settings");
        game.Click("MusicOn");
        album.Snap("shipped");
        game.Click("credits");
        album.Snap("credits");
        game.Click("Credits/Window/Close");
        game.Click("share");
        album.Snap("share");
        game.Click("share_picture");
        album.Snap("postcard");

        const string page = "https://example.org/mirvale";
        // Copies the shipped settings with the three links replaced; the second boot is needed for
        // the game to start with them.
        var settings = SettingsFile.Shipped() with { StorePageLink = page, FeedbackPage = page, SocialPage = page };
        game = album.Boot(album.Setup.Returning() with { Settings = settings }).ReachMenu().EnterRoom(1);
        game.Click("Settings");
        album.Snap("all-links");
        game.Click("feedback");
        game.Click("close");
        album.Snap("thanks", after: 2);
    }
}
