using System.Globalization;
using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>
/// What the engine's own caches hold at one moment, against their budgets, and the collector's heap, so that a log
/// can tell where the memory of a long run went, Skia's own caches included. No behaviour may depend on them.
/// </summary>
public readonly record struct MemoryCounts(
    long ManagedCommitted,
    long LargeObjects,
    long RasterBytes,
    int Rasters,
    long ParsedArtBytes,
    long SoundBytes,
    long GlyphBytes,
    long SkiaCacheBytes)
{
    public static MemoryCounts Of(App app)
    {
        var collector = GC.GetGCMemoryInfo();
        const int LargeObjectGeneration = 3;
        return new MemoryCounts(
            collector.TotalCommittedBytes,
            collector.GenerationInfo[LargeObjectGeneration].SizeAfterBytes,
            app.Rasters.Bytes,
            app.Rasters.Count,
            ArtMemory.Bytes,
            AudioClip.HeldBytes,
            SKGraphics.GetFontCacheUsed(),
            SKGraphics.GetResourceCacheTotalBytesUsed());
    }

    public override string ToString() =>
        $"managed heap {Megabytes(ManagedCommitted)} MB committed, {Megabytes(LargeObjects)} MB of it large objects; " +
        $"rasters {Megabytes(RasterBytes)} MB in {Rasters}; parsed drawings {Megabytes(ParsedArtBytes)} MB; " +
        $"sounds {Megabytes(SoundBytes)} MB; Skia's glyphs {Megabytes(GlyphBytes)} MB and other caches " +
        $"{Megabytes(SkiaCacheBytes)} MB";

    private static string Megabytes(long bytes) => (bytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture);
}
