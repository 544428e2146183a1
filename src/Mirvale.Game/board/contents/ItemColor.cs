namespace Mirvale.Board;

/// <summary>The colour by which contents match. Levels and saves store these numbers.</summary>
public enum ItemColor
{
    Red,
    Green,
    Blue,
    Yellow,
    Purple,
    Orange,

    /// <summary>Has a colour, but none has been chosen yet.</summary>
    Unknown = 100,

    Uncolored = 101,

    /// <summary>Matches every colour.</summary>
    Universal = 102,
}
