namespace Mirvale.Engine;

/// <summary>Tells the <see cref="LayoutGroup"/> above its node to treat the node specially.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Leaves the node where its anchors put it, as for a background or a badge.</summary>
    public bool Ignored { get; init; }

    /// <summary>Takes the node's width from its <see cref="IMeasurable"/>.</summary>
    public bool MeasureWidth { get; init; }

    /// <summary>Takes the node's height from its <see cref="IMeasurable"/>, at the width it has.</summary>
    public bool MeasureHeight { get; init; }

    internal void Measure(bool widthIsGiven)
    {
        if (Node is not RectNode node || node.Get<IMeasurable>() is not { } content) return;
        var ownWidth = MeasureWidth && !widthIsGiven;
        if (!ownWidth && !MeasureHeight) return;

        var wanted = content.Measure(ownWidth ? float.PositiveInfinity : node.Size.X);
        node.Size = new Vector2(ownWidth ? wanted.X : node.Size.X, MeasureHeight ? wanted.Y : node.Size.Y);
    }

    protected override void OnEnable() => Node.Parent?.MarkShapeChanged();

    protected override void OnDisable() => Node.Parent?.MarkShapeChanged();
}
