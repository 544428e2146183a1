using SkiaSharp;

namespace Mirvale.Engine;

// Choosing rasters. What is at rest gets one of exactly its size and colour; what is being scaled or tinted borrows
// one that is already there.
public sealed partial class Painter
{
    /// <summary>Stretches a sprite over a rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint, in SpriteStyle style = default)
    {
        if (!Shows(sprite, rect, tint, style)) return;
        Draw(Choose(sprite, rect.Size, tint, style), rect, tint, style);
    }

    /// <summary>Fills a rectangle with a nine-slice sprite whose borders keep their size, times a factor.</summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color tint, float borderScale = 1, in SpriteStyle style = default)
    {
        if (!Shows(sprite, rect, tint, style)) return;
        if (sprite.Slice == default || borderScale <= 0)
        {
            DrawSprite(sprite, rect, tint, style);
            return;
        }

        // Borders that do not fit shrink both ways, so that round corners stay round.
        var room = rect.Size / sprite.Slice.Total;
        var unstretched = sprite.Size * Math.Min(borderScale, Math.Min(room.X, room.Y));
        var key = new RasterKey(
            sprite, RasterKey.Whole(rect.Size * Scale), Coloring.Of(tint, style), RasterKey.Whole(unstretched * Scale));
        var isWedge = style.Fill is { IsRadial: true };
        var composed = Rasters.Find(key) ?? (HasSettled(key, rect.Size, tint) || isWedge ? Rasters.Get(key) : null);
        if (composed is not null) Draw(composed, rect, tint, style);
        else DrawPatches(Choose(sprite, unstretched, tint, style), unstretched, rect, tint, style);
    }

    /// <summary>
    /// Repeats a sprite over a rectangle from its top left, at its own size times a factor, moved by an offset.
    /// </summary>
    public void DrawTiled(Sprite sprite, Rect rect, Color tint, float tileScale = 1, Vector2 offset = default)
    {
        if (!Shows(sprite, rect, tint, default) || tileScale <= 0) return;

        var tile = new Rect(Vector2.Zero, sprite.Size * tileScale);
        tile = tile with { X = rect.Left + offset.X, Y = rect.Top - tile.Height + offset.Y };
        var raster = Choose(sprite, tile.Size, tint, default);
        var size = raster.Key.Size.ToVector();
        var placement = Placement(size, tile, default);
        TrySnap(ref placement, size);

        var isOpaque = raster.Image.AlphaType == SKAlphaType.Opaque;
        var hidesAll = isOpaque && IsUpright(Matrix) && Covers(rect.Transformed(Matrix));
        PrepareTinted(Unbaked(raster, tint), hidesAll).Shader = raster.Shader(repeats: true);
        Begin(Matrix);
        _canvas.ClipRect(rect.ToSkia());
        if (Noted(StrokeKind.Tiles, raster.Image.UniqueId, rect.ToSkia(), placement))
        {
            _canvas.Restore();
            return;
        }
        _canvas.Concat((Matrix3x2.Invert(Matrix, out var toNode) ? placement * toNode : placement).ToSkia());
        _canvas.DrawPaint(_paint);
        _canvas.Restore();
    }

    /// <summary>What is left of a tint to apply when drawing this raster.</summary>
    private static Color Unbaked(Raster raster, Color tint) =>
        raster.Key.Coloring.Tint == SKColors.White ? tint : Color.White.WithAlpha(tint.A);

    private bool Shows(Sprite sprite, Rect rect, Color tint, in SpriteStyle style)
    {
        sprite.ReportProblem();
        return sprite.Problem is null && style.Fill is not { Amount: <= 0 } && Shows(rect, tint);
    }

    private void Draw(Raster raster, Rect rect, Color tint, in SpriteStyle style)
    {
        tint = Unbaked(raster, tint);
        _source = raster.Key with { Size = default, SlicedFrom = default };
        if (style.Fill is { IsRadial: true, Amount: < 1 } wedge) DrawWedge(raster, rect, tint, style, wedge);
        else DrawImage(raster.Image, rect, tint, style);
        _source = default;
    }

    private void DrawPatches(Raster raster, Vector2 unstretched, Rect rect, Color tint, in SpriteStyle style)
    {
        var size = rect.Size / unstretched * raster.Key.Size.ToVector();
        var placement = Placement(size, rect, style);
        TrySnap(ref placement, size);
        PrepareTinted(Unbaked(raster, tint));
        Begin(placement, rect, style.Fill);
        var middle = Raster.Middle(raster.Key.Sprite, raster.Image);
        _source = raster.Key with { Size = default, SlicedFrom = default };
        if (!Noted(StrokeKind.Patches, raster.Image.UniqueId, SKRect.Create(size.X, size.Y)))
            _canvas.DrawImageNinePatch(raster.Image, middle, SKRect.Create(size.X, size.Y), SKFilterMode.Linear, _paint);
        _source = default;
        _canvas.Restore();
    }

    /// <summary>
    /// A raster for a sprite shown at a size in the node's space. Its tint is the one asked for, or white.
    /// </summary>
    private Raster Choose(Sprite sprite, Vector2 size, Color tint, in SpriteStyle style)
    {
        var exact = new RasterKey(sprite, RasterKey.Whole(size * Scale), Coloring.Of(tint, style));
        if (Rasters.Find(exact) is { } known) return known;
        if (HasSettled(exact, size, tint)) return Rasters.Get(exact);

        var rest = RasterKey.Whole(size * RestScale);
        var untinted = exact with { Coloring = exact.Coloring with { Tint = SKColors.White } };
        if ((Rasters.FindStandIn(exact, rest) ?? Rasters.FindStandIn(untinted, rest)) is { } standIn) return standIn;

        // Something new that pops up or grows is heading for its size at rest; anything else is where it will stay.
        var isAnimated = _renderer.Motion.IsScaling || _renderer.Motion.IsNew;
        var isRestUseful = rest.Width >= exact.Size.Width && Math.Max(rest.Width, rest.Height) <= 2 * _surface.Height;
        return Rasters.Get(isAnimated && isRestUseful ? untinted with { Size = rest } : untinted);
    }

    private bool HasSettled(in RasterKey key, Vector2 size, Color tint)
    {
        const float stepsPerPixel = 64;
        return HasSettled(HashCode.Combine(key, Vector2.Round(size * Scale * stepsPerPixel), tint.WithAlpha(1)));
    }
}
