/*
 * Extends the grid arithmetic to a third axis, with the same pairing of Parse and ToString as
 * int2. The x and y bounds are checked by a temporary int2 and only z is compared here, so a
 * change to int2.IsItHit changes this type too.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrane.GameCore;

/// <summary>A cell of a grid with three axes.</summary>
public readonly partial record struct int3(int x, int y, int z)
{
    public static int3 zero => default;
    public static int3 right => new(1, 0, 0);
    public static int3 up => new(0, 1, 0);
    public static int3 left => new(-1, 0, 0);
    public static int3 down => new(0, -1, 0);
    public static int3 forward => new(0, 0, 1);
    public static int3 back => new(0, 0, -1);
    public static int3 one => new(1, 1, 1);

    /// <summary>
    /// All three numbers are required, so a two-number text such as "(1, 2)" does not match.
    /// </summary>
    [GeneratedRegex(@"\((?<x>-?\d+)\,\s*(?<y>-?\d+)\,\s*(?<z>-?\d+)\)")]
    private static partial Regex TextForm();

    public static int3 operator +(int3 a, int3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static int3 operator -(int3 a, int3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static int3 operator *(int3 a, int n) => new(a.x * n, a.y * n, a.z * n);
    public static int3 operator *(int n, int3 a) => a * n;

    public static implicit operator Vector3(int3 a) => new(a.x, a.y, a.z);

    /// <summary>Reads the first "(x, y, z)" anywhere in a text.</summary>
    public static int3 Parse(string raw)
    {
        var parts = TextForm().Fields(raw, nameof(int3), "(int,int,int)");
        return new int3(parts.Int("x"), parts.Int("y"), parts.Int("z"));
    }

    /// <summary>Whether the cell lies within the bounds, which are inclusive.</summary>
    public bool IsItHit(int minX, int minY, int minZ, int maxX, int maxY, int maxZ) =>
        new int2(x, y).IsItHit(minX, minY, maxX, maxY) && minZ <= z && z <= maxZ;

    /// <summary>
    /// The invariant culture keeps the minus sign a plain "-", the only sign that the pattern of
    /// Parse accepts; some regions write another character. For example, (1, -2, 3) is written as
    /// "(1, -2, 3)".
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y}, {z})");
}
