/*
 * Photographs the start of the game, the main menu with its pop-ups, and the overlays for loading
 * and for cheats. Each tour boots its own saves: the plain setup leads through the first-run
 * notice, while Returning goes to the menu without it.
 */
namespace Mirvale.Tools;

/// <summary>The start-up, the main menu and what opens from it.</summary>
public static class MenuTours
{
    public static IEnumerable<Tour> All => [new("first-run", FirstRun), new("menu", Menu), new("overlay", Overlays)];

    private static void FirstRun(Album album)
    {
        var game = album.Boot(album.Setup);
        album.Snap("loading", after: 1);
        game.ReachMenu();
        album.Snap("notice");
        game.Click("terms_of_service");
        album.Snap("terms");
        game.Click("close");
        game.Click("Notice/Window/ok");
        album.Snap("language");
    }

    private static void Menu(Album album)
    {
        var settings = SettingsFile.Shipped() with { StorePageLink = "https://example.org/mirvale" };
        var game = album.Boot(album.Setup.Returning() with { Settings = settings }).ReachMenu();
        // The backgrounds run from last to first, so the first one stays in place behind the
        // pop-ups photographed afterwards.
        foreach (var light in Scenes.Find<MainMenu>()!.bgSpriteNames.Reverse())
        {
            Scenes.Find<MainMenu>()!.bg1.Sprite = Sprite.Load(light);
            album.Snap(Path.GetFileName(light));
        }

        game.Click("Share");
        album.Snap("share");
        game.Click("close");
        game.Click("Rate");
        album.Snap("store-link");
        game.Click("close");
        album.Snap("rate-note", after: 2);
    }

    private static void Overlays(Album album)
    {
        // The same steps on two amounts of memory, to show both loading pictures.
        foreach (var (stop, megabytes) in new[] { ("loading", 8192), ("loading-low-end", 1024) })
        {
            var game = album.Boot(album.Setup with { Device = new() { MemoryMegabytes = megabytes } });
            game.ReachMenu().PassFirstRunNotice().Click("play");
            album.Snap(stop, after: 0.1f);
        }

        var disk = new FlakyFiles();
        var developer = album.Boot(album.Setup.Returning() with { Data = disk, Device = new() { IsDevMode = true } });
        // The disk is cut off after the boot, so that the game starts normally and its later
        // writes fail.
        disk.StepsLeft = 0;
        developer.ReachMenu().Click("Cheats");
        developer.Click("+100 coins");
        album.Snap("cheats-and-full-disk");
    }
}
