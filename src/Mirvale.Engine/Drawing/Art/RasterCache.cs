using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>The rasters of one run. Over its budget it drops those that were drawn longest ago.</summary>
internal sealed class RasterCache : IDisposable
{
    // A stand-in may be this much smaller or larger than what is wanted before it looks soft or grainy.
    private const float SmallestStandIn = 0.75f;
    private const float LargestStandIn = 2.5f;
    private const float SmallestReduction = 16;

    private readonly Dictionary<RasterKey, Raster> _rasters = [];
    private readonly Dictionary<Sprite, List<Raster>> _bySprite = [];
    private long _frame;

    /// <summary>
    /// As many bytes as this many screens of pixels: a screen's backgrounds, panels and pieces, with room for those
    /// of the screen before it and for the sizes that something moving passes through.
    /// </summary>
    private const int ScreensOfRasters = 6;

    public long Budget { get; set; } = BudgetFor(540 * 960);

    /// <summary>Where the rasters that drawing waits for are kept for the next run, if they are.</summary>
    public KeptRasters? Kept { get; set; }
    public long Bytes { get; private set; }

    public int Count => _rasters.Count;

    /// <summary>How many rasters drawing has had to wait for.</summary>
    public int MadeCount { get; private set; }

    public static long BudgetFor(int screenPixels) => 4L * ScreensOfRasters * screenPixels;

    public Raster? Find(in RasterKey key) => _rasters.TryGetValue(key, out var raster) ? Touch(raster) : null;

    public Raster Get(in RasterKey key)
    {
        if (Find(key) is { } known) return known;

        var plain = key.SlicedFrom.IsEmpty
            ? Find(key with { Coloring = Coloring.None })
            : Get(new RasterKey(key.Sprite, key.SlicedFrom, Coloring.None));
        MadeCount++;
        if (Kept?.Find(key) is { } kept)
        {
            Add(kept);
            return kept;
        }
        var raster = Raster.Make(key, plain?.Image);
        Add(raster);
        Kept?.Keep(raster);
        key.Sprite.ReportProblem();
        return raster;
    }

    /// <summary>
    /// The best raster of this colouring for something that is on its way from or to its size at rest.
    /// </summary>
    public Raster? FindStandIn(in RasterKey wanted, SKSizeI rest)
    {
        if (!_bySprite.TryGetValue(wanted.Sprite, out var rasters)) return null;

        var (shown, resting) = (wanted.Size.ToVector(), rest.ToVector());
        var least = Vector2.Min(shown, resting) * SmallestStandIn;
        var most = Vector2.Max(shown, resting) * LargestStandIn;
        var (best, bestMisfit) = (default(Raster), float.MaxValue);
        foreach (var raster in rasters)
        {
            var size = raster.Key.Size.ToVector();
            if (!raster.Key.SlicedFrom.IsEmpty || raster.Key.Coloring != wanted.Coloring) continue;
            if (Vector2.Clamp(size, least, most) != size) continue;
            var misfit = Misfit(size.X / shown.X) + Misfit(size.Y / shown.Y);
            if (misfit < bestMisfit) (best, bestMisfit) = (raster, misfit);
        }
        return best is null ? null : Reduce(Touch(best), shown);

        static float Misfit(float ratio) => ratio >= 1 ? ratio - 1 : 3 * (1 / ratio - 1);
    }

    public void Add(Raster raster)
    {
        if (!_rasters.TryAdd(raster.Key, raster))
        {
            raster.Dispose();
            return;
        }
        if (!_bySprite.TryGetValue(raster.Key.Sprite, out var rasters)) _bySprite[raster.Key.Sprite] = rasters = [];
        rasters.Add(Touch(raster));
        Bytes += raster.Bytes;
    }

    /// <summary>What this frame drew stays even over the budget: dropping it would only have it made again.</summary>
    public void EndFrame()
    {
        while (Bytes > Budget && Oldest() is { } oldest) Remove(oldest);
        _frame++;
    }

    public void Dispose()
    {
        foreach (var raster in _rasters.Values.ToList()) Remove(raster);
    }

    /// <summary>
    /// Halves a raster until linear sampling can shrink it to the shown size without skipping pixels.
    /// </summary>
    private Raster Reduce(Raster raster, Vector2 shown)
    {
        var half = raster.Key.Size.ToVector() / 2;
        if (half.X < Math.Max(shown.X, SmallestReduction) || half.Y < Math.Max(shown.Y, SmallestReduction))
            return raster;

        var key = raster.Key with { Size = RasterKey.Whole(half) };
        if (Find(key) is not { } reduced) Add(reduced = raster.Resampled(key));
        return Reduce(reduced, shown);
    }

    private Raster? Oldest()
    {
        Raster? oldest = null;
        foreach (var raster in _rasters.Values)
            if (raster.LastUsed < (oldest?.LastUsed ?? _frame)) oldest = raster;
        return oldest;
    }

    private Raster Touch(Raster raster)
    {
        raster.LastUsed = _frame;
        return raster;
    }

    private void Remove(Raster raster)
    {
        _rasters.Remove(raster.Key);
        var siblings = _bySprite[raster.Key.Sprite];
        siblings.Remove(raster);
        if (siblings.Count == 0) _bySprite.Remove(raster.Key.Sprite);
        Bytes -= raster.Bytes;
        raster.Dispose();
    }
}
