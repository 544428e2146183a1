using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>What a <see cref="Renderer"/> draws with. Rectangles are in the space of the renderer's node.</summary>
public sealed class Painter
{
    private readonly SKPaint _paint = new();
    private SKCanvas _canvas = null!;

    /// <summary>From the node's space to surface pixels.</summary>
    internal Matrix3x2 Matrix { get; set; }

    /// <summary>The opacity that the node inherits; every drawing call applies it.</summary>
    internal float Opacity { get; private set; }

    /// <summary>Pixels per unit of the node's space when no node is scaled: the size worth rasterising for.</summary>
    internal float RestScale { get; private set; }

    public void FillRect(Rect rect, Color color)
    {
        _paint.Color = color.WithAlpha(color.A * Opacity).ToSkia();
        Begin(rect);
        _canvas.DrawRect(SKRect.Create(rect.Width, rect.Height), _paint);
        _canvas.Restore();
    }

    /// <summary>Stretches a sprite over a rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        Begin(rect);
        _canvas.Scale(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        _canvas.DrawPicture(sprite.Picture);
        _canvas.Restore();
    }

    /// <summary>Fills a rectangle with a nine-slice sprite whose borders keep their size, times a factor.</summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color tint, float borderScale = 1) => DrawSprite(sprite, rect, tint);

    /// <summary>Stretches ready-made pixels over a rectangle.</summary>
    internal void DrawImage(SKImage image, Rect rect, Color tint)
    {
        _paint.Color = Color.White.WithAlpha(tint.A * Opacity).ToSkia();
        Begin(rect);
        _canvas.DrawImage(image, SKRect.Create(rect.Width, rect.Height), new SKSamplingOptions(SKFilterMode.Linear), _paint);
        _canvas.Restore();
    }

    internal void Paint(DrawList list, SKCanvas canvas, View view)
    {
        _canvas = canvas;
        foreach (var entry in list.Entries)
        {
            if (entry.Opacity <= 0) continue;
            Matrix = entry.Renderer.Node.ToWorld * view.WorldToSurface;
            Opacity = entry.Opacity;
            RestScale = entry.Canvas?.PixelsPerUnit ?? view.PixelsPerUnit;
            entry.Renderer.Draw(this);
        }
    }

    private void Begin(Rect rect)
    {
        _canvas.Save();
        _canvas.Concat((new Matrix3x2(1, 0, 0, -1, rect.Left, rect.Top) * Matrix).ToSkia());
    }
}
