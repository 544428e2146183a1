/*
 * Photographs boosters on a plain board, in a swap level for the tray and a click level for the
 * bag. Both tours boot through Start and then pass each item to Use, which gives one, fires it,
 * takes the pictures and waits until the board is ready for the next.
 */
namespace Mirvale.Tools;

/// <summary>The tray, the bag, a purchase, and each booster in use.</summary>
public static class BoosterTours
{
    private static readonly string Board = string.Join('\n', Enumerable.Repeat("* * * * * * * * *", 9));

    public static IEnumerable<Tour> All => [new("boosters", Tray), new("bag", Bag)];

    private static void Tray(Album album)
    {
        var game = Start(album, "");
        // Giving the negative of the stock leaves none, so the press below opens the purchase.
        game.GiveBooster(ItemID.tornado, -CurrentUser.main[ItemID.tornado]);
        album.Snap("tray");
        game.PressBooster(ItemID.tornado);
        album.Snap("purchase");
        game.Click("buy_booster");

        game.ArmBooster(ItemID.glove);
        album.Snap("armed");
        game.CancelBooster();
        Use(album, game, ItemID.glove, 0.25f, 0.15f);
        Use(album, game, ItemID.firework, 0.7f, 0.35f);
        Use(album, game, ItemID.tornado, 0.35f, 0.4f);
    }

    private static void Bag(Album album)
    {
        var game = Start(album, "rule MatchClickRule");
        ItemID[] stocked = [ItemID.extramoves, ItemID.paint, ItemID.pearl];
        foreach (var item in stocked) game.GiveBooster(item);
        game.Click("BoosterBag");
        album.Snap("open");
        game.PressBooster(ItemID.surprise);
        album.Snap("purchase");
        game.Click("buy_booster");

        foreach (var item in stocked) Use(album, game, item, item == ItemID.paint ? 1.2f : 0.8f);
        Use(album, game, ItemID.surprise, 0.7f, 0.45f);
    }

    /// <summary>
    /// The gems pay for the purchase that each tour makes.
    /// </summary>
    private static GameDriver Start(Album album, string lines) =>
        album.Boot(album.Setup.InLevel(Board, lines, number: 7).Having(("Gems", 200))).OpenLevelScene().StartLevel();

    private static void Use(Album album, GameDriver game, ItemID item, params float[] moments)
    {
        game.GiveBooster(item);
        game.PressBooster(item);
        // Relies on the order of ItemID: items from glove upwards need a target cell. The tap at
        // 4, 4 hits the middle of the nine by nine board.
        if (item >= ItemID.glove)
        {
            game.RunUntil(() => game.BoosterTargets.Count > 0);
            game.Tap(4, 4);
        }

        // Each moment counts from the picture before it: 0.25 and 0.15 give shots at 0.25 and 0.4
        // seconds.
        foreach (var (index, after) in moments.Index()) album.Snap($"{item}-{index + 1}", after);
        if (game.BoosterTargets.Count > 0) game.Tap(4, 4);
        game.WaitForBooster();
        game.WaitForMove();
    }
}
