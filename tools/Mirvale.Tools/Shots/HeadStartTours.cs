/*
 * Follows the bombs chosen before a level from the start panel to the board. The save gives none
 * of one kind and twelve of another, and a third is bought on the way.
 */
namespace Mirvale.Tools;

/// <summary>Choosing and buying the pre-level bombs, and their way onto the board.</summary>
public static class HeadStartTours
{
    public static IEnumerable<Tour> All => [new("head-start", Walk)];

    private static void Walk(Album album)
    {
        var board = string.Join('\n', Enumerable.Repeat("* * * * * * *", 7));
        var setup = album.Setup.InLevel(board, "collect 20 15", gui_script.FirstBombLevel);
        var game = album.Boot(setup.Having(("BombBoost2Count", 0), ("BombBoost3Count", 12))).OpenLevelScene();
        GameConstants.Gems = 300;
        game.Click("BombBoost1");
        game.Click("BombBoostJam");
        album.Snap("purchase");
        game.Click("bombs_buy");
        // Clicked again after the purchase, since the first click led to the offer.
        game.Click("BombBoostJam");
        game.Click("BombBoost3");
        album.Snap("choice");
        game.Click("StartLevel");
        // The flag marks the start of the landing, from which the two short delays are counted.
        game.RunUntil(() => GameConstants.bombBoost1Used);
        album.Snap("landing", after: 0.1f);
        album.Snap("flight", after: 0.12f);
        game.RunUntil(() => !gui_script.ins.usedBooster);
        album.Snap("placed");
    }
}
