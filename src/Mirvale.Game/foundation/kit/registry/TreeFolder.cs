namespace Kestrane.GameCore;

/// <summary>A folder in which templates are filed.</summary>
public sealed class TreeFolder
{
    /// <summary>The parent folders, joined by "/".</summary>
    public string path { get; set; } = "";

    public string name { get; set; } = "";

    public string fullPath
    {
        get => path.Length == 0 ? name : $"{path}/{name}";
        set
        {
            var slash = value.LastIndexOf('/');
            (path, name) = (value[..Math.Max(slash, 0)], value[(slash + 1)..]);
        }
    }

    public override int GetHashCode() => fullPath.GetHashCode();
}
