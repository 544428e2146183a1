namespace Mirvale.Home;

/// <summary>How far the player has come in the chapters, from the keys that the chapter rooms store.</summary>
public static class ChapterProgress
{
    /// <summary>The last chapter of the story; the holiday chapter stands apart.</summary>
    public const int LastStoryChapter = 4;

    /// <summary>The key that a level's room stores once the room is restored.</summary>
    public static string CompleteKey(int chapter, int level) => $"chap{chapter}lvl{level}complete";

    /// <summary>The key that a chapter stores once the reward of its last room is claimed.</summary>
    public static string EndFlag(int chapter) => chapter switch
    {
        1 => "EvaUnlocked",
        2 => "ThreeUnlocked",
        3 => "FourUnlocked",
        4 => "FiveUnlocked",
        _ => "ChristmasCompleted",
    };

    public static bool IsComplete(int chapter, int level) => Saved.Flag(CompleteKey(chapter, level));

    public static bool IsFinished(int chapter) => Saved.Flag(EndFlag(chapter));

    /// <summary>The highest level of a chapter whose room is restored, or 0.</summary>
    public static int HighestComplete(int chapter)
    {
        for (var level = Chapters.LevelCount(chapter); level >= 1; level--)
            if (IsComplete(chapter, level)) return level;
        return 0;
    }

    /// <summary>The story chapter the player has reached: the first whose end has not been claimed, at most the last.</summary>
    public static int Furthest()
    {
        var chapter = 1;
        while (chapter < LastStoryChapter && IsFinished(chapter)) chapter++;
        return chapter;
    }

    /// <summary>The scene that a chapter's last page leads to: the next chapter, or home after the holiday.</summary>
    public static string NextScene(int chapter) => chapter switch
    {
        Chapters.Holiday => SceneNames.HomeMap,
        LastStoryChapter => Chapters.MapScene(Chapters.Holiday),
        _ => Chapters.MapScene(chapter + 1),
    };
}
