/*
 * Holds files as byte arrays in a concurrent dictionary, under their paths without outer slashes.
 * Folders exist only as prefixes of those keys.
 */
using System.Collections.Concurrent;

namespace Mirvale.Engine;

/// <summary>A folder that exists only in memory.</summary>
public sealed class MemoryFileStore : IFileStore
{
    private readonly ConcurrentDictionary<string, byte[]> _files = new();

    public bool Exists(string path) => _files.ContainsKey(Key(path));

    /// <summary>
    /// Read and Write both copy, so a caller who changes its array leaves the stored file alone.
    /// </summary>
    public byte[]? Read(string path) => _files.GetValueOrDefault(Key(path))?.ToArray();

    public void Write(string path, ReadOnlySpan<byte> bytes) => _files[Key(path)] = bytes.ToArray();

    public void Move(string from, string to) =>
        _files[Key(to)] = _files.TryRemove(Key(from), out var bytes) ? bytes : throw new FileNotFoundException(from);

    public void Delete(string path) => _files.TryRemove(Key(path), out _);

    public IReadOnlyList<string> List(string folder)
    {
        // The added slash keeps "a" from matching "ab/x"; the root matches every key.
        var prefix = Key(folder) is "" ? "" : Key(folder) + "/";
        return [.. _files.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }

    private static string Key(string path) => path.Trim('/');
}
