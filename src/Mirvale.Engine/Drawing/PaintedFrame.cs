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

    /// <summary>
    /// For a raster, the drawing and colouring that it was made of, whatever its size: two rasters of one source
    /// shown over the same pixels look alike.
    /// </summary>
    public RasterKey Source { get; init; }

    /// <summary>For a picture that the game's own blitter blends in, what it was given.</summary>
    public Blit? Blit { get; init; }
}

/// <summary>A picture blended in by the game's own blitter: its pixels, where they go and their tint.</summary>
internal readonly record struct Blit(SKImage Image, Matrix3x2 Placement, Color Tint);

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
/// The strokes of the last two pictures, taken in a pass that draws nothing, and the parts of the surface where they
/// differ: the only parts that need drawing again.
/// </summary>
internal sealed class PaintedFrame
{
    // Linear sampling and antialiasing reach a little beyond a picture's own rectangle.
    private const int Bleed = 2;

    /// <summary>
    /// Each part costs a pass over everything on the screen, so two parts are drawn as one where that would draw no
    /// more than this many pixels that changed in neither.
    /// </summary>
    private const int SpareArea = 96 * 96;

    /// <summary>More parts than this are joined, those that waste the least first.</summary>
    private const int MostParts = 6;

    /// <summary>
    /// A stroke that has moved by less than this many pixels since it was last drawn, and changed in nothing else
    /// but a shade too small to see, may wait for a later picture: a breathing cat or a floating title is then drawn
    /// less often than sixty times a second, and the picture is never further than this from the truth.
    /// </summary>
    private const float SlightShift = 1;

    private const int SlightShade = 2;

    /// <summary>Slight changes wait no more than this many pictures, so that slow motion stays smooth.</summary>
    private const int MostPicturesWaited = 2;

    private readonly List<SKRectI> _parts = [];
    private readonly List<int> _waiting = [];

    /// <summary>
    /// Blits that wait, by what they would be now, with what they were when last drawn: a part that reaches one draws
    /// it as it was, and it may go on waiting.
    /// </summary>
    private readonly Dictionary<Blit, Blit> _shown = [];
    private int _picturesWaited;
    private List<Stroke> _before = [];
    private List<Stroke> _now = [];
    private bool _hasBefore;

    public void Begin() => _now.Clear();

    /// <summary>The strokes of this picture so far.</summary>
    public int Count => _now.Count;

    /// <summary>
    /// Where the strokes of this picture from one on lie together, and where those in their places in the last
    /// picture lay, which a stroke that waits is drawn as: empty if there are none.
    /// </summary>
    public SKRectI ReachSince(int first)
    {
        var reach = SKRectI.Empty;
        for (var i = first; i < _now.Count; i++)
        {
            reach = Union(reach, _now[i].Bounds);
            if (i < _before.Count) reach = Union(reach, _before[i].Bounds);
        }
        return reach;
    }

    private static SKRectI Union(SKRectI a, SKRectI b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRectI.Union(a, b);

    /// <param name="paint">Null for a stroke that draws without it: what it holds then is left from another.</param>
    public void Add(SKCanvas canvas, SKPaint? paint, StrokeKind kind, uint art, SKRect local, in Matrix3x2 extra,
        Vector4 masks, bool isOpaqueToComparison, in RasterKey source, Blit? blit)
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
            Source = source,
            Blit = blit,
        });
    }

    /// <summary>Forgets the last picture, so that the next is drawn whole.</summary>
    public void Forget() => _hasBefore = false;

    /// <summary>
    /// Ends the strokes of this picture: the rectangles where it differs from the last one, none when it does not,
    /// and the whole surface when the two are not stroke for stroke alike or the last one is not known. The list is
    /// the same one each time, good until the next picture ends.
    /// </summary>
    public IReadOnlyList<SKRectI> End(SKRectI surface)
    {
        Compare(surface);
        (_before, _now, _hasBefore) = (_now, _before, true);
        return _parts;
    }

    /// <summary>In a part that is being drawn, the blit to draw in place of one that waits.</summary>
    public bool TryGetShown(in Blit now, out Blit shown) => _shown.TryGetValue(now, out shown);

    private void Compare(SKRectI surface)
    {
        _parts.Clear();
        _waiting.Clear();
        _shown.Clear();
        if (!_hasBefore || _before.Count != _now.Count)
        {
            _parts.Add(surface);
            return;
        }
        var mayWait = _picturesWaited < MostPicturesWaited;
        for (var i = 0; i < _now.Count; i++)
        {
            var (before, now) = (_before[i], _now[i]);
            if (before == now && !now.IsOpaqueToComparison) continue;
            if (mayWait && IsSlight(before, now)) _waiting.Add(i);
            else Include(i);
        }
        FindWhatMayBeShownAsItWas();
        do DrawWhatPartsTouch();
        while (_parts.Count > MostParts && JoinTheClosestTwo());

        // What waits stays as it was last drawn, and is measured against that next time.
        var hasWaited = false;
        foreach (var i in _waiting)
        {
            if (i < 0) continue;
            _now[i] = _before[i];
            hasWaited = true;
        }
        _picturesWaited = hasWaited ? _picturesWaited + 1 : 0;
    }

    /// <summary>
    /// A slight change that a part reaches must be drawn as well: the part shows the stroke as it is now, and the
    /// pixels of the stroke around the part would not match.
    /// </summary>
    private void DrawWhatPartsTouch()
    {
        for (var found = true; found;)
        {
            found = false;
            for (var w = 0; w < _waiting.Count; w++)
            {
                if (_waiting[w] is not (>= 0 and var i) || !Touches(_before[i].Bounds) && !Touches(_now[i].Bounds))
                    continue;
                if (_now[i].Blit is { } now && _shown.ContainsKey(now)) continue;
                Include(i);
                _waiting[w] = -1;
                found = true;
            }
        }
    }

    /// <summary>
    /// A blit that waits may be drawn as it was, unless its pixels are gone or another that waits would be drawn the
    /// same way now, so that the two could not be told apart.
    /// </summary>
    private void FindWhatMayBeShownAsItWas()
    {
        List<Blit>? alike = null;
        foreach (var i in _waiting)
        {
            if (_now[i].Blit is not { } now || _before[i].Blit is not { } before || before.Image.Handle == 0) continue;
            if (!_shown.TryAdd(now, before)) (alike ??= []).Add(now);
        }
        if (alike is not null)
            foreach (var now in alike) _shown.Remove(now);
    }

    private bool Touches(SKRectI rect)
    {
        foreach (var part in _parts)
            if (part.IntersectsWith(rect)) return true;
        return false;
    }

    private void Include(int stroke)
    {
        Include(_before[stroke].Bounds);
        Include(_now[stroke].Bounds);
    }

    /// <summary>
    /// The same stroke, or another raster of the same source, with each corner moved by less than a slight shift, in
    /// a shade that differs by no more than a hair.
    /// </summary>
    private static bool IsSlight(in Stroke before, in Stroke now)
    {
        var moved = before with
        {
            Art = now.Art,
            Local = now.Local,
            Matrix = now.Matrix,
            Bounds = now.Bounds,
            Color = now.Color,
            Blit = now.Blit,
        };
        if (moved != now || (before.Art != now.Art && now.Source.Sprite is null)) return false;
        var (a, b) = (before.Color, now.Color);
        if (Math.Abs(a.Red - b.Red) > SlightShade || Math.Abs(a.Green - b.Green) > SlightShade
            || Math.Abs(a.Blue - b.Blue) > SlightShade || Math.Abs(a.Alpha - b.Alpha) > SlightShade) return false;

        var (from, to) = (before.Local, now.Local);
        return IsSlight(before.Matrix, now.Matrix, new(from.Left, from.Top), new(to.Left, to.Top))
            && IsSlight(before.Matrix, now.Matrix, new(from.Right, from.Top), new(to.Right, to.Top))
            && IsSlight(before.Matrix, now.Matrix, new(from.Left, from.Bottom), new(to.Left, to.Bottom))
            && IsSlight(before.Matrix, now.Matrix, new(from.Right, from.Bottom), new(to.Right, to.Bottom));
    }

    private static bool IsSlight(in SKMatrix before, in SKMatrix now, SKPoint from, SKPoint to) =>
        SKPoint.Distance(before.MapPoint(from), now.MapPoint(to)) <= SlightShift;

    /// <summary>Adds a rectangle to the parts, joined with every part that lies close enough.</summary>
    private void Include(SKRectI rect)
    {
        for (var i = _parts.Count - 1; i >= 0; i--)
        {
            if (Waste(_parts[i], rect) > SpareArea) continue;
            rect = SKRectI.Union(_parts[i], rect);
            _parts.RemoveAt(i);

            // The grown rectangle may now reach parts that were passed over.
            i = _parts.Count;
        }
        _parts.Add(rect);
    }

    /// <summary>Answers true, for the loop that joins parts until they are few enough.</summary>
    private bool JoinTheClosestTwo()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < _parts.Count; i++)
            for (var j = i + 1; j < _parts.Count; j++)
            {
                var waste = Waste(_parts[i], _parts[j]);
                if (waste < least) (first, second, least) = (i, j, waste);
            }
        _parts[first] = SKRectI.Union(_parts[first], _parts[second]);
        _parts.RemoveAt(second);
        return true;
    }

    /// <summary>The pixels that drawing two rectangles as one would draw in neither of them.</summary>
    private static long Waste(SKRectI a, SKRectI b)
    {
        var overlap = SKRectI.Intersect(a, b);
        return Area(SKRectI.Union(a, b)) - Area(a) - Area(b) + (overlap.IsEmpty ? 0 : Area(overlap));
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
}
