namespace Mirvale.Rewards;

/// <summary>
/// The numbers of the event's own levels. They follow the last level of the main track, so they live in the same
/// level table, and the numbering stays put when the main track grows in a test.
/// </summary>
public static class EventLevels
{
    /// <summary>The last main level; event level n is this plus n.</summary>
    public const int Offset = 3171;

    public const int Count = 45;
    public const int First = Offset + 1;
    public const int Last = Offset + Count;

    /// <summary>The level number of the event's n-th level, counted from 1.</summary>
    public static int Number(int n) => Offset + n;

    /// <summary>The place of a level within the event, counted from 1.</summary>
    public static int Place(int level) => level - Offset;

    public static bool Contains(int level) => level is >= First and <= Last;
}
