using SkiaSharp;

namespace Mirvale.Engine;

// Drawings that are confined to a rectangle or to the outline of other drawings.
public sealed partial class Painter
{
    private static readonly SKShader SoftBand = SKShader.CreateLinearGradient(
        new SKPoint(-0.5f, 0), new SKPoint(0.5f, 0),
        [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)],
        [0, 0.4f, 0.6f, 1], SKShaderTileMode.Clamp);

    /// <summary>Stretches a sprite over a rectangle, and shows only what lies inside a window.</summary>
    internal void DrawCropped(Sprite sprite, Rect rect, Rect window, Color tint, in SpriteStyle style)
    {
        if (!Covers(window.Transformed(Matrix))) ClearIfBlank();
        var visible = _visible;
        _canvas.Save();
        Clip(window, 0, Matrix);
        DrawSprite(sprite, rect, tint, style);
        _canvas.Restore();
        _visible = visible;
    }

    /// <summary>
    /// Lays a soft band of light over what another renderer on the same node draws. The matrix takes the band, which
    /// is upright, one unit wide and centred on the origin, to the node's space.
    /// </summary>
    internal void DrawBandOver(Renderer shape, Rect bounds, Matrix3x2 band, Color color)
    {
        if (!Shows(bounds, color)) return;
        ClearIfBlank();
        _canvas.SaveLayer(bounds.Transformed(Matrix).ToSkia(), null);
        shape.Draw(this);
        PrepareTinted(color).Shader = SoftBand;
        _paint.BlendMode = SKBlendMode.SrcIn;
        if (!Noted(StrokeKind.Band, 0, bounds.Transformed(Matrix).ToSkia(), band * Matrix))
        {
            _canvas.Concat((band * Matrix).ToSkia());
            _canvas.DrawPaint(_paint);
        }
        _canvas.Restore();
    }
}
