/*
 * Photographs the room screen in three states: while furnishing, when all is furnished, and when
 * lives run out. Each walk starts through Enter, which loads the first room and returns once the
 * Tasks button can be clicked. The walks then write coins, unlocked objects or lives directly into
 * the game's live state and click on from there. Such writes must come after Enter, because they
 * use objects of the running game.
 */
namespace Mirvale.Tools;

/// <summary>The screen over a room, and every panel of it.</summary>
public static class RoomScreenTours
{
    public static IEnumerable<Tour> All => [new("hud", Furnishing), new("hud-end", Finishing), new("hud-lives", Lives)];

    private static GameDriver Enter(Album album, GameSetup setup)
    {
        // The news of the quests would open at the first choice of a design.
        var game = album.Boot(setup.Having(("ShowedQuestUnlock", 1))).ReachMenu();
        // Loading alone is not enough: the wait below holds the walk until the Tasks button takes
        // clicks.
        Scenes.Load(SceneNames.FirstRoom);
        game.RunUntil(() => game.CanClick("Tasks"));
        return game;
    }

    private static void SetCoins(int coins)
    {
        // The balance is set first, because the two calls after it bring the display and the room
        // up to date with it.
        GameConstants.Coins = coins;
        UIManagerMirvale.Required.UpdateCoinsAndGemsBalance();
        WorldController.Required.ProcessCurrentRoom();
    }

    private static void Furnishing(Album album)
    {
        var game = Enter(album, album.Setup.InLevel(27));
        // Starting from 2 coins, the walk picks Task0 three times: the first leads to the designs,
        // the second to TapToFix and the third to the NotEnoughCoins window.
        SetCoins(2);
        album.Snap("room");
        game.Click("Tasks");
        album.Snap("tasks");
        game.Click("Task0");
        game.Click("Design1");
        album.Snap("picker");
        game.Click("ConfirmDesign");
        game.Click("Tasks");
        game.Click("Task0");
        album.Snap("tap-to-fix", after: 1.2f);
        game.Click("TapToFix");
        game.Click("Tasks");
        game.Click("Task0");
        album.Snap("no-coins");
        game.Click("NotEnoughCoins/Window/Close");
        game.Click("TaskList/Window/Close");
        game.Click("Camera");
        game.Click("SavePhoto");
        album.Snap("photo");
    }

    private static void Finishing(Album album)
    {
        var game = Enter(album, album.Setup.InLevel(27));
        var room = WorldController.Required.currentRoom;
        // Unlocks every piece and then matches the room's count to its total, so that the two
        // agree before the scene is loaded again.
        foreach (var piece in room.allSceneObjects) piece.isUnlocked = 1;
        (room.numOfObjectsUnlocked, room.rewardClaimed) = (room.numOfObjectsInThisRoom, 1);
        Scenes.Load(SceneNames.FirstRoom);
        game.RunFor(1);
        SetCoins(2480);
        album.Snap("furnished");
        game.Click("Tasks");
        album.Snap("invitation");
        game.Click("Task0");
        game.RunFor(3);
        game.Click("CatalogueOpen/Window/Close");
        game.Click("Tasks");
        album.Snap("all-done");
    }

    private static void Lives(Album album)
    {
        var game = Enter(album, album.Setup.InLevel(27));
        EnergyManager.Instance.MyEnergyCount = 0;
        game.Click("PlayLevel");
        album.Snap("none");
        game.Click("BuyLife");
        album.Snap("bought");
    }
}
