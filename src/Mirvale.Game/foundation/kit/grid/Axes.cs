namespace Kestrane.GameCore;

public enum Asix
{
    X,
    Y,
    Z,
}

/// <summary>A plane, named by the two axes that span it.</summary>
public enum Asix2
{
    XY,
    XZ,
    YZ,
}

public enum Orientation
{
    Right,
    Forward,
    Left,
    Backward,
}

public enum OrientationLine
{
    Horizontal,
    Vertical,
}
