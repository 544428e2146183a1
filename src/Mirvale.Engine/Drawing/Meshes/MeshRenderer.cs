/*
 * Draws a mesh either as live triangles or from a picture painted of them earlier. Each Draw
 * compares a recipe with the one last built, makes the batches again if it differs, and slides the
 * texture if only the offset moved. Both paths go through Slide, which counts the change and drops
 * the outdated picture. The scale and whether things have settled then decide if a new picture is
 * painted.
 */
using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>
/// Draws a mesh. Triangles are slow on the processor, so one that has come to rest is kept as a picture.
/// </summary>
public sealed class MeshRenderer(Mesh? mesh = null, Material? material = null) : Renderer
{
    private const float SmallPicture = 400 * 400;

    private static readonly Material Plain = new();

    private Recipe _built;
    private int _changes;
    private MeshBatch[] _batches = [];
    private Rect _bounds;
    private SKImage? _picture;
    private Rect _pictureRect;
    private float _pictureScale;

    public Mesh? Mesh { get; set; } = mesh;
    public Material? Material { get; set; } = material;

    protected internal override void Draw(Painter painter)
    {
        if (Mesh is not { Triangles.Length: > 0 } mesh) return;
        var material = Material ?? Plain;
        var tint = Color * material.Tint;
        // Alpha is left out and applied later as a fade, so a mesh that only fades keeps its
        // batches and picture.
        var recipe = new Recipe(
            mesh, mesh.Version, material.Texture, material.Atlas, material.TextureScale, material.IsTiled,
            tint.WithAlpha(1));
        if (recipe != _built) Build(recipe, material);
        if (_batches[0].Offset != material.TextureOffset) Slide(material.TextureOffset);

        var fade = Color.White.WithAlpha(tint.A);
        if (!painter.Shows(_bounds, fade)) return;

        var scale = Math.Max(painter.Scale.X, painter.Scale.Y);
        var isExact = _picture is not null && MathF.Abs(scale / _pictureScale - 1) < 1e-4f;
        // One change means the first build, which gets its picture without waiting to settle. It
        // is painted towards the resting scale, but at no more than twice the present one: at 50
        // with a rest of 200, it is painted at 100.
        var isFirst = _picture is null && _changes == 1;
        // Rounding the logarithm makes steps of about 0.01 per cent at any scale, in line with the
        // tolerance of isExact.
        if (!isExact && painter.HasSettled(HashCode.Combine(_changes, MathF.Round(MathF.Log(scale) * 1e4f))))
            PaintPicture(painter, scale);
        else if (isFirst) PaintPicture(painter, Math.Max(scale, Math.Min(painter.RestScale, 2 * scale)));

        // A picture painted at 100 serves any scale below 200; from there on triangles are drawn
        // until a new one is painted.
        if (_picture is not null && scale < 2 * _pictureScale) painter.DrawImage(_picture, _pictureRect, fade);
        else painter.DrawBatches(_batches, fade, scale);
    }

    protected override void OnDisable() => DropPicture();

    private void Build(Recipe recipe, Material material)
    {
        var vertices = recipe.Mesh.Vertices;
        _batches = MeshBatch.Split(recipe.Mesh, material, recipe.Tint);
        _bounds = Rect.Between(vertices.Aggregate(Vector2.Min), vertices.Aggregate(Vector2.Max));
        _built = recipe;
        Slide(material.TextureOffset);
    }

    private void Slide(Vector2 textureOffset)
    {
        // Only the interior slides; the border batch keeps a zero offset.
        _batches[0].Offset = textureOffset;
        _changes++;
        DropPicture();
    }

    private void PaintPicture(Painter painter, float scale)
    {
        DropPicture();
        // Leaves a pixel of margin on each side: 3 by 2 units at scale 100 take 302 by 202 pixels.
        var pixels = Vector2.Round(_bounds.Size * scale) + new Vector2(2);
        _pictureScale = scale;
        _pictureRect = new Rect(_bounds.Min - new Vector2(1 / scale), pixels / scale);

        // Triangles have hard edges. A small picture can afford twice the pixels, which smooths them.
        var size = RasterKey.Whole(pixels);
        var density = pixels.X * pixels.Y <= SmallPicture ? 2 : 1;
        using var bitmap = Pixels.Blank(size.Width * density, size.Height * density);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White };
        // Points are moved first and scaled second, which puts the top left corner at the origin
        // and turns Y downwards.
        canvas.Scale(bitmap.Width / _pictureRect.Width, -bitmap.Height / _pictureRect.Height);
        canvas.Translate(-_pictureRect.Left, -_pictureRect.Top);
        foreach (var batch in _batches) batch.Draw(canvas, paint, painter.Rasters, scale * density, isRough: false);

        using var reduced = density == 1 ? null : bitmap.Resize(size, Painter.Smooth);
        _picture = Pixels.Freeze(reduced ?? bitmap);
    }

    private void DropPicture()
    {
        _picture?.Dispose();
        _picture = null;
    }

    /// <summary>All that the batches are made from.</summary>
    private readonly record struct Recipe(
        Mesh Mesh, int Version, Sprite? Texture, Sprite? Atlas, Vector2 TextureScale, bool IsTiled, Color Tint);
}
