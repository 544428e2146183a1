using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>What a <see cref="Renderer"/> draws with. Rectangles are in the space of the renderer's node.</summary>
public sealed partial class Painter
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const float Invisible = 0.5f / 255;

    private readonly SKPaint _paint = new();
    private readonly SKRoundRect _maskShape = new();
    private readonly Settling _settling = new();
    private readonly AffineBlitter _blitter = new();
    private SKCanvas _canvas = null!;
    private Renderer _renderer = null!;
    private Mask? _mask;
    private Rect _surface;
    private Rect _visible;
    private bool _isBlank;
    private bool _isBlitterAimed;

    internal RasterCache Rasters { get; } = new();

    /// <summary>From the node's space to surface pixels.</summary>
    internal Matrix3x2 Matrix { get; set; }

    internal Matrix3x2 WorldToSurface { get; private set; }

    /// <summary>The opacity that the node inherits; every drawing call applies it.</summary>
    internal float Opacity { get; private set; }

    /// <summary>Pixels per unit of the node's space when no node is scaled: the size worth rasterising for.</summary>
    internal float RestScale { get; private set; }

    /// <summary>Pixels per unit along the node's two axes, as it is shown now.</summary>
    internal Vector2 Scale => Matrix.AxisLengths();

    /// <summary>
    /// True for a picture that stands alone, in which everything is rasterised exactly, whatever it costs.
    /// </summary>
    internal bool IsStill { get; private set; }

    public void FillRect(Rect rect, Color color)
    {
        if (!Shows(rect, color)) return;
        var isUpright = IsUpright(Matrix);
        Prepare(color, isUpright && Covers(rect.Transformed(Matrix))).Color = Faded(color);
        _paint.IsAntialias = !isUpright;
        Begin(Matrix);
        _canvas.DrawRect(rect.ToSkia(), _paint);
        _canvas.Restore();
    }

    /// <summary>
    /// Rounds, with the tipping point off the half, where centred things lie and float noise would flicker.
    /// </summary>
    internal static float Snap(float pixels) => MathF.Floor(pixels + 0.513f);

    /// <summary>Whether anything of a rectangle in this colour would be seen.</summary>
    internal bool Shows(Rect rect, Color tint) => tint.A * Opacity > Invisible && rect is { Width: > 0, Height: > 0 }
        && rect.Transformed(Matrix) is { Width: > 0.01f, Height: > 0.01f } shown && shown.Overlaps(_visible);

    /// <summary>Whether the renderer has asked for the same thing, given as a hash, for a few frames on end.</summary>
    internal bool HasSettled(int wish) => IsStill || _settling.HasLasted(HashCode.Combine(_renderer, wish));

    internal void BeginFrame(SKCanvas canvas, Vector2 size, bool isStill)
    {
        (_canvas, IsStill, _isBlank, _isBlitterAimed) = (canvas, isStill, true, false);
        _visible = _surface = new Rect(Vector2.Zero, size);
    }

    internal void Paint(DrawList list, View view)
    {
        WorldToSurface = view.WorldToSurface;
        var unmasked = _canvas.Save();
        foreach (var entry in list.Entries)
        {
            if (entry.Opacity <= Invisible) continue;
            if (entry.Mask != _mask) SwitchMask(entry.Mask, unmasked);
            RestScale = entry.Canvas?.PixelsPerUnit ?? view.PixelsPerUnit;
            Paint(entry.Renderer, entry.Opacity, unmasked + 1);
        }
        _canvas.RestoreToCount(unmasked);
        (_mask, _visible) = (null, _surface);
    }

    internal void EndFrame()
    {
        ClearIfBlank();
        if (!IsStill) _settling.EndFrame();
        Rasters.EndFrame();
    }

    internal void Release()
    {
        Rasters.Dispose();
        DropTintFilters();
        _paint.Dispose();
        _blitter.Dispose();
        _maskShape.Dispose();
    }

    private static bool IsUpright(in Matrix3x2 matrix) =>
        MathF.Abs(matrix.M12) + MathF.Abs(matrix.M21) <= 1e-5f * MathF.Abs(matrix.M11);

    private void Paint(Renderer renderer, float opacity, int saveCount)
    {
        (_renderer, Opacity, Matrix) = (renderer, opacity, renderer.Node.ToWorld * WorldToSurface);
        if (!IsStill) renderer.Motion.Track(Scale, Matrix.Translation);
        try
        {
            renderer.Draw(this);
        }
        catch (Exception exception)
        {
            _canvas.RestoreToCount(saveCount);
            if (!renderer.HasFailedToDraw) Log.Exception(exception, $"the drawing of {renderer}");
            renderer.HasFailedToDraw = true;
        }
    }

    private void SwitchMask(Mask? innermost, int unmasked)
    {
        _canvas.RestoreToCount(unmasked);
        ClearIfBlank();
        _canvas.Save();
        (_mask, _visible) = (innermost, _surface);
        for (var mask = innermost; mask is not null; mask = mask.Outer)
            if (mask.Node is RectNode node) Clip(node.Rect, mask.CornerRadius, node.ToWorld * WorldToSurface);
    }

    private void Clip(Rect rect, float cornerRadius, Matrix3x2 toSurface)
    {
        var bounds = rect.Transformed(toSurface);
        var min = Vector2.Max(_visible.Min, bounds.Min);
        _visible = new Rect(min, Vector2.Max(Vector2.Zero, Vector2.Min(_visible.Max, bounds.Max) - min));

        if (cornerRadius <= 0 && IsUpright(toSurface))
        {
            _canvas.ClipRect(new SKRect(Snap(bounds.X), Snap(bounds.Y), Snap(bounds.Right), Snap(bounds.Top)));
            return;
        }
        var outside = _canvas.TotalMatrix;
        _maskShape.SetRect(rect.ToSkia(), cornerRadius, cornerRadius);
        _canvas.Concat(toSurface.ToSkia());
        _canvas.ClipRoundRect(_maskShape, antialias: true);
        _canvas.SetMatrix(in outside);
    }

    /// <summary>
    /// Readies the paint for one drawing. A first drawing that hides the whole surface saves clearing it.
    /// </summary>
    private SKPaint Prepare(Color tint, bool coversSurface = false)
    {
        if (coversSurface && tint.A * Opacity >= 1) _isBlank = false;
        ClearIfBlank();
        _paint.Reset();
        _paint.Color = Faded(Color.White.WithAlpha(tint.A));
        return _paint;
    }

    private SKColor Faded(Color color) => color.WithAlpha(color.A * Opacity).ToSkia();

    private bool Covers(Rect pixels) =>
        _isBlank && pixels.Grown(0.1f) is var area && area.Contains(_surface.Min) && area.Contains(_surface.Max);

    private void ClearIfBlank()
    {
        if (_isBlank) _canvas.Clear(SKColors.Black);
        _isBlank = false;
    }

    private void Begin(in Matrix3x2 toSurface)
    {
        _canvas.Save();
        _canvas.Concat(toSurface.ToSkia());
    }
}
