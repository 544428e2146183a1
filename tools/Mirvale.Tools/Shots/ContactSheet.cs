/*
 * Draws pictures in a grid of thumbnails, row by row with captions, and writes the grid as a PNG.
 * The first picture's proportions set the size of each cell, so a picture of another shape is
 * stretched to fit. An empty list throws at the first index.
 */
using SkiaSharp;

namespace Mirvale.Tools;

/// <summary>Many pictures on one, each small and with its name under it.</summary>
public static class ContactSheet
{
    private const int ThumbWidth = 270;
    private const int Margin = 12;
    private const int CaptionHeight = 26;

    public static void Save(IReadOnlyList<string> files, string path)
    {
        var first = SKBitmap.DecodeBounds(files[0]);
        var thumb = new SKSize(ThumbWidth, ThumbWidth * first.Height / first.Width);
        var cell = new SKSizeI(ThumbWidth + Margin, (int)thumb.Height + CaptionHeight + Margin);
        // At least six columns, or one per file if there are fewer: 50 files give 10 columns and 5
        // rows, 8 files give 6 columns and 2 rows.
        var columns = Math.Min(files.Count, Math.Max(6, (int)Math.Sqrt(files.Count * 2)));
        var rows = (files.Count + columns - 1) / columns;

        using var sheet = new SKBitmap(columns * cell.Width + Margin, rows * cell.Height + Margin);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 15);
        using var ink = new SKPaint { Color = new SKColor(0xFFFFF1D6), IsAntialias = true };
        canvas.Clear(new SKColor(0xFF4A2336));
        foreach (var (index, file) in files.Index())
        {
            // With 6 columns, index 7 falls in column 1 of row 1, so its left edge is 12 + 282 =
            // 294.
            var place = SKRect.Create(
                new SKPoint(Margin + index % columns * cell.Width, Margin + index / columns * cell.Height), thumb);
            using var picture = SKImage.FromEncodedData(file);
            canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(
                Path.GetFileNameWithoutExtension(file), place.MidX, place.Bottom + 19, SKTextAlign.Center, font, ink);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
