namespace Mirvale.Engine;

/// <summary>How a sprite meets a rectangle of another size.</summary>
public enum ImageMode
{
    /// <summary>Sliced when the sprite has slice borders, otherwise stretched.</summary>
    Auto,
    Stretch,

    /// <summary>As large as fits inside, in its own shape.</summary>
    Fit,

    /// <summary>As small as leaves no gap, in its own shape.</summary>
    Cover,
}

/// <summary>Shows a sprite in its node's rectangle, or without one a plain colour.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic, IMeasurable
{
    public Sprite? Sprite { get; set; } = sprite;
    public ImageMode Mode { get; set; }

    /// <summary>Multiplies the slice borders. They shrink further when the rectangle has no room for them.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Where the sprite is drawn, in the node's space. A fitted or covering one is centred.</summary>
    public Rect SpriteRect
    {
        get
        {
            var rect = RectNode.Rect;
            if (Sprite is null || Mode is not (ImageMode.Fit or ImageMode.Cover)) return rect;
            var ratio = rect.Size / Sprite.Size;
            var scale = Mode == ImageMode.Fit ? MathF.Min(ratio.X, ratio.Y) : MathF.Max(ratio.X, ratio.Y);
            return Rect.Around(rect.Center, Sprite.Size * scale);
        }
    }

    /// <summary>Makes the node as large as the sprite was drawn.</summary>
    public void UseNativeSize() => RectNode.Size = Measure(float.PositiveInfinity);

    public Vector2 Measure(float availableWidth) =>
        Sprite is null ? RectNode.Size : Sprite.Size * MathF.Min(1, availableWidth / Sprite.Size.X);

    protected internal override void Draw(Painter painter)
    {
        var rect = RectNode.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;

        if (Sprite is null) painter.FillRect(rect, Color);
        else if (Mode == ImageMode.Auto && Sprite.Slice != default)
            painter.DrawSliced(Sprite, rect, Color, FittingBorderScale(Sprite.Slice.Total, rect.Size));
        else painter.DrawSprite(Sprite, SpriteRect, Color);
    }

    private float FittingBorderScale(Vector2 borders, Vector2 room) =>
        MathF.Min(BorderScale, MathF.Min(room.X / borders.X, room.Y / borders.Y));
}
