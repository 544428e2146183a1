using System.Text;

namespace Mirvale.Tools;

/// <summary>A folder that is only read, with some of its text files replaced or added.</summary>
public sealed class PatchedFiles(IFileStore files, IReadOnlyDictionary<string, string> patches) : IFileStore
{
    public bool Exists(string path) => patches.ContainsKey(path) || files.Exists(path);

    public byte[]? Read(string path) =>
        patches.TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text) : files.Read(path);

    public IReadOnlyList<string> List(string folder) =>
    [
        .. files.List(folder)
            .Union(patches.Keys.Where(path => path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal),
    ];

    public void Write(string path, ReadOnlySpan<byte> bytes) => throw ReadOnly();

    public void Move(string from, string to) => throw ReadOnly();

    public void Delete(string path) => throw ReadOnly();

    private static IOException ReadOnly() => new("The content cannot be changed.");
}
