/*
 * Compares the pixels AffineBlitter writes with those Skia draws for the same image, placement and
 * tint. Each case draws twice through Drawn, which gives both the same background, offset and
 * clip, and then compares the bytes of the whole bitmap. Where AVX2 is missing, TryDraw has to
 * return false and the pixels are not compared.
 */
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Mirvale.Tests;

public class AffineBlitterTests
{
    [Theory]
    [InlineData(0, 1.3f, 30, 30)]
    [InlineData(37, 1.1f, 35, 5)]
    [InlineData(90, 0.7f, 40, 20)]
    [InlineData(200, 2.5f, 70, 75)]
    [InlineData(-15, 1, -8, -6)]
    public void DrawsWhatSkiaDrawsAndStaysInsideTheClip(float degrees, float scale, float x, float y)
    {
        using var picture = SKSurface.Create(new SKImageInfo(29, 23));
        using var ink = new SKPaint { Color = new SKColor(250, 180, 60, 230), IsAntialias = true };
        picture.Canvas.DrawCircle(12, 11, 9, ink);
        using var image = picture.Snapshot();
        // The added 0.3 and 0.6 keep the image off whole pixels, so that smooth sampling is tested
        // even without rotation.
        var placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
            * Matrix3x2.CreateTranslation(x + 0.3f, y + 0.6f);
        var tint = new Color(0.4f, 1, 0.8f, 0.7f);

        var expected = Drawn(canvas =>
        {
            using var filter = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.Concat(placement.ToSkia());
            canvas.DrawImage(image, 0, 0, Painter.Smooth, paint);
        });
        var actual = Drawn(canvas =>
        {
            using var blitter = new AffineBlitter();
            blitter.Aim(canvas);
            Assert.Equal(Avx2.IsSupported, blitter.TryDraw(image, placement, tint));
        });

        // Covers pixels outside the clip too, so a write beyond it shows as a difference from the
        // background.
        if (Avx2.IsSupported) Assert.InRange(expected.Zip(actual, (a, b) => Math.Abs(a - b)).Max(), 0, 5);
    }

    private static byte[] Drawn(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(70, 60);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
        surface.Canvas.Clear(new SKColor(40, 90, 200));
        surface.Canvas.Translate(5, 3);
        // With the translation the clip covers x 5 to 60 and y 3 to 53, leaving a margin on each
        // side of the bitmap to catch stray writes.
        surface.Canvas.ClipRect(SKRect.Create(55, 50));
        draw(surface.Canvas);
        return bitmap.Bytes;
    }
}
