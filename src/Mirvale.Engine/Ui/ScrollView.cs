namespace Mirvale.Engine;

[Flags]
public enum ScrollAxes
{
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// <summary>
/// Moves a larger child behind its own rectangle, by drag, fling and wheel, also while the game is paused. Add a
/// <see cref="Mask"/> to cut the child off. Pivot content that grows at its top or left, so that it stays in place.
/// </summary>
public sealed partial class ScrollView : Component, IPointerCatcher
{
    private const float ShortestThumb = 0.1f;

    /// <summary>A child of this node. The game may also move it directly.</summary>
    public required RectNode Content { get; init; }

    public ScrollAxes Axes { get; init; } = ScrollAxes.Vertical;

    /// <summary>Spans the visible share of its parent, and is hidden while everything fits.</summary>
    public RectNode? Thumb { get; init; }

    /// <summary>Whether the content gives a little when pulled past an end.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Whether the player may scroll. The game always may.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Raised with the <see cref="Offset"/> in each frame in which it has changed.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>How far the view is from the content's top left corner, rightwards and downwards.</summary>
    public Vector2 Offset
    {
        get => OffsetOf(ContentRect);
        set
        {
            Stop();
            MoveTo(Within(value));
        }
    }

    /// <summary>The greatest offset; zero along an axis that does not scroll or on which everything fits.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, ContentRect.Size - Window.Size) * Freedom;

    /// <summary>The offset as a share of the range: 0 at the top or left, 1 at the bottom or right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Maths.InverseLerp(0, Range.X, Offset.X), Maths.InverseLerp(0, Range.Y, Offset.Y));
        set
        {
            World.Layouts.Run();
            Offset = value * Range;
        }
    }

    bool IPointerCatcher.CatchesPointer => true;

    /// <summary>The axis that the thumb, the wheel and pages follow: 0 for x, 1 for y.</summary>
    internal int MainAxis => Axes == ScrollAxes.Horizontal ? 0 : 1;

    // Scrolling right moves the content left, and scrolling down moves it up.
    private static Vector2 Flip => new(-1, 1);

    private Vector2 Freedom => new(
        (Axes & ScrollAxes.Horizontal) != 0 ? 1 : 0, (Axes & ScrollAxes.Vertical) != 0 ? 1 : 0);

    private Rect Window => ((RectNode)Node).Rect;

    private Rect ContentRect => new(
        Content.LocalPosition + Content.Rect.Min * Content.LocalScale, Content.Size * Content.LocalScale);

    /// <summary>Brings something inside the content as near the middle of the view as the ends allow.</summary>
    public void ScrollTo(Node target, bool glide = true)
    {
        World.Layouts.Run();
        if (glide) GlideTo(OffsetCentring(target));
        else Offset = OffsetCentring(target);
    }

    internal Vector2 OffsetCentring(Node target)
    {
        // Summed in the content's own space, because a pop-up may ask while it is still scaled to nothing.
        var point = (target as RectNode)?.Rect.Center ?? Vector2.Zero;
        for (var node = target; node is not null && node != Node; node = node.Parent)
            point = node.LocalPosition + point * node.LocalScale;
        return Within(Offset + (Window.Center - point) * Flip);
    }

    private Vector2 OffsetOf(Rect content) =>
        new Vector2(Window.Left - content.Left, content.Top - Window.Top) * Freedom;

    private Vector2 Within(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private void MoveTo(Vector2 offset) => Content.AnchoredPosition += (offset - Offset) * Flip * Freedom;

    private void ShowThumb()
    {
        if (Thumb is null) return;
        var axis = MainAxis;
        Thumb.Active = Range[axis] > 0;
        if (!Thumb.Active) return;

        var length = MathF.Max(ShortestThumb, Window.Size[axis] / ContentRect.Size[axis]);
        var travelled = NormalizedPosition[axis];
        var start = (axis == 0 ? travelled : 1 - travelled) * (1 - length);
        Thumb.AnchorMin = Thumb.AnchorMin.WithElement(axis, start);
        Thumb.AnchorMax = Thumb.AnchorMax.WithElement(axis, start + length);
    }
}
