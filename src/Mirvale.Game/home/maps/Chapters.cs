namespace Mirvale.Home;

/// <summary>The story chapters and the holiday chapter: their numbers, sizes and the names of their scenes.</summary>
public static class Chapters
{
    public const int Holiday = 100;

    /// <summary>The four story chapters in order, then the holiday chapter.</summary>
    public static readonly int[] All = [1, 2, 3, 4, Holiday];

    public static int LevelCount(int chapter) => chapter switch
    {
        4 => 5,
        Holiday => 1,
        _ => 4,
    };

    /// <summary>The scene of a chapter's map.</summary>
    public static string MapScene(int chapter) => chapter == Holiday ? "LevelSelectChristmas" : $"LevelSelect{chapter}";

    /// <summary>The scene of one room of a chapter, which is also the name of its bundle.</summary>
    public static string RoomScene(int chapter, int level) => $"Chapter{chapter}Room{level}";

    /// <summary>The file of a chapter's map, and of one of its rooms.</summary>
    public static string MapFile(int chapter) => $"chapters/chapter{chapter}.json";

    public static string RoomFile(int chapter, int level) => $"chapters/chapter{chapter}-room{level}.json";

    /// <summary>Every room of every chapter, in the order of the story.</summary>
    public static IEnumerable<(int Chapter, int Level)> Rooms =>
        All.SelectMany(chapter => Enumerable.Range(1, LevelCount(chapter)).Select(level => (chapter, level)));
}
