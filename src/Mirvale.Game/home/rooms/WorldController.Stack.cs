namespace Mirvale.Home;

// A world may hold the first five rooms one above the other, with placeholders for those that have not arrived.
public sealed partial class WorldController
{
    private const float ScrollSeconds = 0.5f;
    private const float UsualScrollDelay = 0.2f;

    /// <summary>The first room's way on waits for the invited cat's arrival.</summary>
    private const float FirstNextScrollDelay = 2;
    private const int StackedRooms = 5;

    /// <summary>The panel's height with each room in view, and then with what lies beyond the last.</summary>
    private static readonly float[] ScrollStops = [10323, 8147, 6188, 4172, 2174, 155];

    /// <summary>Holds the rooms, in their order.</summary>
    public required RectNode scrollPanel { get; init; }

    public Node? dummyRoom1 { get; init; }
    public Node? dummyRoom2 { get; init; }

    /// <summary>The placeholders from the third place on.</summary>
    public Node[] dummyRooms { get; init; } = [];

    /// <summary>Adds a room at the next free place. One whose place is taken is ignored.</summary>
    public void CreateRoom3(Template container)
    {
        var place = container.Prototype.Require<Room>().roomIndexInOrder;
        if (allRooms.Any(room => room.roomIndexInOrder == place)) return;
        if (place != allRooms.Length) throw new ArgumentException($"{container.Name} has arrived out of turn.");

        var node = container.Spawn(scrollPanel);
        node.SiblingIndex = place;
        allRooms = [.. allRooms, node.Require<Room>()];
        Placeholder(place)?.Active = false;
        ProcessCurrentRoom();
    }

    public void Scroll()
    {
        if (currentRoom.roomNumber is >= 1 and <= StackedRooms and var number)
            ScrollToCurrentRoom(number == 1 ? 0.1f : UsualScrollDelay, new Vector2(0, ScrollStops[number - 1]));
    }

    /// <summary>
    /// Scrolls on to the room after the current one. The fifth, the last of the stack, shows what lies above it until
    /// its cat has come, and itself after that.
    /// </summary>
    public void ScrollNext()
    {
        Log.Info("scrolling next");
        if (currentRoom.roomNumber is not (>= 1 and <= StackedRooms and var number)) return;
        var delay = number == 1 ? FirstNextScrollDelay : UsualScrollDelay;
        var stop = number == StackedRooms && currentRoom.isCatUnlocked == 1 ? number - 1 : number;
        ScrollToCurrentRoom(delay, new Vector2(0, ScrollStops[stop]));
    }

    /// <summary>
    /// Shows one room of the stack for real and the others as their placeholders; a room that holds the guide
    /// keeps showing itself. Rooms count from 1; for the first two this works whatever rooms have arrived.
    /// </summary>
    public void ToggleRooms(int roomIndex)
    {
        Log.Info("toggle rooms");
        for (var place = 0; place < 2; place++)
        {
            Placeholder(place)?.Active = true;
            Placeholder(place)?.SiblingIndex = place;
            allRooms.ElementAtOrDefault(place)?.Node.Active = false;
        }
        for (var place = 2; place - 2 < dummyRooms.Length; place++)
        {
            var placeholder = dummyRooms[place - 2];
            placeholder.Active = true;
            placeholder.SiblingIndex = place;
            if (allRooms.ElementAtOrDefault(place) is not { } room) continue;
            if (HoldsGuide(room)) placeholder.Active = false;
            else room.Node.Active = false;
        }

        if (roomIndex is 1 or 2 && allRooms.ElementAtOrDefault(roomIndex - 1) is { } first)
        {
            Placeholder(roomIndex - 1)?.Active = false;
            first.Node.SiblingIndex = roomIndex - 1;
            first.Node.Active = true;
        }
        else if (roomIndex is >= 3 and <= StackedRooms && allRooms.Length >= roomIndex)
        {
            var room = allRooms[roomIndex - 1];
            if (Placeholder(roomIndex - 1) is { } placeholder)
            {
                placeholder.Active = false;
                placeholder.SiblingIndex = room.roomIndexInOrder;
            }
            room.Node.SiblingIndex = room.roomIndexInOrder;
            room.Node.Active = true;
        }
    }

    /// <summary>
    /// Gives each place of the stack to its room when the room is shown, and to its placeholder otherwise.
    /// </summary>
    public void ReAlignRooms()
    {
        for (var place = 0; place < allRooms.Length; place++)
        {
            var room = allRooms[place];
            var index = place < 2 ? place : room.roomIndexInOrder;
            if (room.Node.Active) room.Node.SiblingIndex = index;
            else Placeholder(place)?.SiblingIndex = index;
        }
    }

    public void ScrollToCurrentRoom(float delay, Vector2 destination)
    {
        StopRoutines();
        StartRoutine(Glide(delay, destination));
    }

    private static bool HoldsGuide(Room room)
    {
        for (var node = CatAgent.instance?.Node.Parent; node is not null; node = node.Parent)
            if (node == room.Node) return true;
        return false;
    }

    private Node? Placeholder(int place) => place switch
    {
        0 => dummyRoom1,
        1 => dummyRoom2,
        _ => dummyRooms.ElementAtOrDefault(place - 2),
    };

    private Routine Glide(float delay, Vector2 destination)
    {
        yield return Wait.Seconds(delay);
        var start = scrollPanel.AnchoredPosition;
        yield return Wait.For(SceneObject.Over(
            ScrollSeconds, share => scrollPanel.AnchoredPosition = Vector2.Lerp(start, destination, share)));
    }
}
