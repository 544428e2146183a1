/*
 * Gives grid code its integer cell arithmetic, the bounds test that area and int3 reuse, and a
 * text form that can be read back. The operators build new values, since the struct is immutable.
 * Parse and ToString are a pair, so a change to the format of one must be matched in the other.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrane.GameCore;

/// <summary>A cell of a grid, or a step on it. The y axis points up.</summary>
public readonly partial record struct int2(int x, int y)
{
    public static int2 zero => default;
    public static int2 right => new(1, 0);
    public static int2 up => new(0, 1);
    public static int2 left => new(-1, 0);
    public static int2 down => new(0, -1);
    public static int2 one => new(1, 1);

    /// <summary>
    /// No space is allowed before the comma or just inside the brackets, and the closing bracket
    /// must follow the second number, so "(1, 2, 3)" does not match.
    /// </summary>
    [GeneratedRegex(@"\((?<x>-?\d+)\,\s*(?<y>-?\d+)\)")]
    private static partial Regex TextForm();

    public static int2 operator +(int2 a, int2 b) => new(a.x + b.x, a.y + b.y);
    public static int2 operator -(int2 a, int2 b) => new(a.x - b.x, a.y - b.y);
    public static int2 operator *(int2 a, int n) => new(a.x * n, a.y * n);
    public static int2 operator *(int n, int2 a) => a * n;
    public static int2 operator +(int2 a, Side side) => a + side.ToInt2();

    public static implicit operator Vector2(int2 a) => new(a.x, a.y);

    /// <summary>Reads the first "(x, y)" anywhere in a text.</summary>
    public static int2 Parse(string raw)
    {
        var parts = TextForm().Fields(raw, nameof(int2), "(int,int)");
        return new int2(parts.Int("x"), parts.Int("y"));
    }

    /// <summary>Whether the cell lies within the bounds, which are inclusive.</summary>
    public bool IsItHit(int minX, int minY, int maxX, int maxY) => minX <= x && x <= maxX && minY <= y && y <= maxY;

    public int FourSideDistanceTo(int2 other) => Math.Abs(x - other.x) + Math.Abs(y - other.y);

    /// <summary>
    /// A diagonal step counts as one: from (0, 0) to (3, 1) this gives 3, where FourSideDistanceTo
    /// gives 4.
    /// </summary>
    public int EightSideDistanceTo(int2 other) => Math.Max(Math.Abs(x - other.x), Math.Abs(y - other.y));

    public Vector3 ToVector(Asix2 plane = Asix2.XY, bool inverse = false) => ((Vector2)this).To3D(0, plane, inverse);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");
}
