/*
 * Paints the window area outside the viewport from ready-made images, one for each side that has
 * room. Draw compares the viewport with the one the images were made for and, when they differ,
 * has Make replace them all; otherwise it only copies them to the canvas. Each image holds a plain
 * colour, the tile if there is one, and the shadow on top.
 */
using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>Fills the window around the viewport with a tile, on which the game casts a soft shadow.</summary>
internal sealed class SideBars : IDisposable
{
    private const float ShadowWidth = 56;

    private static readonly SKColor Plain = new(0x3F, 0x20, 0x42);
    private static readonly SKColor Shadow = new(0x1C, 0x0A, 0x20, 0xB0);

    private readonly List<(SKImage Image, SKPointI Place)> _bars = [];
    private Viewport _madeFor;

    public void Draw(SKCanvas canvas, Viewport viewport, Sprite? tile)
    {
        if (viewport != _madeFor) Make(viewport, tile);
        foreach (var (image, place) in _bars) canvas.DrawImage(image, place.X, place.Y, SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        foreach (var (image, _) in _bars) image.Dispose();
        _bars.Clear();
    }

    private void Make(Viewport viewport, Sprite? tile)
    {
        // Frees the images of the former viewport and empties the list, so disposing here leaves
        // the object usable.
        Dispose();
        _madeFor = viewport;
        var game = SKRectI.Create(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        var (width, height) = (viewport.WindowWidth, viewport.WindowHeight);
        var scale = viewport.Height / Canvas.ReferenceSize.Y;

        Add(new SKRectI(0, 0, game.Left, height), new SKPoint(game.Left, 0), -Vector2.UnitX);
        Add(new SKRectI(game.Right, 0, width, height), new SKPoint(game.Right, 0), Vector2.UnitX);
        Add(new SKRectI(0, 0, width, game.Top), new SKPoint(0, game.Top), -Vector2.UnitY);
        Add(new SKRectI(0, game.Bottom, width, height), new SKPoint(0, game.Bottom), Vector2.UnitY);

        void Add(SKRectI area, SKPoint edge, Vector2 outwards)
        {
            // A viewport as wide as the window leaves side areas of width 0, which get no image.
            if (area.Width <= 0 || area.Height <= 0) return;
            using var bitmap = Pixels.Blank(area.Width, area.Height);
            using var canvas = new SKCanvas(bitmap);
            // Lets the drawing below use window coordinates, so the tile pattern runs on from one
            // bar to the next.
            canvas.Translate(-area.Left, -area.Top);
            canvas.Clear(Plain);
            if (tile is not null) DrawTiles(canvas, tile, scale);
            DrawShadow(canvas, edge, outwards * ShadowWidth * scale);
            _bars.Add((Pixels.Freeze(bitmap), area.Location));
        }
    }

    private static void DrawTiles(SKCanvas canvas, Sprite tile, float scale)
    {
        using var raster = Raster.Make(new RasterKey(tile, RasterKey.Whole(tile.Size * scale), Coloring.None));
        using var paint = new SKPaint { Shader = raster.Shader(repeats: true) };
        canvas.DrawPaint(paint);
    }

    private static void DrawShadow(SKCanvas canvas, SKPoint edge, Vector2 reach)
    {
        // The four colours are spaced evenly: with a reach of 56 pixels they lie at about 0, 19,
        // 37 and 56. Clamping keeps everything beyond fully transparent.
        using var shader = SKShader.CreateLinearGradient(
            edge, edge + new SKPoint(reach.X, reach.Y),
            [Shadow, Shadow.WithAlpha(0x50), Shadow.WithAlpha(0x18), Shadow.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }
}
