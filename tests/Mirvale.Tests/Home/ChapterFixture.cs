using System.Text.Json.Nodes;

namespace Mirvale.Tests.Home;

/// <summary>A stand-in map for every chapter, which names pictures that the game has, with its terms.</summary>
public static class ChapterFixture
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Home", "Fixtures");

    /// <summary>The setup with the stand-in maps in place of the shipped ones.</summary>
    public static GameSetup WithChapterMaps(this GameSetup setup)
    {
        var content = new Dictionary<string, string>(setup.Content);
        foreach (var chapter in Chapters.All)
        {
            content[Chapters.MapFile(chapter)] = Map(chapter);
            content[$"terms/English/chapter{chapter}.txt"] = Terms(chapter);
        }
        return setup with { Content = content };
    }

    public static string Map(int chapter)
    {
        var map = JsonNode.Parse(Renamed(File.ReadAllText(Path.Combine(Folder, "chapter.json")), chapter))!;
        map["number"] = chapter;
        var levels = map["levels"]!.AsArray();
        while (levels.Count > Chapters.LevelCount(chapter)) levels.RemoveAt(levels.Count - 1);
        return map.ToJsonString();
    }

    private static string Terms(int chapter) => Renamed(File.ReadAllText(Path.Combine(Folder, "chapter.txt")), chapter);

    private static string Renamed(string text, int chapter) => text.Replace("Chapter1/", $"Chapter{chapter}/");
}
