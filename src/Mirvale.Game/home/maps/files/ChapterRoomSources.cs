namespace Mirvale.Home;

/// <summary>A chapter room read from its bundle: its file and its pictures, and nothing from anywhere else.</summary>
public sealed class BundledChapterRoom(Bundle bundle, int chapter, int level) : IRoomSource
{
    private const string Folder = "chapters/chapter";

    private readonly Dictionary<string, Sprite?> _pictures = [];

    public string Name { get; } = $"{bundle.Name}: {Chapters.RoomFile(chapter, level)}";

    public string? ReadFile() => bundle.ReadText(Chapters.RoomFile(chapter, level));

    public Sprite? Picture(string name)
    {
        if (_pictures.TryGetValue(name, out var known)) return known;
        var text = bundle.ReadText($"art/{name}.svg");
        return _pictures[name] = text is null ? null : Sprite.FromSvg($"{Chapters.RoomScene(chapter, level)}:{name}", text);
    }

    /// <summary>Every picture that the room has asked for so far.</summary>
    public IEnumerable<Sprite> Pictures => _pictures.Values.OfType<Sprite>();

    /// <summary>The chapter and level of a path such as chapters/chapter2-room3.json, if it is one.</summary>
    public static (int Chapter, int Level)? RoomOf(string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal) || !path.EndsWith(".json", StringComparison.Ordinal))
            return null;
        var parts = path[Folder.Length..^".json".Length].Split("-room");
        return parts is [var chapter, var level] && int.TryParse(chapter, out var c) && int.TryParse(level, out var l)
            ? (c, l)
            : null;
    }
}
