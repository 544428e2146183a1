namespace Mirvale.Engine;

/// <summary>Sets children in equal cells, in reading order. A short last row follows the alignment.</summary>
public sealed class GridLayout : LayoutGroup
{
    // Keeps a row that fits exactly from losing a column to rounding.
    private const float Slack = 0.01f;

    /// <summary>
    /// The size given to every child. Left at zero, they keep their sizes and the largest sets the cell.
    /// </summary>
    public Vector2 CellSize { get; set => Change(ref field, value); }

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>Left at zero, as many as the width holds.</summary>
    public int Columns { get; set => Change(ref field, value); }

    private protected override void SizeChildren(List<RectNode> children)
    {
        if (CellSize == Vector2.Zero) return;
        foreach (var child in children) child.Size = CellSize;
    }

    private protected override Vector2 ExtentOf(List<RectNode> children)
    {
        if (children.Count == 0) return Vector2.Zero;
        var (pitch, columns) = Cells(children);
        return new Vector2(columns, (children.Count + columns - 1) / columns) * pitch - Spacing;
    }

    private protected override void Place(List<RectNode> children, Rect block)
    {
        var (pitch, columns) = Cells(children);
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var missing = Math.Max(0, (row + 1) * columns - children.Count);
            var inset = (pitch - Spacing + new Vector2(-children[i].Size.X, children[i].Size.Y)) / 2;
            var left = block.Left + (column + missing * Alignment.X) * pitch.X;
            Put(children[i], left + inset.X, block.Top - row * pitch.Y - inset.Y);
        }
    }

    private (Vector2 Pitch, int Columns) Cells(List<RectNode> children)
    {
        var cell = CellSize;
        foreach (var child in children) cell = Vector2.Max(cell, child.Size);
        var pitch = cell + Spacing;
        var columns = Columns > 0 ? Columns : (int)((Inner.Width + Spacing.X + Slack) / pitch.X);
        return (pitch, Math.Max(1, Math.Min(columns, children.Count)));
    }
}
