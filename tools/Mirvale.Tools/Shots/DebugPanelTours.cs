/*
 * Boots a small level in developer mode and photographs the panel locked, open and with one
 * category toggled.
 */
namespace Mirvale.Tools;

/// <summary>The developer's panel over a level: locked as it starts, and opened with its lines and commands.</summary>
public static class DebugPanelTours
{
    private const string Board = "R G B Y\nG B Y R\nB R R G\nY R G B";

    public static IEnumerable<Tour> All => [new("debug-panel", Panel)];

    private static void Panel(Album album)
    {
        var setup = album.Setup.InLevel(Board, "collect 3\nstars 1 3 5") with { Device = new() { IsDevMode = true } };
        var game = album.Boot(setup);
        game.OpenLevelScene().StartLevel();
        album.Snap("locked", after: 2);

        game.Click("Unlock");
        game.Click("Log");
        // Both lines are written after the log is opened and just before the picture, so that it
        // has a warning and an error to show.
        Log.Warning("A warning, as the engine's log shows it");
        Log.Error("An error, as the engine's log shows it");
        album.Snap("open");

        game.Click(DebugPanel.delegatesCategory);
        game.Click("System");
        album.Snap("hidden");
    }
}
