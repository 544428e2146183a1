using System.Text;

namespace Mirvale.Engine;

/// <summary>
/// A folder of files. Paths are relative, use "/" and cannot leave the folder. A failure is an
/// <see cref="IOException"/>. Any thread may call.
/// </summary>
public interface IFileStore
{
    bool Exists(string path);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string path);

    /// <summary>Creates or overwrites a file and flushes it to the disk. A failure may leave it half written.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file in one atomic step, replacing any file of the new name.</summary>
    void Move(string from, string to);

    void Delete(string path);

    /// <summary>The paths of all files in a folder and below it, sorted.</summary>
    IReadOnlyList<string> List(string folder);
}

public static class FileStoreExtensions
{
    public static string? ReadText(this IFileStore files, string path) =>
        files.Read(path) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>Writes so that the file is always whole: the old one or the new one.</summary>
    public static void Replace(this IFileStore files, string path, ReadOnlySpan<byte> bytes)
    {
        files.Write(path + ".new", bytes);
        files.Move(path + ".new", path);
    }
}
