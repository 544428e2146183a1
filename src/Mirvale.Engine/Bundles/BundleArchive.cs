using System.IO.Compression;

namespace Mirvale.Engine;

/// <summary>The bounds within which a bundle's archive is accepted.</summary>
public sealed record BundleLimits
{
    /// <summary>The largest download.</summary>
    public int MaxBytes { get; init; } = 32 * 1024 * 1024;

    /// <summary>The most that all its files may take once unpacked.</summary>
    public long MaxUnpackedBytes { get; init; } = 64 * 1024 * 1024;

    public int MaxFiles { get; init; } = 4096;

    /// <summary>The kinds of file that a bundle may hold, by their extension. All of them are data.</summary>
    public IReadOnlySet<string> Kinds { get; init; } = new HashSet<string> { ".json", ".svg", ".png", ".txt" };
}

/// <summary>Reads a zip archive into memory, refusing anything that is not plain data inside its own folder.</summary>
internal static class BundleArchive
{
    /// <summary>The files by their paths, or the reason for refusing the archive.</summary>
    public static (IReadOnlyDictionary<string, byte[]>? Files, string? Refusal) Open(byte[] archive, BundleLimits limits)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive, writable: false), ZipArchiveMode.Read);
            if (zip.Entries.Count > limits.MaxFiles) return (null, $"it holds more than {limits.MaxFiles} files");

            var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            long unpacked = 0;
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/') && entry.Length == 0) continue;
                if (SafePath(entry.FullName) is not { } path) return (null, $"\"{entry.FullName}\" lies outside it");
                if (!limits.Kinds.Contains(Path.GetExtension(path).ToLowerInvariant()))
                    return (null, $"\"{path}\" is not a kind of data that it may hold");
                if (!files.TryAdd(path, [])) return (null, $"\"{path}\" is there twice");

                // The sizes in the directory are only claims: count what really comes out.
                var room = limits.MaxUnpackedBytes - unpacked;
                if (Unpack(entry, room) is not { } bytes) return (null, "it unpacks to more than its limit");
                unpacked += bytes.Length;
                files[path] = bytes;
            }
            return (files, null);
        }
        catch (Exception damage) when (damage is InvalidDataException or IOException or NotSupportedException)
        {
            return (null, "it is not a whole zip archive");
        }
    }

    /// <summary>The path in a plain form, or null when it is absolute or climbs out.</summary>
    internal static string? SafePath(string name)
    {
        if (name.Length == 0 || name.Contains('\\') || name.Contains(':') || name.Contains('\0')) return null;
        if (name.StartsWith('/')) return null;
        var parts = name.Split('/');
        return parts.Any(part => part is "" or "." or "..") ? null : name;
    }

    private static byte[]? Unpack(ZipArchiveEntry entry, long room)
    {
        using var stream = entry.Open();
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > room) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
