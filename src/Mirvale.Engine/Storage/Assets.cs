namespace Mirvale.Engine;

/// <summary>The files under content/ that ship with the game.</summary>
public static class Assets
{
    internal static IFileStore Files => App.Current.Host.Content;

    /// <summary>A file's text, or null when there is no such file.</summary>
    public static string? ReadText(string path) => Files.ReadText(path);

    /// <summary>The paths of all files in a folder and below it, sorted.</summary>
    public static IReadOnlyList<string> List(string folder) => Files.List(folder);
}
