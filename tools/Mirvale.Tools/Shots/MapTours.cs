/*
 * Photographs the home map with its doors, downloads, lives and pop-ups. Map boots a new game
 * whenever it needs another number of cats or other settings, and within one game the pop-ups
 * follow in order, each closed before the next where it would be in the way. Several states are
 * set directly on the managers instead of being played for.
 */
namespace Mirvale.Tools;

/// <summary>The home map, from the garden to the roof, and its pop-ups.</summary>
public static class MapTours
{
    public static IEnumerable<Tour> All => [new("home-map", Map)];

    private static void Map(Album album)
    {
        var game = album.Boot(album.Setup.WithCatsInvited(1)).ReachMap();
        album.Snap("second-room", after: 2);
        game.Click("Door3");
        album.Snap("locked");
        game.PressKey(Key.Escape);
        album.Snap("exit");
        game.Click("exit_stay");
        // The lives are emptied here, after the start, so that the click on play meets an empty
        // count.
        EnergyManager.Instance.MyEnergyCount = 0;
        game.Click("PlayLevel");
        album.Snap("no-lives");

        game = album.Boot(album.Setup.WithCatsInvited(1)).ReachMap();
        EnergyManager.Instance.ActivateInfiniteLife(Device.Now.AddHours(2));
        album.Snap("unlimited", after: 1.5f);

        game = album.Boot(album.Setup.WithCatsInvited(2)).ReachMap();
        album.Snap("download-door", after: 1);
        var downloads = AssetBundleGUI.Required;
        downloads.SelectRoomToDownload("Room3");
        // The panel is put up by hand and taken down again; the real download begins with the
        // click on the door below.
        downloads.mainDownloadPanel.Active = true;
        album.Snap("downloading", after: 0.5f);
        downloads.mainDownloadPanel.Active = false;
        game.Click("Door3/Download");
        album.Snap("download-complete", after: 1);
        game.Click("DownloadComplete/Window/ok");
        album.Snap("download-visit", after: 1);
        downloads.downloadFailedPopup.Active = true;
        album.Snap("download-failed", after: 0.5f);

        // A web folder of rooms on a machine without a connection.
        var web = new GameSettings { ContentThirdBase = "https://rooms.example.org/mirvale/" };
        game = album.Boot(album.Setup.WithCatsInvited(2) with { Settings = web }).ReachMap();
        game.Click("Door3/Download");
        album.Snap("no-internet", after: 1);

        game = album.Boot(album.Setup.WithCatsInvited(21)).ReachMap();
        game.Wheel(Vector2.Zero, 10);
        album.Snap("roof", after: 2);

        album.Boot(album.Setup.Returning().Having(("TutorialComplete", 0))).ReachMenu();
        // Loads the map directly from the menu, with the tutorial marked as not complete, to show
        // it as a first visit.
        Scenes.Load(SceneNames.HomeMap);
        album.Snap("first-run", after: 1);
    }
}
