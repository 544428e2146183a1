/*
 * Makes blank bitmaps, recolours them in place and freezes them into images. Callers draw into a
 * blank bitmap, apply the hue shift or tints, and freeze last, because the opacity check must see
 * the final pixels and an unfrozen bitmap is the only one that can still be changed.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>Work on bitmaps in the platform's own colour type, which is the one that blits fastest.</summary>
internal static class Pixels
{
    private const uint FullAlpha = 0xFF000000;

    public static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>An image of the bitmap, marked opaque if it is, so that it is copied instead of blended.</summary>
    public static SKImage Freeze(SKBitmap bitmap)
    {
        // Alpha is the top byte of each pixel, so a value below 0xFF000000, such as 0xFEFFFFFF, is
        // not fully opaque.
        if (!MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, FullAlpha - 1))
            return SKImage.FromPixelCopy(bitmap.Info.WithAlphaType(SKAlphaType.Opaque), bitmap.GetPixels());

        // Immutable pixels can be shared with the image instead of copied, so nothing may write to
        // them afterwards.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public static void Multiply(SKBitmap bitmap, SKColor tint)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawColor(tint, SKBlendMode.Modulate);
    }

    public static void Multiply(SKBitmap bitmap, GradientTint gradient)
    {
        var shift = gradient.Offset;
        // The vertical gradient runs upwards: with height 100 and offset 0.25 it goes from y 75 to
        // -25, and clamping fills the rows below 75 with the first colour.
        var (from, to) = gradient.IsVertical
            ? (new SKPoint(0, bitmap.Height * (1 - shift)), new SKPoint(0, bitmap.Height * -shift))
            : (new SKPoint(bitmap.Width * shift, 0), new SKPoint(bitmap.Width * (1 + shift), 0));
        using var shader = SKShader.CreateLinearGradient(
            from, to, [gradient.From.ToSkia(), gradient.To.ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Modulate };
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPaint(paint);
    }

    public static void Adjust(SKBitmap bitmap, HsvShift shift)
    {
        // This array is a copy, so the changes take effect only once it is assigned back.
        var colors = bitmap.Pixels;
        foreach (ref var color in colors.AsSpan())
        {
            if (color.Alpha == 0) continue;
            color.ToHsv(out var hue, out var saturation, out var value);
            color = SKColor.FromHsv(
                Maths.Wrap(hue + shift.Hue, 360), Math.Clamp(saturation * shift.Saturation, 0, 100),
                Math.Clamp(value * shift.Value, 0, 100), color.Alpha);
        }
        bitmap.Pixels = colors;
    }
}
