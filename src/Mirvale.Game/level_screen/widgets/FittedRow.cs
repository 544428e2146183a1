namespace Mirvale.LevelScreen;

/// <summary>Sets a few nodes of one size side by side, as large as its rectangle has room for.</summary>
public sealed class FittedRow : Component
{
    /// <summary>The gap between items that have room to spare, as a share of their width.</summary>
    private const float WidestGap = 0.2f;

    public void Arrange(IReadOnlyList<RectNode> items)
    {
        if (items.Count == 0) return;

        var (room, item) = (((RectNode)Node).Size, items[0].Size);
        var share = room.X / items.Count;
        var scale = MathF.Min(share / item.X, room.Y / item.Y);
        var step = MathF.Min(share, item.X * scale * (1 + WidestGap));
        for (var i = 0; i < items.Count; i++) items[i].At(step * (i - (items.Count - 1) / 2f), 0).Scaled(scale);
    }
}
