namespace Mirvale.Engine;

/// <summary>Points of a rectangle, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>
/// A node with a rectangle, tied to its parent's rectangle by two anchors. Where the anchors are one point the node
/// has a size of its own; where they are apart it stretches with the parent.
/// </summary>
public sealed class RectNode(string name) : Node(name)
{
    private Rect _parentRect;

    public Vector2 AnchorMin { get; set => Refit(ref field, value); } = Anchor.Center;
    public Vector2 AnchorMax { get; set => Refit(ref field, value); } = Anchor.Center;

    /// <summary>The point of the rectangle that is the node's position, about which it turns and scales.</summary>
    public Vector2 Pivot { get; set => Refit(ref field, value); } = Anchor.Center;

    /// <summary>The offset of the pivot from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Refit(ref field, value); }

    /// <summary>What the node has beyond the span of its anchors: its whole size when they are one point.</summary>
    public Vector2 ExtraSize { get; set => Refit(ref field, value); }

    public Vector2 Size
    {
        get => Rect.Size;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The upright box around the rectangle, in the world.</summary>
    public Rect WorldBounds => Rect.Transformed(ToWorld);

    public override Vector2 LocalPosition
    {
        get => base.LocalPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * _parentRect.Size;
    private Vector2 AnchorPoint => _parentRect.Min + AnchorMin * _parentRect.Size + AnchorSpan * Pivot;

    /// <summary>Ties the node to one point of its parent, with its pivot at an offset from there.</summary>
    public RectNode At(Vector2 anchor, float x = 0, float y = 0)
    {
        AnchorMin = AnchorMax = anchor;
        AnchoredPosition = new Vector2(x, y);
        return this;
    }

    public RectNode Sized(float width, float height)
    {
        Size = new Vector2(width, height);
        return this;
    }

    public RectNode Pivoted(Vector2 pivot)
    {
        Pivot = pivot;
        return this;
    }

    /// <summary>Stretches the node over its parent, less margins.</summary>
    public RectNode Filling(Insets margins = default) => Spanning(Anchor.BottomLeft, Anchor.TopRight, margins);

    /// <summary>Stretches the node between two points of its parent, less margins. Set the pivot first.</summary>
    public RectNode Spanning(Vector2 anchorMin, Vector2 anchorMax, Insets margins = default)
    {
        (AnchorMin, AnchorMax, ExtraSize) = (anchorMin, anchorMax, -margins.Total);
        AnchoredPosition = new Vector2(margins.Left, margins.Bottom) - margins.Total * Pivot;
        return this;
    }

    private protected override void OnParentChanged()
    {
        base.OnParentChanged();
        Refit();
    }

    private void Refit(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        Refit();
    }

    private void Refit()
    {
        _parentRect = (Parent as RectNode)?.Rect ?? default;
        base.LocalPosition = AnchorPoint + AnchoredPosition;

        var size = AnchorSpan + ExtraSize;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect) return;
        Rect = rect;
        MarkShapeChanged();
        Parent?.MarkShapeChanged();
        foreach (var child in ChildList) (child as RectNode)?.Refit();
    }
}
