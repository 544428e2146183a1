namespace Kestrane.GameCore;

/// <summary>A rectangle of cells, from its lowest-left one. All four edges are inclusive.</summary>
public readonly record struct area(int2 position, int2 size)
{
    public area() : this(int2.zero)
    {
    }

    public area(int2 position) : this(position, int2.one)
    {
    }

    public int left => position.x;
    public int down => position.y;
    public int right => position.x + size.x - 1;
    public int up => position.y + size.y - 1;
    public int width => size.x;
    public int height => size.y;

    public bool IsItInclude(int2 point) => point.IsItHit(left, down, right, up);

    public bool IsItInclude(area other) =>
        left <= other.left && right >= other.right && down <= other.down && up >= other.up;

    public bool IsItIntersect(area other) =>
        Math.Max(left, other.left) <= Math.Min(right, other.right)
        && Math.Max(down, other.down) <= Math.Min(up, other.up);

    /// <summary>Every cell, column by column from the left, each column from the bottom.</summary>
    public List<int2> GetPoints()
    {
        var points = new List<int2>();
        for (var x = left; x <= right; x++)
            for (var y = down; y <= up; y++)
                points.Add(new int2(x, y));
        return points;
    }

    public override string ToString() => $"position:{position} size:{size}";
}
