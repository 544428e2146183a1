using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>The game's picture, in pixels from the bottom left. Its shape is always between 9:21 and 3:4.</summary>
public static class Screen
{
    public static int Width => App.Current.Viewport.Width;
    public static int Height => App.Current.Viewport.Height;
    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>Height divided by width: 1.78 for 9:16.</summary>
    public static float Tallness => (float)Height / Width;

    /// <summary>The world point that the camera shows at a screen point.</summary>
    public static Vector2 ToWorld(Vector2 screenPoint) => View.Of(World.Current).ScreenToWorld(screenPoint);

    public static Vector2 FromWorld(Vector2 worldPoint) => View.Of(World.Current).WorldToScreen(worldPoint);

    /// <summary>
    /// A PNG of the screen as it is now, or of an area, which is cut to the screen and at least one pixel.
    /// </summary>
    public static byte[] Capture(Rect? area = null)
    {
        var wanted = area ?? Bounds;
        var left = Math.Clamp((int)Painter.Snap(wanted.Left), 0, Width - 1);
        var bottom = Math.Clamp((int)Painter.Snap(wanted.Bottom), 0, Height - 1);
        var right = Math.Clamp((int)Painter.Snap(wanted.Right), left + 1, Width);
        var top = Math.Clamp((int)Painter.Snap(wanted.Top), bottom + 1, Height);

        using var bitmap = Pixels.Blank(right - left, top - bottom);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(-left, top - Height);
        App.Current.DrawScreen(canvas, isStill: true);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return png.ToArray();
    }

    /// <summary>What <see cref="Capture"/> gives, ready to be shown.</summary>
    public static Sprite CaptureSprite(Rect? area = null) => Sprite.FromPng("Screen capture", Capture(area))!;
}
