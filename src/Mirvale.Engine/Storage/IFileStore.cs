using System.Text;

namespace Mirvale.Engine;

/// <summary>
/// A folder of files. Paths are relative, use "/" and cannot leave the folder. A failure is an
/// exception that <see cref="FileStoreExtensions.IsFileFailure"/> recognises. Any thread may call.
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

    /// <summary>
    /// Writes so that the file is always whole: the old one or the new one. When the disk refuses, the half-written
    /// copy is cleared away if the disk allows, and the failure is thrown.
    /// </summary>
    public static void Replace(this IFileStore files, string path, ReadOnlySpan<byte> bytes)
    {
        var fresh = path + ".new";
        try
        {
            files.Write(fresh, bytes);
            files.Move(fresh, path);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            TryDelete(files, fresh);
            throw;
        }
    }

    private static void TryDelete(IFileStore files, string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            // A copy that the next write replaces anyway; the first failure is the one to tell.
        }
    }

    /// <summary>The first of STEM-1.EXT, STEM-2.EXT and so on that is not taken.</summary>
    public static string UnusedName(this IFileStore files, string stem, string extension) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{stem}-{number}{extension}").First(path => !files.Exists(path));

    /// <summary>True for what a full, read-only or failing disk throws.</summary>
    public static bool IsFileFailure(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
