/*
 * Lays two in-memory dictionaries over another file store. Exists and Read try the texts first,
 * then the bytes, then the store beneath, while Write, Move and Delete throw an IOException.
 */
using System.Text;

namespace Mirvale.Tools;

/// <summary>A folder that is only read, with some of its files replaced or added: texts, and other files by their bytes.</summary>
public sealed class PatchedFiles(
    IFileStore files, IReadOnlyDictionary<string, string> patches, IReadOnlyDictionary<string, byte[]>? binaries = null)
    : IFileStore
{
    private readonly IReadOnlyDictionary<string, byte[]> _binaries = binaries ?? new Dictionary<string, byte[]>();

    public bool Exists(string path) => patches.ContainsKey(path) || _binaries.ContainsKey(path) || files.Exists(path);

    public byte[]? Read(string path) =>
        patches.TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text)
        : _binaries.TryGetValue(path, out var bytes) ? bytes
        : files.Read(path);

    /// <summary>
    /// Union drops the duplicate when a patch replaces a file that the store lists too. The slash
    /// added to the folder keeps "art" from matching "artwork/a.svg".
    /// </summary>
    public IReadOnlyList<string> List(string folder) =>
    [
        .. files.List(folder)
            .Union(patches.Keys.Concat(_binaries.Keys)
                .Where(path => path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal),
    ];

    public void Write(string path, ReadOnlySpan<byte> bytes) => throw ReadOnly();

    public void Move(string from, string to) => throw ReadOnly();

    public void Delete(string path) => throw ReadOnly();

    private static IOException ReadOnly() => new("The content cannot be changed.");
}
