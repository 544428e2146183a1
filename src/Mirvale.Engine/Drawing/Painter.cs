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
    private readonly PaintedFrame _strokes = new();
    private SKCanvas _canvas = null!;
    private Renderer _renderer = null!;
    private Mask? _mask;
    private Rect _surface;
    private Rect _area;
    private Rect _visible;
    private bool _isTakingStrokes;

    /// <summary>Where the masks in force lie, to the fraction of a pixel, as far as a stroke needs to know.</summary>
    private Vector4 _maskFootprint;
    private bool _tracksMotion;
    private bool _isBlank;
    private bool _isBlitterAimed;

    /// <summary>What the raster being drawn was made of, for the strokes.</summary>
    private RasterKey _source;

    /// <summary>
    /// Where each renderer of the frame drew, in the order of drawing, as the strokes showed: a part need not ask
    /// those that draw outside it.
    /// </summary>
    private readonly List<SKRectI> _reach = [];
    private int _entry;
    private bool _isPart;
    private SKRectI _areaPixels;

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
        if (!Noted(StrokeKind.Rect, 0, rect.ToSkia())) _canvas.DrawRect(rect.ToSkia(), _paint);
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

    /// <summary>Begins a picture of the whole surface.</summary>
    internal void BeginFrame(SKCanvas canvas, Vector2 size, bool isStill)
    {
        BeginFrame(canvas, size, isStill, area: new SKRectI(0, 0, (int)size.X, (int)size.Y));
        _strokes.Forget();
    }

    /// <summary>
    /// Begins a pass that draws nothing and only notes the strokes that a picture would take. Renderers learn how
    /// they move here, so the picture that may follow in the same frame must not teach them again.
    /// </summary>
    internal void BeginStrokes(SKCanvas nothing, Vector2 size, bool isStill)
    {
        BeginFrame(nothing, size, isStill, area: new SKRectI(0, 0, (int)size.X, (int)size.Y));
        _isTakingStrokes = true;
        _strokes.Begin();
        _reach.Clear();
    }

    /// <summary>Ends the strokes: the parts of the surface where they differ from those of the last picture.</summary>
    internal IReadOnlyList<SKRectI> EndStrokes()
    {
        ClearIfBlank();
        _isTakingStrokes = false;
        return _strokes.End(SKRectI.Create((int)_surface.Width, (int)_surface.Height));
    }

    /// <summary>
    /// Begins to redraw one area over the last picture, after its strokes were taken. A frame may redraw several;
    /// each ends with <see cref="EndPart"/>, and the frame with <see cref="EndFrame"/>.
    /// </summary>
    internal void BeginPart(SKCanvas canvas, Vector2 size, bool isStill, SKRectI area)
    {
        canvas.ClipRect(area);
        BeginFrame(canvas, size, isStill, area);
        (_tracksMotion, _isPart) = (false, true);
    }

    internal void EndPart() => ClearIfBlank();

    /// <summary>Ends a frame in which the strokes showed that nothing needs drawing.</summary>
    internal void EndUnchangedFrame()
    {
        if (!IsStill) _settling.EndFrame();
        Rasters.EndFrame();
    }

    private void BeginFrame(SKCanvas canvas, Vector2 size, bool isStill, SKRectI area)
    {
        (_canvas, IsStill, _isBlank, _isBlitterAimed) = (canvas, isStill, true, false);
        (_isTakingStrokes, _tracksMotion, _isPart, _entry) = (false, true, false, 0);
        _surface = new Rect(Vector2.Zero, size);
        _visible = _area = new Rect(new Vector2(area.Left, area.Top), new Vector2(area.Width, area.Height));
        _areaPixels = area;
    }

    internal void Paint(DrawList list, View view)
    {
        WorldToSurface = view.WorldToSurface;
        var unmasked = _canvas.Save();
        foreach (var entry in list.Entries)
        {
            var (index, strokes) = (_entry++, _strokes.Count);
            if (_isPart && index < _reach.Count && !_reach[index].IntersectsWith(_areaPixels)) continue;
            if (entry.Opacity > Invisible)
            {
                if (entry.Mask != _mask) SwitchMask(entry.Mask, unmasked);
                RestScale = entry.Canvas?.PixelsPerUnit ?? view.PixelsPerUnit;
                Paint(entry.Renderer, entry.Opacity, unmasked + 1);
            }
            if (_isTakingStrokes) _reach.Add(_strokes.ReachSince(strokes));
        }
        _canvas.RestoreToCount(unmasked);
        (_mask, _visible, _maskFootprint) = (null, _area, default);
    }

    internal void EndFrame()
    {
        ClearIfBlank();
        EndUnchangedFrame();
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
        if (!IsStill && _tracksMotion) renderer.Motion.Track(Scale, Matrix.Translation);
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
        (_mask, _visible, _maskFootprint) = (innermost, _area, default);
        for (var mask = innermost; mask is not null; mask = mask.Outer)
        {
            if (mask.Node is not RectNode node) continue;
            var toSurface = node.ToWorld * WorldToSurface;
            var bounds = node.Rect.Transformed(toSurface);
            _maskFootprint = _maskFootprint * 2 + new Vector4(bounds.X, bounds.Y, bounds.Width, bounds.Height)
                + new Vector4(mask.CornerRadius, toSurface.M12, toSurface.M21, 0);
            Clip(node.Rect, mask.CornerRadius, toSurface);
        }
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
        if (_isBlank && !Noted(StrokeKind.Clear, 0, Everywhere)) _canvas.Clear(SKColors.Black);
        _isBlank = false;
    }

    /// <summary>
    /// In a pass that takes strokes, notes one, in the space of the canvas as it is now, and answers true: it is not
    /// drawn then. Whatever else decides its pixels goes in <paramref name="extra"/>; a stroke whose pixels depend on
    /// more than that is <paramref name="isOpaqueToComparison"/>.
    /// </summary>
    private bool Noted(StrokeKind kind, uint art, SKRect local, in Matrix3x2 extra = default,
        bool isOpaqueToComparison = false, Blit? blit = null)
    {
        if (!_isTakingStrokes) return false;
        var paint = kind is StrokeKind.Clear or StrokeKind.Blend ? null : _paint;
        _strokes.Add(_canvas, paint, kind, art, local, extra, _maskFootprint, isOpaqueToComparison, _source, blit);
        return true;
    }

    private static readonly SKRect Everywhere = new(-1e7f, -1e7f, 1e7f, 1e7f);

    private void Begin(in Matrix3x2 toSurface)
    {
        _canvas.Save();
        _canvas.Concat(toSurface.ToSkia());
    }
}
