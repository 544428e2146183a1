namespace Kestrane.GameCore;

/// <summary>The eight directions. A value times 45 is its angle in degrees, counter-clockwise from the right.</summary>
public enum Side
{
    Null = -1,
    Right,
    TopRight,
    Top,
    TopLeft,
    Left,
    BottomLeft,
    Bottom,
    BottomRight,
}
