namespace Mirvale.Engine;

/// <summary>Draws a sprite in the world, centred on its node.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>How many art units make one unit of the node's space.</summary>
    public float ArtPerUnit { get; set; } = 100;

    /// <summary>What the sprite covers, in the node's space.</summary>
    public Rect Bounds => Rect.Around(Vector2.Zero, (Sprite?.Size ?? Vector2.Zero) / ArtPerUnit);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not null) painter.DrawSprite(Sprite, Bounds, Color);
    }
}
