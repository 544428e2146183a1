namespace Mirvale.Engine;

/// <summary>Draws a sprite in the world, centred on its node.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>How many art units make one unit of the node's space.</summary>
    public float ArtPerUnit { get; set; } = 100;

    public SpriteStyle Style { get; set; }

    /// <summary>
    /// Puts the sprite's pivot on the node instead of its centre, so that a part turns about its joint.
    /// </summary>
    public bool UsesPivot { get; set; }

    /// <summary>What the sprite covers, in the node's space.</summary>
    public Rect Bounds => Sprite is null
        ? default
        : Rect.Around(
            UsesPivot ? (Sprite.Place.Center - Sprite.Joint) / ArtPerUnit : default, Sprite.Size / ArtPerUnit);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not null) painter.DrawSprite(Sprite, Bounds, Color, Style);
    }
}
