/*
 * Maps relative paths to files under one root folder. Every operation turns its path into an
 * absolute one through FullPath, which throws an IOException for a path that leads out of the
 * root. List goes the other way and returns paths relative to the root with "/" between the parts.
 */
namespace Mirvale.Engine;

/// <summary>A real folder on the disk.</summary>
public sealed class FolderFileStore(string root) : IFileStore
{
    /// <summary>
    /// The closing separator matters to the prefix test in FullPath: without it, a root of
    /// /a/content would also accept /a/content-old/x.
    /// </summary>
    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;

    /// <summary>The content folder that the build puts beside the program.</summary>
    public static FolderFileStore ShippedContent() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public bool Exists(string path) => File.Exists(FullPath(path));

    public byte[]? Read(string path) => Exists(path) ? File.ReadAllBytes(FullPath(path)) : null;

    /// <summary>Where the file lies on the disk, or null when there is no such file.</summary>
    public string? Locate(string path) => Exists(path) ? FullPath(path) : null;

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FullPath(path))!);
        using var file = new FileStream(FullPath(path), FileMode.Create, FileAccess.Write);
        file.Write(bytes);
        // Forces the bytes to the disk before returning, so that a Move that follows does not put
        // an unwritten file in place of a good one.
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(FullPath(from), FullPath(to), overwrite: true);

    public void Delete(string path)
    {
        if (Exists(path)) File.Delete(FullPath(path));
    }

    public IReadOnlyList<string> List(string folder) => Directory.Exists(FullPath(folder))
        ? [.. Directory.EnumerateFiles(FullPath(folder), "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(_root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)]
        : [];

    private string FullPath(string path)
    {
        // Join appends even a rooted path to the root, where Combine would drop the root;
        // GetFullPath then resolves any "..".
        var full = Path.GetFullPath(Path.Join(_root, path));
        return full.StartsWith(_root, StringComparison.Ordinal)
            ? full
            : throw new IOException($"\"{path}\" lies outside the folder.");
    }
}
