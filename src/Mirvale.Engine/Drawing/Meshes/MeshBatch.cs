/*
 * Holds the corners of a mesh's triangles as flat arrays, so that they can be drawn with one call.
 * Split sorts the triangles into two batches, and the constructor works out positions, colours and
 * texture coordinates once. Draw then picks a raster to suit the scale and turns the coordinates
 * into its texels, which lets Offset change without new arrays.
 */
using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>The triangles of a mesh that share one texture.</summary>
internal sealed class MeshBatch
{
    private const float LargestTexture = 2048;

    private readonly Sprite? _texture;
    private readonly bool _repeats;
    private readonly SKPoint[] _points;
    private readonly SKColor[] _colors;
    private readonly Vector2[] _uv;
    private readonly SKPoint[] _texels;
    private readonly Vector2 _textureSize;

    private MeshBatch(Mesh mesh, int[] corners, Color tint, Sprite? texture, bool repeats, Func<int, Vector2> uvOf)
    {
        (_texture, _repeats) = (texture, repeats);
        _points = Array.ConvertAll(corners, i => new SKPoint(mesh.Vertices[i].X, mesh.Vertices[i].Y));
        _colors = Array.ConvertAll(
            corners, i => (tint * (i < mesh.Colors.Length ? mesh.Colors[i] : Color.White)).ToSkia());
        _uv = Array.ConvertAll(corners, i => uvOf(i));
        _texels = new SKPoint[corners.Length];
        // Must come last, as it reads _uv and _points. On each axis the triangle that stretches
        // the texture most sets the size.
        for (var i = 0; i < corners.Length; i += 3) _textureSize = Vector2.Max(_textureSize, TextureSizeOn(i));
    }

    /// <summary>Slides the texture, without the batch being made again.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The interior, then the border pieces.</summary>
    public static MeshBatch[] Split(Mesh mesh, Material material, Color tint)
    {
        // The first corner decides for its whole triangle. A group without triangles still gives a
        // batch, an empty one that Draw skips.
        var byAtlas = mesh.Triangles.Chunk(3)
            .ToLookup(corners => corners[0] < mesh.Uv2.Length && mesh.Uv2[corners[0]].X >= 0);
        int[] Corners(bool fromAtlas) => [.. byAtlas[fromAtlas].SelectMany(corners => corners)];

        return
        [
            new(mesh, Corners(false), tint, material.Texture, material.IsTiled,
                i => i < mesh.Uv.Length ? mesh.Uv[i] * material.TextureScale : default),
            new(mesh, Corners(true), tint, material.Atlas ?? material.Texture, repeats: false, i => mesh.Uv2[i]),
        ];
    }

    /// <summary>
    /// Draws in the mesh's space. A rough texture size spares a mesh in motion from rasterising often.
    /// </summary>
    public void Draw(SKCanvas canvas, SKPaint paint, RasterCache rasters, float pixelsPerUnit, bool isRough)
    {
        if (_points.Length == 0) return;
        if (_texture is null)
        {
            // The batches share a paint, so a shader left by the one before has to go.
            paint.Shader = null;
            canvas.DrawVertices(SKVertexMode.Triangles, _points, _colors, paint);
            return;
        }

        var wanted = Vector2.Clamp(_textureSize * pixelsPerUnit, Vector2.One, new Vector2(LargestTexture));
        if (isRough) wanted = new Vector2(RasterKey.Rough(wanted.X), RasterKey.Rough(wanted.Y));
        var raster = rasters.Get(new RasterKey(_texture, RasterKey.Whole(wanted), Coloring.None));
        var size = raster.Key.Size;
        // V runs upwards but rows run down, hence the flip: without an offset, (0.25, 0.75) on a
        // 200 by 100 raster becomes (50, 25).
        for (var i = 0; i < _uv.Length; i++)
            _texels[i] = new SKPoint((_uv[i].X + Offset.X) * size.Width, (1 - _uv[i].Y - Offset.Y) * size.Height);
        paint.Shader = raster.Shader(_repeats);
        canvas.DrawVertices(SKVertexMode.Triangles, _points, _texels, _colors, paint);
    }

    /// <summary>
    /// How large the whole texture would be, in the mesh's units, as it is stretched over one triangle.
    /// </summary>
    private Vector2 TextureSizeOn(int first)
    {
        var (u, v) = (_uv[first + 1] - _uv[first], _uv[first + 2] - _uv[first]);
        var (a, b) = (_points[first + 1] - _points[first], _points[first + 2] - _points[first]);
        // Edges that span no area in the texture have no inverse; zero leaves the maximum as it
        // was. Otherwise, texture edges (0.5, 0) and (0, 0.5) laid along (3, 0) and (0, 2) give a
        // texture of 6 by 4 units.
        if (!Matrix3x2.Invert(new Matrix3x2(u.X, u.Y, v.X, v.Y, 0, 0), out var fromUv)) return Vector2.Zero;
        var toMesh = fromUv * new Matrix3x2(a.X, a.Y, b.X, b.Y, 0, 0);
        return toMesh.AxisLengths();
    }
}
