using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>
/// One thing put on the surface, with all that decides its pixels: what was drawn (a picture by its unique id, or a
/// kind of shape), where and how big, the clip, the paint and the mask. Two equal strokes leave equal pixels.
/// </summary>
internal readonly record struct Stroke(
    StrokeKind Kind, uint Art, SKMatrix Matrix, SKRect Local, SKRectI Bounds, SKColor Color, SKColorFilter? Filter,
    SKShader? Shader, SKBlendMode Blend, bool IsAntialias, Matrix3x2 Extra, Vector4 Masks)
{
    /// <summary>Something whose pixels depend on more than a stroke holds, and so is new in every frame.</summary>
    public bool IsOpaqueToComparison { get; init; }
}

internal enum StrokeKind
{
    Clear,
    Rect,
    Copy,
    Sample,
    Blend,
    Wedge,
    Tiles,
    Patches,
    Band,
    Triangles,
    Mesh,
}

/// <summary>
/// The strokes of the last two pictures, taken in a pass that draws nothing, and the part of the surface where they
/// differ: the only part that needs drawing again.
/// </summary>
internal sealed class PaintedFrame
{
    // Linear sampling and antialiasing reach a little beyond a picture's own rectangle.
    private const int Bleed = 2;

    private List<Stroke> _before = [];
    private List<Stroke> _now = [];
    private bool _hasBefore;

    public void Begin() => _now.Clear();

    /// <param name="paint">Null for a stroke that draws without it: what it holds then is left from another.</param>
    public void Add(SKCanvas canvas, SKPaint? paint, StrokeKind kind, uint art, SKRect local, in Matrix3x2 extra,
        Vector4 masks, bool isOpaqueToComparison)
    {
        var clip = canvas.DeviceClipBounds;
        var bounds = canvas.TotalMatrix.MapRect(local);
        var reach = SKRectI.Intersect(clip, SKRectI.Inflate(SKRectI.Ceiling(bounds, outwards: true), Bleed, Bleed));
        if (reach.IsEmpty) return;
        _now.Add(new Stroke(
            kind, art, canvas.TotalMatrix, local, reach, paint?.Color ?? default, paint?.ColorFilter, paint?.Shader,
            paint?.BlendMode ?? default, paint?.IsAntialias ?? false, extra, masks)
        {
            IsOpaqueToComparison = isOpaqueToComparison,
        });
    }

    /// <summary>Forgets the last picture, so that the next is drawn whole.</summary>
    public void Forget() => _hasBefore = false;

    /// <summary>
    /// Ends the strokes of this picture: where it differs from the last one, as one rectangle, empty when it does not,
    /// and the whole surface when the two are not stroke for stroke alike or the last one is not known.
    /// </summary>
    public SKRectI End(SKRectI surface)
    {
        var changed = Compare(surface);
        (_before, _now, _hasBefore) = (_now, _before, true);
        return changed;
    }

    private SKRectI Compare(SKRectI surface)
    {
        if (!_hasBefore || _before.Count != _now.Count) return surface;
        var changed = SKRectI.Empty;
        for (var i = 0; i < _now.Count; i++)
        {
            var (before, now) = (_before[i], _now[i]);
            if (before == now && !now.IsOpaqueToComparison) continue;
            changed = Union(changed, Union(before.Bounds, now.Bounds));
        }
        return changed;
    }

    private static SKRectI Union(SKRectI a, SKRectI b) =>
        a.IsEmpty ? b : b.IsEmpty ? a : SKRectI.Union(a, b);
}
