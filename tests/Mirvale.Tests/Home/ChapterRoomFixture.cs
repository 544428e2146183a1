/*
 * Supplies a small chapter room as JSON text, together with a returning player whose setup already
 * contains it. Tests boot a game from Player, enter the room by Chapter and Level, and then
 * address its objects by the names written in the text. Some tests derive further rooms from Room
 * by replacing exact fragments of it, so the spacing around "chapter" and "level" and the _fixture
 * ending of the names must stay as they are.
 */
namespace Mirvale.Tests.Home;

/// <summary>A small chapter room in pictures that the game already has, standing in for the second of chapter 1.</summary>
public static class ChapterRoomFixture
{
    /// <summary>
    /// Nothing ties these numbers to the text of Room, so a change to either has to be made in
    /// both.
    /// </summary>
    public const int Chapter = 1, Level = 2;

    /// <summary>
    /// The six prices add up to 27, so a player with 100 coins can buy the whole room. Pans_fixture
    /// and Window_fixture have a single look whose art differs from the ruined one, which lets
    /// tests tell a mended piece from a ruined one by its picture. Pans_fixture is the one object
    /// that names a game. Changing a price, the reward or the order of the looks changes numbers
    /// that the tests expect.
    /// </summary>
    public const string Room = """
        { "chapter": 1, "level": 2, "shell": "rooms/room3/shell", "ruin": "rooms/room3/window-broken",
          "story": "room_done", "rewardStory": "room_chest",
          "reward": { "gems": 20, "magicBall": 1, "hammer": 2 },
          "objects": [
            { "name": "Range_fixture", "title": "object_range", "price": 6, "depth": 20,
              "ruined": { "art": "rooms/room3/stove-potbelly", "at": [-80, 153], "scale": 1.1 },
              "looks": [
                { "art": "rooms/room3/range-enamel", "at": [-80, 115], "scale": 1.1 },
                { "art": "rooms/room3/stove-potbelly", "at": [-80, 153], "scale": 1.1 },
                { "art": "rooms/room3/range-hearth", "at": [-80, 148], "scale": 1.1 } ] },
            { "name": "Window_fixture", "title": "object_window", "price": 4, "depth": 0,
              "ruined": { "art": "rooms/room3/window-broken", "at": [290, 330], "scale": 0.9 },
              "looks": [ { "art": "rooms/room3/window", "at": [290, 330], "scale": 0.9 } ] },
            { "name": "Dresser_fixture", "title": "object_dresser", "price": 5, "depth": 10, "tip": "object_rug",
              "ruined": { "art": "rooms/room3/dresser-rack", "at": [-400, 154], "scale": 1.05 },
              "looks": [
                { "art": "rooms/room3/dresser-welsh", "at": [-400, 169], "scale": 1.05 },
                { "art": "rooms/room3/dresser-hutch", "at": [-400, 158], "scale": 1.05 },
                { "art": "rooms/room3/dresser-rack", "at": [-400, 154], "scale": 1.05 } ] },
            { "name": "Table_fixture", "title": "object_table", "price": 5, "depth": 35,
              "ruined": { "art": "rooms/room3/table-drop", "at": [370, -275], "scale": 0.8 },
              "looks": [
                { "art": "rooms/room3/table-farm", "at": [370, -275], "scale": 0.8 },
                { "art": "rooms/room3/table-round", "at": [370, -275], "scale": 0.8 },
                { "art": "rooms/room3/table-drop", "at": [370, -275], "scale": 0.8 } ] },
            { "name": "Pans_fixture", "title": "object_pans", "price": 4, "depth": 2, "game": "DigADrain",
              "ruined": { "art": "rooms/room3/pans-board", "at": [-80, 610], "scale": 0.9 },
              "looks": [ { "art": "rooms/room3/pans-rail", "at": [-80, 610], "scale": 0.9 } ] },
            { "name": "Rug_fixture", "title": "object_rug", "price": 3, "depth": 5,
              "ruined": { "art": "furniture/rug-fish", "at": [-20, -560], "scale": 0.92 },
              "looks": [
                { "art": "furniture/bedside-rug-woven", "at": [-20, -586] },
                { "art": "furniture/rug-fish", "at": [-20, -560], "scale": 0.92 },
                { "art": "furniture/rug-scalloped", "at": [-30, -573], "scale": 0.82 } ] } ] }
        """;

    /// <summary>A returning player whose game has the fixture room.</summary>
    public static GameSetup Player => new GameSetup().Returning().WithChapterRoom(Room);
}
