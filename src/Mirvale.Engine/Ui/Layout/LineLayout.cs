namespace Mirvale.Engine;

/// <summary>Sets children side by side, from left to right.</summary>
public sealed class RowLayout() : LineLayout(along: 0);

/// <summary>Sets children one under another.</summary>
public sealed class ColumnLayout() : LineLayout(along: 1);

/// <summary>What rows and columns share; <paramref name="along"/> is 0 for the x axis and 1 for y.</summary>
public abstract class LineLayout(int along) : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Gives every child the full height of a row, or the full width of a column.</summary>
    public bool StretchChildren { get; set => Change(ref field, value); }

    private protected override bool GivesWidth => StretchChildren && !IsRow;

    private bool IsRow => along == 0;
    private int Across => 1 - along;

    private protected override void SizeChildren(List<RectNode> children)
    {
        if (!StretchChildren) return;
        foreach (var child in children) child.Size = child.Size.WithElement(Across, Inner.Size[Across]);
    }

    private protected override Vector2 ExtentOf(List<RectNode> children)
    {
        var (length, breadth) = (Spacing * Math.Max(0, children.Count - 1), 0f);
        foreach (var child in children)
        {
            length += child.Size[along];
            breadth = MathF.Max(breadth, child.Size[Across]);
        }
        return IsRow ? new Vector2(length, breadth) : new Vector2(breadth, length);
    }

    private protected override void Place(List<RectNode> children, Rect block)
    {
        var used = 0f;
        foreach (var child in children)
        {
            var aligned = block.Min + (block.Size - child.Size) * Alignment;
            if (IsRow) Put(child, block.Left + used, aligned.Y);
            else Put(child, aligned.X, block.Top - used - child.Size.Y);
            used += child.Size[along] + Spacing;
        }
    }
}
