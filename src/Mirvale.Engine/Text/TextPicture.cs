using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>The pixels of a <see cref="TextLayout"/> at one scale.</summary>
internal sealed class TextPicture : IDisposable
{
    private const int LongestSide = 4096;
    private const float ItalicSlant = -0.2f;

    private TextPicture(SKImage? image, SKRect box) => (Image, Box) = (image, box);

    /// <summary>Null when nothing shows.</summary>
    public SKImage? Image { get; }

    /// <summary>What the image covers, in the layout's space.</summary>
    public SKRect Box { get; }

    /// <summary>Paints the first characters of a layout, at so many pixels to each of its units.</summary>
    public static TextPicture Paint(TextLayout layout, TextStyle style, int visibleCharacters, float scale)
    {
        if (layout.Runs.Count == 0) return new TextPicture(null, default);

        // The first baseline falls between two rows of pixels, which keeps the feet of the letters crisp.
        var baseline = layout.Runs[0].Positions is [var first, ..] ? first.Y : 0;
        var ink = InkBounds(layout, style);
        ink.Offset(0, -baseline);
        scale = Math.Min(scale, LongestSide / Math.Max(ink.Width, ink.Height));
        var pixels = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(ink), outwards: true);
        pixels.Inflate(1, 1);

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(0, -baseline);
        PaintLayers(surface.Canvas, layout, style, visibleCharacters);
        return new TextPicture(surface.Snapshot(), SKRect.Create(
            pixels.Left / scale, pixels.Top / scale + baseline, pixels.Width / scale, pixels.Height / scale));
    }

    public void Dispose() => Image?.Dispose();

    /// <summary>All shadows, then all outlines, then all letters, so that no outline covers a neighbour.</summary>
    private static void PaintLayers(SKCanvas canvas, TextLayout layout, TextStyle style, int visibleCharacters)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var blobs = new SKTextBlob?[layout.Runs.Count];
        for (var i = 0; i < blobs.Length; i++) blobs[i] = VisibleGlyphs(layout.Runs[i], visibleCharacters);

        if (style.ShadowDrop != 0) PaintLayer(style.ShadowColor, style.OutlineWidth, style.ShadowDrop);
        if (style.OutlineWidth > 0) PaintLayer(style.OutlineColor, style.OutlineWidth, 0);
        PaintLayer(null, 0, 0);
        foreach (var blob in blobs) blob?.Dispose();

        void PaintLayer(Color? color, float stroke, float drop)
        {
            paint.Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            for (var i = 0; i < blobs.Length; i++)
            {
                var run = layout.Runs[i];
                paint.Color = (color ?? run.Emphasis.Color ?? style.Color).ToSkia();
                paint.StrokeWidth = stroke * run.Size;
                if (blobs[i] is { } blob) canvas.DrawText(blob, 0, drop * run.Size, paint);
            }
        }
    }

    private static SKTextBlob? VisibleGlyphs(GlyphRun run, int visibleCharacters)
    {
        // A run goes one way, so what shows is its left end, or its right end when it reads from the right.
        var (start, end) = (0, run.Glyphs.Length);
        while (start < end && run.Characters[start] >= visibleCharacters) start++;
        while (start < end && run.Characters[end - 1] >= visibleCharacters) end--;
        if (start == end) return null;

        using var font = FontOf(run);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs.AsSpan(start..end), font, run.Positions.AsSpan(start..end));
        return builder.Build();
    }

    private static SKRect InkBounds(TextLayout layout, TextStyle style)
    {
        var ink = SKRect.Create(layout.Size.X / 2, layout.Size.Y / 2, 1, 1);
        foreach (var run in layout.Runs)
        {
            using var font = FontOf(run);
            var boxes = new SKRect[run.Glyphs.Length];
            font.GetGlyphWidths(run.Glyphs, [], boxes);
            var stroke = style.OutlineWidth * run.Size / 2;
            for (var i = 0; i < boxes.Length; i++)
            {
                boxes[i].Offset(run.Positions[i]);
                boxes[i].Inflate(stroke, stroke + Math.Abs(style.ShadowDrop) * run.Size);
                ink.Union(boxes[i]);
            }
        }
        return ink;
    }

    private static SKFont FontOf(GlyphRun run) => new(run.Typeface, run.Size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        Embolden = run.Emphasis.Bold,
        SkewX = run.Emphasis.Italic ? ItalicSlant : 0,
    };
}
