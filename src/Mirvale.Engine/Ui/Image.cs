namespace Mirvale.Engine;

/// <summary>How a sprite meets a rectangle of another size.</summary>
public enum ImageMode
{
    /// <summary>Sliced when the sprite has slice borders, otherwise stretched.</summary>
    Auto,
    Stretch,

    /// <summary>As large as fits inside, in its own shape.</summary>
    Fit,

    /// <summary>As small as leaves no gap, in its own shape, and cut to the rectangle.</summary>
    Cover,

    /// <summary>Repeated from the top left.</summary>
    Tiled,
}

/// <summary>Shows a sprite in its node's rectangle, or without one a plain colour.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic, IMeasurable
{
    public Sprite? Sprite { get; set; } = sprite;
    public ImageMode Mode { get; set; }

    /// <summary>Multiplies the slice borders. They shrink further when the rectangle has no room for them.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Multiplies the size of a tile.</summary>
    public float TileScale { get; set; } = 1;

    /// <summary>Moves the tiles, for a pattern that drifts.</summary>
    public Vector2 TileOffset { get; set; }

    /// <summary>
    /// The share of the image that is shown, from 0 to 1. Tiles ignore it; a plain colour fills only straight.
    /// </summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public FillDirection FillDirection { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public GradientTint? Gradient { get; set; }
    public HsvShift? Hsv { get; set; }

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

    public Vector2 Measure(float availableWidth) =>
        Sprite is null ? RectNode.Size : Sprite.Size * MathF.Min(1, availableWidth / Sprite.Size.X);

    protected internal override void Draw(Painter painter)
    {
        var rect = RectNode.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;

        var style = new SpriteStyle
        {
            Fill = FillAmount < 1 ? new Fill(FillDirection, FillAmount) : null,
            FlipX = FlipX,
            FlipY = FlipY,
            Gradient = Gradient,
            Hsv = Hsv,
        };
        if (Sprite is null) painter.FillRect(style.Fill?.Of(rect) ?? rect, Color);
        else if (Mode == ImageMode.Auto) painter.DrawSliced(Sprite, rect, Color, BorderScale, style);
        else if (Mode == ImageMode.Tiled) painter.DrawTiled(Sprite, rect, Color, TileScale, TileOffset);
        else if (Mode == ImageMode.Cover) painter.DrawCropped(Sprite, SpriteRect, rect, Color, style);
        else painter.DrawSprite(Sprite, SpriteRect, Color, style);
    }
}
