/*
 * Treats the eight sides of a grid cell as steps, angles and turns. X and Y give the signs from
 * which the vectors, sines and axis parts follow, while ToAngle and RotateSide calculate with the
 * enum's number. They rely on sides numbered counter-clockwise in eighths of a turn.
 */
using System.Collections.Immutable;

namespace Kestrane.GameCore;

public static partial class Utils
{
    /// <summary>
    /// Rounded to four digits, so a slanted side's Cos and Sin make a length just under 1.
    /// </summary>
    public const float sin45 = 0.7071f;

    private const int SideCount = 8;

    public static readonly ImmutableArray<Side> allSides =
        [Side.Right, Side.TopRight, Side.Top, Side.TopLeft, Side.Left, Side.BottomLeft, Side.Bottom, Side.BottomRight];

    public static readonly ImmutableArray<Side> straightSides = [Side.Right, Side.Top, Side.Left, Side.Bottom];

    public static readonly ImmutableArray<Side> slantedSides =
        [Side.TopRight, Side.TopLeft, Side.BottomLeft, Side.BottomRight];

    public static int X(this Side side) => side switch
    {
        Side.BottomRight or Side.Right or Side.TopRight => 1,
        Side.TopLeft or Side.Left or Side.BottomLeft => -1,
        _ => 0,
    };

    public static int Y(this Side side) => side switch
    {
        Side.TopRight or Side.Top or Side.TopLeft => 1,
        Side.BottomLeft or Side.Bottom or Side.BottomRight => -1,
        _ => 0,
    };

    public static int2 ToInt2(this Side side) => new(side.X(), side.Y());

    /// <summary>
    /// TopLeft gives -0.7071, Left gives -1, and Top and Null give 0.
    /// </summary>
    public static float Cos(this Side side) => side.X() * (side.IsStraight() ? 1 : sin45);

    public static float Sin(this Side side) => side.Y() * (side.IsStraight() ? 1 : sin45);

    /// <summary>
    /// Keeps only the sideways part: TopLeft becomes Left, and Top becomes Null.
    /// </summary>
    public static Side Horizontal(this Side side) =>
        side.X() switch { 1 => Side.Right, -1 => Side.Left, _ => Side.Null };

    public static Side Vertical(this Side side) => side.Y() switch { 1 => Side.Top, -1 => Side.Bottom, _ => Side.Null };

    public static bool IsStraight(this Side side) => side is Side.Right or Side.Top or Side.Left or Side.Bottom;

    public static bool IsNotNull(this Side side) => side != Side.Null;

    /// <summary>
    /// Null shares the angle 0 with the side numbered 0, so check IsNotNull first where that
    /// matters.
    /// </summary>
    public static float ToAngle(this Side side) => side.IsNotNull() ? (int)side * 45 : 0;

    /// <summary>Turns by eighths, counter-clockwise. <see cref="Side.Null"/> turns as the value -1 would.</summary>
    public static Side RotateSide(this Side side, int steps) =>
        (Side)((((int)side + steps) % SideCount + SideCount) % SideCount);

    /// <summary>
    /// Half a turn takes 1 to 5 and 6 to 2. Null is kept apart because RotateSide would make a real
    /// side of it.
    /// </summary>
    public static Side MirrorSide(this Side side) => side.IsNotNull() ? side.RotateSide(SideCount / 2) : Side.Null;
}
