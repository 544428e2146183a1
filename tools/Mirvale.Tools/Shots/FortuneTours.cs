/*
 * Photographs the fortune wheel and the shop from the start panel of a level. AtStart brings both
 * tours there, with optional extra save values, and returns when the level can be started and the
 * time is known. Some pictures are taken in a row without a click between them, to catch one
 * animation at several moments.
 */
namespace Mirvale.Tools;

/// <summary>The fortune wheel, the shop and its mystery sack, as they open from the start panel of a level.</summary>
public static class FortuneTours
{
    public static IEnumerable<Tour> All => [new("wheel", Wheel), new("shop", Shop)];

    private static GameDriver AtStart(Album album, params (string Key, object Value)[] save)
    {
        var board = string.Join('\n', Enumerable.Repeat("* * * * * * *", 7));
        var game = album.Boot(album.Setup.InLevel(board, "collect 20 15", 4).Having(save)).OpenLevelScene();
        game.RunUntil(() => game.CanClick("StartLevel"));

        // The clock of the free spin is known after a while.
        game.RunUntil(() => TrueTime.IsKnown);
        return game;
    }

    private static void Wheel(Album album)
    {
        var game = AtStart(album);
        album.Snap("start");
        game.Click("OpenWheel");
        album.Snap("idle", after: 1.2f);
        album.Snap("idle-chase", after: 2.3f);
        game.Click("Spin");
        album.Snap("speeding", after: 0.5f);
        album.Snap("full-speed", after: 1.5f);
        // Waits for the wheel's own flag instead of a fixed time, so the pictures after it are
        // timed from the stop.
        game.RunUntil(() => !Scenes.Find<SpinWheel>()!.spinnig);
        album.Snap("stopped", after: 0.35f);
        album.Snap("flight", after: 0.3f);
        album.Snap("celebration", after: 0.4f);
        // The spin has been used, so this click shows the state without spins.
        game.Click("Spin");
        album.Snap("no-spins", after: 0.15f);
    }

    private static void Shop(Album album)
    {
        var game = AtStart(album, ("Gems", 560));
        game.Click("OpenStore");
        album.Snap("offers");
        game.Click("gloves/Buy");
        album.Snap("bought");
        game.Click("mystery/Buy");
        // Two pictures of the same sack, the second further into its opening.
        album.Snap("mystery", after: 0.25f);
        album.Snap("mystery-shown", after: 0.8f);
        game.Click("mystery_ok");
        album.Snap("poorer");
    }
}
