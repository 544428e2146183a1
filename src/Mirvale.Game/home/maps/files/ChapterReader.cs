using System.Text.Json;

namespace Mirvale.Home;

/// <summary>Reads the map file of a chapter and makes sure that its map can be built from it.</summary>
public static class ChapterReader
{
    /// <summary>Whether the game has the chapter's map at all.</summary>
    public static bool Exists(int chapter) => Assets.List("chapters").Contains(Chapters.MapFile(chapter));

    /// <exception cref="InvalidDataException">The message names the file and says what is wrong with it.</exception>
    public static ChapterFile Read(int chapter)
    {
        var name = Chapters.MapFile(chapter);
        var map = Parse(name, Assets.ReadText(name));
        return Faults(map, chapter).FirstOrDefault() is { } fault ? throw Refusal(name, fault) : map;
    }

    private static ChapterFile Parse(string name, string? text)
    {
        if (text is null) throw Refusal(name, "there is no such file.");
        try
        {
            return JsonSerializer.Deserialize<ChapterFile>(text, RoomReader.Format) ?? throw Refusal(name, "it holds no map.");
        }
        catch (JsonException error)
        {
            throw Refusal(name, $"line {error.LineNumber + 1}, at {error.Path}: {error.Message.Split(" Path: ")[0]}");
        }
    }

    private static IEnumerable<string> Faults(ChapterFile map, int chapter)
    {
        if (map.Number != chapter) yield return $"it is the map of chapter {map.Number}.";
        if (map.Levels.Any(level => level is null)) yield return "a level is null.";
        else if (map.Levels.Length != Chapters.LevelCount(chapter))
            yield return $"it has {map.Levels.Length} levels and needs {Chapters.LevelCount(chapter)}.";
        else
            foreach (var art in map.Levels.Select(level => level.Picture).Prepend(map.Backdrop))
                if (!Sprite.Exists(art))
                    yield return $"there is no picture \"{art}\".";
    }

    private static InvalidDataException Refusal(string name, string fault) => new($"{name}: {fault}");
}
