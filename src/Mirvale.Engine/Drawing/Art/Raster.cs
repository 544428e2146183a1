using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>The colouring that is baked into a raster. The tint is opaque: alpha is applied when drawing.</summary>
internal readonly record struct Coloring(SKColor Tint, GradientTint? Gradient = null, HsvShift? Hsv = null)
{
    public static Coloring None => new(SKColors.White);

    public static Coloring Of(Color tint, in SpriteStyle style = default) =>
        new(tint.WithAlpha(1).ToSkia(), style.Gradient, style.Hsv);

    public void Bake(SKBitmap bitmap)
    {
        if (Hsv is { } shift) Pixels.Adjust(bitmap, shift);
        if (Gradient is { } gradient) Pixels.Multiply(bitmap, gradient);
        if (Tint != SKColors.White) Pixels.Multiply(bitmap, Tint);
    }
}

/// <summary>
/// Names a raster. One of nine slices also has the pixel size of the unstretched sprite it is cut from.
/// </summary>
internal readonly record struct RasterKey(Sprite Sprite, SKSizeI Size, Coloring Coloring, SKSizeI SlicedFrom = default)
{
    private const float LongestSide = 8192;
    private const float MostPixels = 10_000_000;

    /// <summary>The nearest size in whole pixels that is reasonable to hold.</summary>
    public static SKSizeI Whole(Vector2 size)
    {
        var room = Math.Min(LongestSide / Math.Max(size.X, size.Y), MathF.Sqrt(MostPixels / (size.X * size.Y)));
        size *= Math.Min(1, room);
        return new SKSizeI(Math.Max(1, (int)Painter.Snap(size.X)), Math.Max(1, (int)Painter.Snap(size.Y)));
    }

    /// <summary>One of a few lengths, at or above the one given, for things whose size never rests.</summary>
    public static float Rough(float pixels) => BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(pixels, 16, 2048));

    // Hashing a nullable struct would box it.
    public override int GetHashCode() => HashCode.Combine(Sprite, Size.Width, Size.Height, (uint)Coloring.Tint);
}

/// <summary>A sprite as pixels of one size and colouring.</summary>
internal sealed class Raster(RasterKey key, SKImage image) : IDisposable
{
    private SKShader? _clamped;
    private SKShader? _repeated;

    public RasterKey Key { get; } = key;
    public SKImage Image { get; } = image;
    public long Bytes => 4L * Key.Size.Width * Key.Size.Height;
    public long LastUsed { get; set; }

    /// <summary>
    /// Any thread may call this. A plain raster of the unstretched size saves drawing the artwork again.
    /// </summary>
    public static Raster Make(RasterKey key, SKImage? plain = null)
    {
        var (width, height) = (key.Size.Width, key.Size.Height);
        using var bitmap = plain is null ? key.Sprite.Artwork.Rasterize(width, height) : Pixels.Blank(width, height);
        if (plain is not null)
        {
            using var canvas = new SKCanvas(bitmap);
            var whole = SKRect.Create(width, height);
            if (key.SlicedFrom.IsEmpty) canvas.DrawImage(plain, 0, 0, SKSamplingOptions.Default);
            else canvas.DrawImageNinePatch(plain, Middle(key.Sprite, plain), whole, SKFilterMode.Linear);
        }
        key.Coloring.Bake(bitmap);
        return new Raster(key, Pixels.Freeze(bitmap));
    }

    /// <summary>The pixels of a nine-slice sprite that stretch: always at least one each way.</summary>
    public static SKRectI Middle(Sprite sprite, SKImage image)
    {
        var (slice, size) = (sprite.Slice, sprite.Size);
        var (left, right) = Span(slice.Left / size.X, slice.Right / size.X, image.Width);
        var (top, bottom) = Span(slice.Top / size.Y, slice.Bottom / size.Y, image.Height);
        return new SKRectI(left, top, right, bottom);

        static (int, int) Span(float before, float after, int length)
        {
            var start = Math.Min(length - 1, (int)Painter.Snap(before * length));
            return (start, Math.Max(start + 1, length - (int)Painter.Snap(after * length)));
        }
    }

    public Raster Resampled(RasterKey resized)
    {
        using var bitmap = Pixels.Blank(resized.Size.Width, resized.Size.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawImage(Image, SKRect.Create(bitmap.Width, bitmap.Height), Painter.Smooth);
        return new Raster(resized, Pixels.Freeze(bitmap));
    }

    public SKShader Shader(bool repeats) => repeats
        ? _repeated ??= Image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Painter.Smooth)
        : _clamped ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);

    public void Dispose()
    {
        _clamped?.Dispose();
        _repeated?.Dispose();
        Image.Dispose();
    }
}
