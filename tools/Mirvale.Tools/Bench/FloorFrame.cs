/*
 * Gives the benchmark a fixed drawing load whose time a frame's time is divided by. The
 * constructor turns the SVG art into images at their final sizes, so that Time, called again and
 * again, pays for drawing alone and not for parsing or scaling. The images are held until Dispose.
 */
using SkiaSharp;
using Svg.Skia;

namespace Mirvale.Tools;

/// <summary>
/// The yardstick for a machine: one pre-sized background and 81 cell-sized pieces, at fractional positions with linear
/// sampling, drawn straight onto the surface without the engine.
/// </summary>
internal sealed class FloorFrame : IDisposable
{
    private const int Side = 9;

    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);
    private static readonly SKPoint Fraction = new(0.3f, 0.6f);
    private static readonly string[] PieceNames =
        ["red-yarn", "green-leaf", "blue-fish", "yellow-bell", "purple-paw", "orange-biscuit"];

    private readonly SKImage _background;
    private readonly SKImage[] _pieces;
    private readonly int _cell;
    private readonly SKPoint _corner;

    public FloorFrame(IFileStore content, int width, int height)
    {
        // Whole pixels: 1080 by 1920 gives 1080 / 9 = 120, and a wide 1920 by 1080 gives 607 / 9 =
        // 67.
        _cell = Math.Min(width, height * 9 / 16) / Side;
        // The centred corner is whole, so this offset alone keeps the pieces between pixels, where
        // linear sampling has to blend.
        _corner = new SKPoint((width - Side * _cell) / 2, (height - Side * _cell) / 2) + Fraction;
        _background = Rasterize(content, "backgrounds/garden", width, height);
        _pieces = Array.ConvertAll(PieceNames, name => Rasterize(content, $"pieces/{name}", _cell, _cell));
    }

    public TimeSpan Time(SKCanvas canvas)
    {
        var start = WorkClock.Now;
        canvas.DrawImage(_background, 0, 0, Linear);
        for (var i = 0; i < Side * Side; i++)
        {
            // Row by row: piece 10 lands in column 1, row 1.
            var place = _corner + new SKPoint(i % Side * _cell, i / Side * _cell);
            canvas.DrawImage(_pieces[i % _pieces.Length], place, Linear);
        }
        return WorkClock.Now - start;
    }

    public void Dispose()
    {
        _background.Dispose();
        foreach (var piece in _pieces) piece.Dispose();
    }

    private static SKImage Rasterize(IFileStore content, string name, int width, int height)
    {
        var path = $"art/{name}.svg";
        var text = content.ReadText(path) ?? throw new FileNotFoundException($"{path} is missing.");
        using var svg = SKSvg.CreateFromSvg(text);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var picture = svg.Picture!;
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        // The image outlives the surface disposed here, and the caller must dispose it.
        return surface.Snapshot();
    }
}
