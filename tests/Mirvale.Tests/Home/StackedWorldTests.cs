/*
 * Checks how a WorldController scrolls between rooms, swaps them for placeholders and brings in an
 * invited cat. The constructor runs before each test: it boots a game, builds five rooms from one
 * text and puts them with their placeholders under a second controller on a canvas of its own. The
 * tests call that controller directly and let time pass with RunFor, and Dispose ends the game.
 */
namespace Mirvale.Tests.Home;

/// <summary>A world of the first five rooms one above the other, with a placeholder for each.</summary>
public sealed class StackedWorldTests : IDisposable
{
    /// <summary>
    /// The number 0 is replaced for each room, so its spelling here must match the text that the
    /// constructor looks for.
    /// </summary>
    private const string File = """
        { "number": 0, "shell": "shell", "cat": { "coat": "Grey", "price": 2 },
          "objects": [ { "name": "Seat", "title": "Seat", "price": 3, "depth": 5, "designs": [
            { "art": "a", "at": [1, 2] }, { "art": "b", "at": [3, 4] }, { "art": "c", "at": [5, 6] } ] } ] }
        """;

    private readonly TestGame _game;
    private readonly WorldController _world;
    private readonly Node[] _placeholders;

    public StackedWorldTests()
    {
        _game = TestGame.Boot(new GameSetup().Returning()).EnterRoom(1);
        // Made into an array so that the rooms are built once; a lazy query would build new ones
        // at each pass. Places count from 0 and room numbers from 1.
        var rooms = Enumerable.Range(1, 5).Select(number => RoomBuilder.Build(
            new TextRoomSource($"room{number}.json", File.Replace("\"number\": 0", $"\"number\": {number}")),
            placeInWorld: number - 1)).ToArray();
        // The controller takes the first two through fields of their own and the others as an
        // array, so dummyRooms[0] belongs to room 3.
        _placeholders = [.. Enumerable.Range(1, 5).Select(number => new Node($"Placeholder{number}"))];
        var panel = new RectNode("Stack").Holding(_placeholders).Holding(rooms);
        _world = new WorldController
        {
            allRooms = [.. rooms.Select(room => room.Require<Room>())],
            currentRoom = rooms[0].Require<Room>(),
            scrollPanel = panel,
            dummyRoom1 = _placeholders[0],
            dummyRoom2 = _placeholders[1],
            dummyRooms = _placeholders[2..],
        };
        Canvas.Create("Stacked", new Sorting(Layers.Default)).Holding(panel).With(_world).Spawn();
        _game.Step(2);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// From room 1 the wait is 2 seconds, from the others 0.2. Room 4 leads to room 5 at 2174. From
    /// room 5 the panel goes on to 155, but once its cat has come it goes to 2174, the place of
    /// room 5 itself.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2, 8147)]
    [InlineData(2, false, 0.2f, 6188)]
    [InlineData(4, false, 0.2f, 2174)]
    [InlineData(5, false, 0.2f, 155)]
    [InlineData(5, true, 0.2f, 2174)]
    public void ScrollingOnWaitsItsDelayThenGlidesToTheRoomAfter(int current, bool catHasCome, float delay, float y)
    {
        _world.currentRoom = _world.allRooms[current - 1];
        _world.currentRoom.isCatUnlocked = catHasCome ? 1 : 0;
        _world.ScrollNext();
        // Still at rest 0.05 s before the delay is over; 0.55 s after it the glide must have ended
        // exactly on its target.
        _game.RunFor(delay - 0.05f);
        Assert.Equal(Vector2.Zero, _world.scrollPanel.AnchoredPosition);
        _game.RunFor(0.6f);
        Assert.Equal(new Vector2(0, y), _world.scrollPanel.AnchoredPosition);
    }

    /// <summary>
    /// The cat enters the first room a while after the guide is sent on. A scroll in between
    /// cancels that, so after 3 seconds there is a cat only without the scroll.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScrollCallsOffTheInvitedCatThatTheLeavingGuideWouldBringIn(bool scroll)
    {
        var first = _world.allRooms[0];
        first.isCatUnlocked = 1;
        _world.MoveCatToNextRoom();
        if (scroll) _world.ScrollNext();
        _game.RunFor(3);
        Assert.Equal(!scroll, first.cat is not null);
    }

    [Fact]
    public void OneRoomIsShownForRealAndTheGuidesRoomStaysAsItIsWhateverTheOrderOfThePanel()
    {
        var guide = CatTemplates.CatAgent.Build().Spawn(_world.allRooms[3].Node);
        _game.Step();
        Assert.Same(guide.Require<CatAgent>(), CatAgent.instance);
        // Each room goes in front of the one before, so the panel starts with room 5 down to room
        // 1, followed by the placeholders. ReAlignRooms has to sort that by room number.
        foreach (var room in _world.allRooms) room.Node.SiblingIndex = 0;

        _world.ToggleRooms(3);
        // Room 3 was asked for and room 4 holds the guide, so both are real; a placeholder is
        // active exactly where its room is not.
        Assert.Equal([false, false, true, true, false], _world.allRooms.Select(room => room.Node.Active));
        Assert.Equal([true, true, false, false, true], _placeholders.Select(node => node.Active));

        _world.ReAlignRooms();
        string[] stack = ["Placeholder1", "Placeholder2", "Room3 Container", "Room4 Container", "Placeholder5"];
        Assert.Equal(stack, _world.scrollPanel.Children.Where(node => node.Active).Select(node => node.Name));

        // There is no room 9, so the guide's room alone stays real.
        _world.ToggleRooms(9);
        Assert.Equal([false, false, false, true, false], _world.allRooms.Select(room => room.Node.Active));
        _world.ToggleRooms(1);
        Assert.Equal((true, false), (_world.allRooms[0].Node.Active, _placeholders[0].Active));
    }
}
