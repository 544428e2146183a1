using SkiaSharp;

namespace Mirvale.Engine;

// What never stands still: particles, trails and meshes in motion.
public sealed partial class Painter
{
    /// <summary>
    /// Draws a sprite of a width, about a point, all in surface pixels. Its colour is baked, so keep those few.
    /// </summary>
    internal void DrawParticle(Sprite sprite, Vector2 center, float width, float degrees, Color color)
    {
        var shape = sprite.Size / sprite.Size.X;
        if (color.A * Opacity <= Invisible || width < 0.5f) return;
        if (!Rect.Around(center, new Vector2(width * shape.Length())).Overlaps(_visible)) return;

        var key = new RasterKey(sprite, RasterKey.Whole(shape * RasterKey.Rough(width)), Coloring.Of(color));
        var raster = Rasters.Get(key);
        var size = key.Size.ToVector();
        var placement = Matrix3x2.CreateTranslation(-size / 2) * Matrix3x2.CreateScale(shape * width / size)
            * Matrix3x2.CreateRotation(-float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(center);
        if (TryBlit(raster.Image, placement, Color.White.WithAlpha(color.A))) return;

        Prepare(color);
        Begin(placement);
        if (!Noted(StrokeKind.Sample, raster.Image.UniqueId, SKRect.Create(size.X, size.Y)))
            _canvas.DrawImage(raster.Image, 0, 0, Smooth, _paint);
        _canvas.Restore();
    }

    /// <summary>Draws shaded triangles whose corners are in surface pixels.</summary>
    internal void DrawTriangles(SKPoint[] points, SKColor[] colors, ushort[] corners)
    {
        var paint = Prepare(Color.White);
        if (Noted(StrokeKind.Triangles, 0, Everywhere, isOpaqueToComparison: true)) return;
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, points, null, colors, corners);
        _canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    internal void DrawBatches(MeshBatch[] batches, Color fade, float pixelsPerUnit)
    {
        Prepare(fade);
        Begin(Matrix);
        if (!Noted(StrokeKind.Mesh, 0, Everywhere, isOpaqueToComparison: true))
            foreach (var batch in batches) batch.Draw(_canvas, _paint, Rasters, pixelsPerUnit, isRough: true);
        _canvas.Restore();
    }
}
