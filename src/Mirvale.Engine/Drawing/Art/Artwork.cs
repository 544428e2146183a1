using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>What a <see cref="Sprite"/> is made of. Any thread may draw it.</summary>
internal abstract class Artwork(Vector2 size)
{
    public Vector2 Size { get; } = size;
    public Insets Slice { get; protected init; }
    public Rect Place { get; protected init; } = Rect.Around(Vector2.Zero, size);
    public Vector2 Joint { get; protected init; }

    /// <summary>Why nothing can be drawn, if that is so.</summary>
    public virtual string? Problem => null;

    /// <summary>Roughly what this holds beyond its size: 0 for what is cheap to keep or not its own to drop.</summary>
    public virtual long Bytes => 0;

    /// <summary>Frees what it holds once nothing will draw it again.</summary>
    public virtual void Release()
    {
    }

    /// <summary>Does the slow part of the first drawing ahead of time.</summary>
    public virtual void Parse()
    {
    }

    /// <summary>Draws in art units from the top left.</summary>
    public abstract void Draw(SKCanvas canvas);

    public SKBitmap Rasterize(int width, int height)
    {
        var bitmap = Pixels.Blank(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(width / Size.X, height / Size.Y);
        Draw(canvas);
        return bitmap;
    }
}

internal sealed class MissingArtwork(string problem) : Artwork(Vector2.One)
{
    public override string Problem => problem;

    public override void Draw(SKCanvas canvas)
    {
    }
}

internal sealed class PixelArtwork(SKImage image) : Artwork(new Vector2(image.Width, image.Height))
{
    private const long MostPixels = 8192 * 8192;

    public static PixelArtwork? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels) return null;

        using var bitmap = Pixels.Blank(codec.Info.Width, codec.Info.Height);
        var isWhole = codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success;
        return isWhole ? new PixelArtwork(Pixels.Freeze(bitmap)) : null;
    }

    public override void Draw(SKCanvas canvas) =>
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}

/// <summary>A rectangle, in art units from the top left, of another artwork.</summary>
internal sealed class CroppedArtwork : Artwork
{
    private readonly Artwork _whole;
    private readonly SKRect _area;
    private readonly bool _ownsWhole;

    /// <param name="ownsWhole">Whether the whole was made for this crop alone, and goes with it.</param>
    public CroppedArtwork(Artwork whole, SKRect area, Vector2? joint = null, bool ownsWhole = false)
        : base(new Vector2(area.Width, area.Height))
    {
        (_whole, _area, _ownsWhole) = (whole, area, ownsWhole);
        Place = new Rect(area.Left - whole.Size.X / 2, whole.Size.Y / 2 - area.Bottom, area.Width, area.Height);
        Joint = joint ?? Place.Center;
        Slice = new Insets(
            Math.Max(0, whole.Slice.Left - area.Left),
            Math.Max(0, whole.Slice.Top - area.Top),
            Math.Max(0, whole.Slice.Right - (whole.Size.X - area.Right)),
            Math.Max(0, whole.Slice.Bottom - (whole.Size.Y - area.Bottom)));
    }

    /// <summary>The rectangle of the whole that is kept, in its art units from its top left.</summary>
    public SKRect Area => _area;

    public override string? Problem => _whole.Problem;

    public override long Bytes => _ownsWhole ? _whole.Bytes : 0;

    public override void Release()
    {
        if (_ownsWhole) _whole.Release();
    }

    public override void Parse() => _whole.Parse();

    public override void Draw(SKCanvas canvas)
    {
        canvas.Translate(-_area.Left, -_area.Top);
        _whole.Draw(canvas);
    }
}
