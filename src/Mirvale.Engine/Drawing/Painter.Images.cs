using SkiaSharp;

namespace Mirvale.Engine;

// Getting pixels onto the surface: a plain copy wherever that looks the same, and linear sampling otherwise.
public sealed partial class Painter
{
    private const int MostTintFilters = 1024;

    // Sampling more than this share of the surface between pixels costs too much for a smoother drift.
    private const float LargestDrifter = 0.12f;

    private readonly Dictionary<uint, SKColorFilter> _tintFilters = [];

    /// <summary>
    /// Stretches ready-made pixels over a rectangle. A tint other than white is slow: bake it if it lasts.
    /// </summary>
    internal void DrawImage(SKImage image, Rect rect, Color tint)
    {
        if (Shows(rect, tint)) DrawImage(image, rect, tint, default);
    }

    /// <summary>From a picture's pixels, counted from its top left, to the surface.</summary>
    private Matrix3x2 Placement(Vector2 size, Rect rect, in SpriteStyle style)
    {
        var step = rect.Size / size;
        return new Matrix3x2(
            style.FlipX ? -step.X : step.X, 0, 0, style.FlipY ? step.Y : -step.Y,
            style.FlipX ? rect.Right : rect.Left, style.FlipY ? rect.Bottom : rect.Top) * Matrix;
    }

    private void DrawImage(SKImage image, Rect rect, Color tint, in SpriteStyle style)
    {
        var size = new Vector2(image.Width, image.Height);
        var placement = Placement(size, rect, style);
        var isSnapped = TrySnap(ref placement, size);
        var isPlainCopy = isSnapped && IsUntinted(tint) && placement is { M11: > 0, M22: > 0 };
        if (!isPlainCopy && style.Fill is null && TryBlit(image, placement, tint)) return;

        var isOpaque = image.AlphaType == SKAlphaType.Opaque;
        var isUpright = IsUpright(placement);
        var hidesAll = isOpaque && isUpright && style.Fill is null
            && Covers(new Rect(Vector2.Zero, size).Transformed(placement));

        PrepareTinted(tint, hidesAll).IsAntialias = isOpaque && !isUpright;
        if (isSnapped && style.Fill is null && placement is { M11: > 0, M22: > 0 })
        {
            var at = SKRect.Create(placement.M31, placement.M32, size.X, size.Y);
            if (!Noted(StrokeKind.Copy, image.UniqueId, at))
                _canvas.DrawImage(image, placement.M31, placement.M32, SKSamplingOptions.Default, _paint);
            return;
        }
        Begin(placement, rect, style.Fill);
        if (!Noted(isSnapped ? StrokeKind.Copy : StrokeKind.Sample, image.UniqueId, SKRect.Create(size.X, size.Y)))
            _canvas.DrawImage(image, 0, 0, isSnapped ? SKSamplingOptions.Default : Smooth, _paint);
        _canvas.Restore();
    }

    private static bool IsUntinted(Color tint) => tint is { R: >= 1, G: >= 1, B: >= 1 };

    private bool TryBlit(SKImage image, in Matrix3x2 placement, Color tint)
    {
        if (_mask is not null) return false;
        var blit = new Blit(image, placement, tint.WithAlpha(tint.A * Opacity));
        if (_isTakingStrokes)
        {
            if (_isBlank) return false;
            var faded = blit.Tint;
            _canvas.Save();
            _canvas.Concat(placement.ToSkia());
            Noted(StrokeKind.Blend, image.UniqueId, SKRect.Create(image.Width, image.Height),
                new Matrix3x2(faded.R, faded.G, faded.B, faded.A, 0, 0), blit: blit);
            _canvas.Restore();
            return true;
        }

        // A blit that waits for a later picture is drawn as it was, to match its pixels outside this part.
        var shown = default(Blit);
        var isShownAsItWas = _isPart && _strokes.TryGetShown(blit, out shown);
        if (isShownAsItWas)
        {
            ClearIfBlank();
            blit = shown;
        }
        else if (_isBlank) return false;
        if (!_isBlitterAimed) _blitter.Aim(_canvas);
        _isBlitterAimed = true;
        if (_blitter.TryDraw(blit.Image, blit.Placement, blit.Tint)) return true;
        if (isShownAsItWas) DrawSampled(blit);
        return isShownAsItWas;
    }

    /// <summary>Draws a blit as the canvas would have drawn it when the blitter declined, with its opacity in its tint.</summary>
    private void DrawSampled(in Blit blit)
    {
        var opacity = Opacity;
        Opacity = 1;
        var isOpaque = blit.Image.AlphaType == SKAlphaType.Opaque;
        PrepareTinted(blit.Tint).IsAntialias = isOpaque && !IsUpright(blit.Placement);
        Opacity = opacity;
        _canvas.Save();
        _canvas.Concat(blit.Placement.ToSkia());
        _canvas.DrawImage(blit.Image, 0, 0, Smooth, _paint);
        _canvas.Restore();
    }

    private void DrawWedge(Raster raster, Rect rect, Color tint, in SpriteStyle style, Fill fill)
    {
        const float top = -90;
        var size = raster.Key.Size.ToVector();
        var placement = Placement(size, rect, style);
        TrySnap(ref placement, size);

        PrepareTinted(tint).Shader = raster.Shader(repeats: false);
        _paint.IsAntialias = true;
        Begin(placement);
        _canvas.ClipRect(SKRect.Create(size.X, size.Y));
        var sweep = fill.Amount * (fill.Direction == FillDirection.Clockwise ? 360 : -360);
        if (!Noted(StrokeKind.Wedge, raster.Image.UniqueId, SKRect.Create(size.X, size.Y), new(sweep, 0, 0, 0, 0, 0)))
            _canvas.DrawArc(Rect.Around(size / 2, size * 1.5f).ToSkia(), top, sweep, useCenter: true, _paint);
        _canvas.Restore();
    }

    /// <summary>
    /// Moves a picture onto whole pixels if it is upright, at its own size, and would not jitter there.
    /// </summary>
    private bool TrySnap(ref Matrix3x2 placement, Vector2 size)
    {
        var excess = Vector2.Abs(Vector2.Abs(new Vector2(placement.M11, placement.M22)) * size - size);
        if (!IsUpright(placement) || excess.X > 0.6f || excess.Y > 0.6f) return false;

        var mayDrift = _mask is null && size.X * size.Y < LargestDrifter * _surface.Width * _surface.Height;
        if (!IsStill && (_renderer.Motion.IsScaling || (mayDrift && _renderer.Motion.IsDrifting))) return false;

        placement = new Matrix3x2(
            MathF.Sign(placement.M11), 0, 0, MathF.Sign(placement.M22), Snap(placement.M31), Snap(placement.M32));
        return true;
    }

    private void Begin(in Matrix3x2 toSurface, Rect rect, Fill? fill)
    {
        _canvas.Save();
        if (fill is { Amount: < 1 } part)
        {
            var visible = _visible;
            Clip(part.Of(rect), 0, Matrix);
            _visible = visible;
        }
        _canvas.Concat(toSurface.ToSkia());
    }

    private SKPaint PrepareTinted(Color tint, bool coversSurface = false)
    {
        Prepare(tint, coversSurface);
        if (IsUntinted(tint)) return _paint;

        // Near colours share a filter, so that a tween which repeats soon needs no new ones.
        var color = (uint)tint.ToSkia() | 0xFF010101;
        if (!_tintFilters.TryGetValue(color, out var filter))
        {
            if (_tintFilters.Count >= MostTintFilters) DropTintFilters();
            _tintFilters[color] = filter = SKColorFilter.CreateBlendMode(new SKColor(color), SKBlendMode.Modulate);
        }
        _paint.ColorFilter = filter;
        return _paint;
    }

    private void DropTintFilters()
    {
        foreach (var filter in _tintFilters.Values) filter?.Dispose();
        _tintFilters.Clear();
    }
}
