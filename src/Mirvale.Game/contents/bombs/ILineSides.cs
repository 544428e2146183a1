namespace Mirvale.Contents;

/// <summary>Which of the eight directions a sweep of lines takes, each switched on by its own flag.</summary>
public interface ILineSides
{
    bool top { get; }
    bool topRight { get; }
    bool right { get; }
    bool bottomRight { get; }
    bool bottom { get; }
    bool bottomLeft { get; }
    bool left { get; }
    bool topLeft { get; }
}

public static class LineSides
{
    /// <summary>The directions that are switched on, clockwise from the top.</summary>
    public static IEnumerable<Side> Sides(this ILineSides lines)
    {
        if (lines.top) yield return Side.Top;
        if (lines.topRight) yield return Side.TopRight;
        if (lines.right) yield return Side.Right;
        if (lines.bottomRight) yield return Side.BottomRight;
        if (lines.bottom) yield return Side.Bottom;
        if (lines.bottomLeft) yield return Side.BottomLeft;
        if (lines.left) yield return Side.Left;
        if (lines.topLeft) yield return Side.TopLeft;
    }
}
