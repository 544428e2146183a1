using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>
/// Rasters of the shipped art kept between runs in the data folder, so that the next start draws the wallpaper, the
/// menu's garden and the rest of its first screens without parsing and rasterising them again. A file is named by a
/// hash of all that decides its pixels: the art's own bytes, the variant, the size, the tint and the build that drew
/// it. It holds that hash again and one of its pixels, and is used only when both match; anything else is deleted.
/// What drawing had to wait for and what the loader made ahead in the first seconds of a run are kept, within a
/// budget; what this run did not use goes first.
/// </summary>
internal sealed unsafe class KeptRasters(IHost host, Func<long>? steps = null)
{
    public const string Folder = "rasters";
    // The header: the magic, the width, the height, the alpha type, the hash of the name and that of the pixels.
    internal const int HashLength = 32;
    internal const int NameAt = 4 + 4 + 4 + 1;
    internal const int HeaderLength = NameAt + 2 * HashLength;
    internal static readonly byte[] Magic = "MVR1"u8.ToArray();

    // The pixels depend on the rasteriser as much as on the art, so each build keeps rasters of its own.
    private static readonly string Build = string.Join(' ',
        typeof(KeptRasters).Assembly.ManifestModule.ModuleVersionId,
        typeof(SKImage).Assembly.GetName().Version, SkiaSharpVersion.Native);

    // A start is what waits for these; keeping more would write the art of every screen to the disk as it is played.
    private const int KeepingSteps = 10 * Time.FramesPerSecond;

    // Counted in the app's own steps, whatever other apps run beside it; without them, the start never ends.
    private readonly Func<long> _steps = steps ?? (() => 0);
    private readonly long _firstStep = steps?.Invoke() ?? 0;
    private readonly Dictionary<string, byte[]?> _artHashes = [];
    private readonly HashSet<string> _used = [];
    private readonly HashSet<string> _kept = [];

    private const long MostWaitingBytes = 16 << 20;

    private readonly ConcurrentQueue<Action> _writes = [];
    private long _waitingBytes;
    private int _isWriting;

    // The kept files and their lengths, read once on the first thread that writes.
    private readonly Dictionary<string, long> _lengths = [];

    /// <summary>The bytes that the kept files may take on the disk.</summary>
    public long Budget { get; init; } = 12 << 20;

    private IFileStore Files => host.Data;

    /// <summary>The kept raster of that name, or null when there is none, or none that can be trusted.</summary>
    public Raster? Find(in RasterKey key) => Locate(key)?.Load();

    /// <summary>
    /// Where a raster of that name would be kept, or null for one that is not kept. Loading it is left to the caller,
    /// on any thread.
    /// </summary>
    public KeptFile? Locate(in RasterKey key)
    {
        if (PathOf(key) is not var (path, hash)) return null;
        _used.Add(path);
        return new KeptFile(Files, key, path, hash);
    }

    /// <summary>Keeps a raster for the next run, written on another thread.</summary>
    public void Keep(Raster raster)
    {
        if (_steps() - _firstStep >= KeepingSteps) return;
        if (PathOf(raster.Key) is not var (path, hash) || !_kept.Add(path)) return;
        _used.Add(path);
        using var pixmap = raster.Image.PeekPixels();
        if (pixmap is null || pixmap.RowBytes != pixmap.Info.RowBytes) return;

        // What waits to be written is copied, in native memory, since a large array for it would have the collector
        // stop the game. What does not fit now is left for a later run to keep.
        var (info, size) = (pixmap.Info, (long)pixmap.Info.BytesSize);
        if (Interlocked.Read(ref _waitingBytes) + size > MostWaitingBytes)
        {
            _kept.Remove(path);
            return;
        }
        Interlocked.Add(ref _waitingBytes, size);
        var copy = (nint)NativeMemory.Alloc((nuint)size);
        pixmap.GetPixelSpan().CopyTo(Pixels(copy, info));
        var keep = _used.ToHashSet();
        _writes.Enqueue(() =>
        {
            try
            {
                var file = Encode(info, hash, Pixels(copy, info));
                lock (_lengths)
                    if (MakeRoom(path, file.Length, keep)) Files.Replace(path, file);
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
                // The next run makes it again.
            }
            finally
            {
                NativeMemory.Free((void*)copy);
                Interlocked.Add(ref _waitingBytes, -size);
            }
        });
        if (Interlocked.Exchange(ref _isWriting, 1) == 0) host.RunInBackground(WriteAll);
    }

    // One thread at a time writes, so that the copies, the compression and what it allocates do not pile up.
    private void WriteAll()
    {
        do
        {
            while (_writes.TryDequeue(out var write)) write();
            Volatile.Write(ref _isWriting, 0);
        }
        while (!_writes.IsEmpty && Interlocked.Exchange(ref _isWriting, 1) == 0);
    }

    internal static unsafe Span<byte> Pixels(nint pixels, SKImageInfo info) => new((void*)pixels, info.BytesSize);

    private static byte[] Encode(SKImageInfo info, byte[] hash, ReadOnlySpan<byte> pixels)
    {
        using var file = new MemoryStream(HeaderLength + pixels.Length / 4);
        Span<byte> header = stackalloc byte[HeaderLength];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], info.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], info.Height);
        header[12] = (byte)info.AlphaType;
        hash.CopyTo(header[NameAt..]);
        SHA256.HashData(pixels, header[(NameAt + HashLength)..]);
        file.Write(header);
        using (var packed = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true)) packed.Write(pixels);
        return file.ToArray();
    }

    /// <summary>
    /// Deletes what this run has not used until the new file fits, or says that it cannot. The caller holds the lock.
    /// </summary>
    private bool MakeRoom(string path, long length, HashSet<string> keep)
    {
        if (_lengths.Count == 0)
            foreach (var kept in Files.List(Folder)) _lengths[kept] = Files.Read(kept)?.LongLength ?? 0;
        _lengths.Remove(path);
        var total = length + _lengths.Values.Sum();
        foreach (var (old, size) in _lengths.Where(file => !keep.Contains(file.Key)).ToList())
        {
            if (total <= Budget) break;
            Files.Delete(old);
            _lengths.Remove(old);
            total -= size;
        }
        if (total > Budget) return false;
        _lengths[path] = length;
        return true;
    }

    /// <summary>
    /// Where a raster would be kept and the hash of what decides its pixels; null for one whose art is not a shipped
    /// file or whose colouring is more than a tint.
    /// </summary>
    private (string Path, byte[] Hash)? PathOf(in RasterKey key)
    {
        if (!key.SlicedFrom.IsEmpty || key.Coloring.Gradient is not null || key.Coloring.Hsv is not null) return null;
        if (key.Sprite.ShippedFile is not { } file || ArtHash(file) is not { } art) return null;

        var name = $"{Build}|{Convert.ToHexString(art)}|{key.Sprite.Name}|{key.Size.Width}x{key.Size.Height}" +
            $"|{(uint)key.Coloring.Tint:X8}";
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(name));
        return ($"{Folder}/{Convert.ToHexStringLower(hash)[..32]}.raster", hash);
    }

    private byte[]? ArtHash(string file)
    {
        if (!_artHashes.TryGetValue(file, out var hash))
            _artHashes[file] = hash = host.Content.Read(file) is { } bytes ? SHA256.HashData(bytes) : null;
        return hash;
    }
}

/// <summary>A raster that may have been kept by an earlier run. Any thread may load it.</summary>
internal sealed class KeptFile(IFileStore files, RasterKey key, string path, byte[] hash)
{
    /// <summary>The raster as it was made, or null when there is none, or none that can be trusted, which goes.</summary>
    public Raster? Load()
    {
        try
        {
            if (files.Read(path) is not { } bytes) return null;
            if (Decode(bytes) is { } raster) return raster;
            files.Delete(path);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            // A raster that cannot be read is made again, as if none had been kept.
        }
        return null;
    }

    // The pixels go straight into native memory: a large array for each would have the collector stop the game.
    private Raster? Decode(byte[] bytes)
    {
        const int hashes = KeptRasters.NameAt, length = KeptRasters.HeaderLength, side = KeptRasters.HashLength;
        if (bytes.Length < length || !bytes.AsSpan(0, 4).SequenceEqual(KeptRasters.Magic)) return null;
        var (width, height) = (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)),
            BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8)));
        var alpha = (SKAlphaType)bytes[12];
        if ((width, height) != (key.Size.Width, key.Size.Height) || alpha is not (SKAlphaType.Opaque or SKAlphaType.Premul)
            || !bytes.AsSpan(hashes, side).SequenceEqual(hash))
            return null;

        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, alpha));
        try
        {
            var pixels = KeptRasters.Pixels(bitmap.GetPixels(), bitmap.Info);
            using (var packed = new ZLibStream(new MemoryStream(bytes, length, bytes.Length - length), CompressionMode.Decompress))
            {
                packed.ReadExactly(pixels);
                if (packed.ReadByte() != -1) return null;
            }
            Span<byte> sum = stackalloc byte[side];
            SHA256.HashData(pixels, sum);
            if (!sum.SequenceEqual(bytes.AsSpan(hashes + side, side))) return null;
            bitmap.SetImmutable();
            return new Raster(key, SKImage.FromBitmap(bitmap));
        }
        catch (Exception broken) when (broken is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
        finally
        {
            bitmap.Dispose();
        }
    }
}
