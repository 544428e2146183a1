/*
 * Photographs rooms in two ways. Stages boots a new game for every stop of a room, bare, half
 * furnished and then once for each design, while Furnishing follows the buying and mending of
 * single pieces in room 1. All makes one walk for each room number, next to the furnishing walk.
 */
namespace Mirvale.Tools;

/// <summary>Every built-in room at each stage, and the moments of furnishing one.</summary>
public static class RoomTours
{
    public static IEnumerable<Tour> All =>
    [
        .. RoomSteps.AllRooms.Select(room => new Tour($"room{room}", album => Stages(album, room))),
        new("furnishing", Furnishing),
    ];

    private static void Stages(Album album, int room)
    {
        Visit("bare", album.Setup.Furnished(room, objects: 0));
        // Whole-number division rounds down, so a room of 7 objects is shown with 3.
        Visit("half-done", album.Setup.Furnished(room, RoomSteps.FileOf(room).Objects.Length / 2));
        for (var design = 0; design < SceneObject.DesignCount; design++)
            Visit($"design{design}", album.Setup.Completed(room, design));

        void Visit(string stop, GameSetup setup)
        {
            album.Boot(setup).EnterRoom(room);
            album.Snap(stop, after: 2.5f);
        }
    }

    private static void Furnishing(Album album)
    {
        var game = album.Boot(album.Setup.Furnished(1, objects: 0).Having(("Coins", 9))).EnterRoom(1).BuyTask(0);
        album.Snap("falling", after: 0.05f);
        album.Snap("landing", after: 0.13f);
        game.Click("ConfirmDesign");
        album.Snap("sparks", after: 0.3f);
        game.BuyTask(0);
        album.Snap("repair", after: 1.2f);
        game.Click("TapToFix");
        album.Snap("mending", after: 0.1f);
        album.Snap("mended", after: 0.4f);

        // Boots again with four objects in place, since this stop needs a fuller room than the one
        // above.
        album.Boot(album.Setup.Furnished(1, objects: 4)).EnterRoom(1).BuyTask(0).Click("Design1");
        album.Snap("behind-the-cat", after: 1);
    }
}
