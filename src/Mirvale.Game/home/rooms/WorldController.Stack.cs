namespace Mirvale.Home;

// A world may hold the first five rooms one above the other, with placeholders for those that have not arrived.
public sealed partial class WorldController
{
    private const float ScrollSeconds = 0.5f;
    private const float UsualScrollDelay = 0.2f;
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

    public void ScrollToCurrentRoom(float delay, Vector2 destination)
    {
        StopRoutines();
        StartRoutine(Glide(delay, destination));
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
