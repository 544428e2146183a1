namespace Mirvale.Engine;

/// <summary>Shows a sprite in its node's rectangle, or without one a plain colour.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null) painter.FillRect(RectNode.Rect, Color);
        else painter.DrawSprite(Sprite, RectNode.Rect, Color);
    }
}
