namespace Mirvale.Home;

// The step that, soon after the map opens, turns it to the page of the furthest room restored.
public sealed partial class LevelSelect
{
    public void UpdateUnlock() => SelectFurthest(1);

    public void UpdateUnlock2() => SelectFurthest(2);

    public void UpdateUnlock3() => SelectFurthest(3);

    public void UpdateUnlock4() => SelectFurthest(4);

    public void UpdateUnlockChristmas() => SelectFurthest(Chapters.Holiday);

    private Action? SelectionStep() => chapterNumber switch
    {
        1 => UpdateUnlock,
        2 => UpdateUnlock2,
        3 => UpdateUnlock3,
        4 => UpdateUnlock4,
        Chapters.Holiday => UpdateUnlockChristmas,
        _ => null,
    };

    private void SelectFurthest(int chapter)
    {
        var level = ChapterProgress.HighestComplete(chapter);
        if (level == 0) UpdateSkipButtons(0);
        else SelectPage(level);
        if (level == 1 && chapter != Chapters.Holiday) stories[0].SkipTyping();
        TellFinalStory(chapter);
    }

    private void SelectPage(int page)
    {
        Status(page).SelectLevel();
        scroll.GoTo(page);
        UpdateSkipButtons(page);
    }

    /// <summary>Every chapter tells its end, once its last reward has been claimed.</summary>
    private void TellFinalStory(int chapter)
    {
        if (finalStory is null || !ChapterProgress.IsFinished(chapter) || IsTold(chapter)) return;
        finalPanel?.Active = true;
        finalStory.Node.Active = true;
        finalStory.Enabled = true;
    }

    /// <summary>Whether the key that would mark the end as told is set. Nothing sets it, so the end is told at every visit.</summary>
    private static bool IsTold(int chapter) => chapter switch
    {
        1 => Saved.Flag("evaAnimation"),
        2 => Saved.Flag("threeAnimation"),
        3 => Saved.Flag("fourAnimation"),
        4 => Saved.Flag("fiveAnimation"),
        _ => false,
    };
}
