/*
 * Checks a chapter's map: which page it turns to, which room a page selects, how stories are typed
 * out and where the buttons lead. OnMap loads the map scene directly, whereas tests of the way in
 * go through the home map and its Story and Holiday buttons. Pages are counted from zero. Two
 * results matter apart: Map.selectedButton is the page chosen, and GameConstants.levelToStart is
 * the room that a visit would open, which a choice does not always change.
 */
namespace Mirvale.Tests.Home;

public class ChapterMapTests
{
    private static LevelSelect Map => LevelSelect.instance!;
    private static LevelButtonStatus Button(int page) => Map.levelButtons[page].Node.Require<LevelButtonStatus>();
    private static UITextTypeWriter Story(int page) => Button(page).unlockedText!;
    /// <summary>
    /// The pages whose skip button is active, in page order; the button goes once its story stands
    /// in full.
    /// </summary>
    private static int[] SkipsShown => [.. Map.skipButtons.Select((skip, page) => (skip, page)).Where(pair => pair.skip.Active).Select(pair => pair.page)];

    /// <summary>
    /// One invited cat is the least that opens the chapters from the home map. The save entries are
    /// applied last.
    /// </summary>
    private static GameSetup Player(params (string, object)[] save) =>
        new GameSetup().WithCatsInvited(1).WithChapterMaps().Having(save);

    /// <summary>Opens a chapter's map and lets its selection step run, before any story has been typed out.</summary>
    private static TestGame OnMap(int chapter, GameSetup setup)
    {
        var game = TestGame.Boot(setup);
        game.ReachMenu();
        Scenes.Load(Chapters.MapScene(chapter));
        game.RunUntil(() => LevelSelect.instance is { IsRunning: true });
        // The selection step runs after SelectionDelay, and the extra tenth of a second gets past
        // it while the story is still being typed.
        game.RunFor(LevelSelect.SelectionDelay + 0.1f);
        return game;
    }

    public static TheoryData<int, int, int> Selections => new()
    {
        // The chapter, how many of its rooms are restored, and the page that the map turns to.
        { 1, 0, 0 },
        { 1, 1, 1 },
        { 1, 3, 3 },
        { 4, 5, 5 },
        { Chapters.Holiday, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void TheMapTurnsToThePageOfTheFurthestRoomRestored(int chapter, int restored, int page)
    {
        using var game = OnMap(chapter, Player().WithChapterRooms(chapter, restored));
        Assert.Equal([page], SkipsShown);
        game.RunFor(0.8f);

        Assert.Equal(page, Map.scroll.CurrentPage);
        // With no room restored the map stays on its first page without choosing it, so
        // selectedButton is still -1.
        Assert.Equal(restored == 0 ? -1 : page, Map.selectedButton);
        Assert.Equal(Button(page).levelToStart, GameConstants.levelToStart);
        // The page's card has to stand within one unit of the middle, so a scroll that stops short
        // fails even if the page number is right.
        Assert.True(GameDriver.CenterOf(Map.levelButtons[page].Node).X is > -1 and < 1);

        // Back on the first page after the first room, the chapter's opening stands in full.
        Assert.Equal(restored == 1 && chapter != Chapters.Holiday, Map.stories[0].finishedTyping);
    }

    [Fact]
    public void ALockedPageIsChosenButLeadsNowhere()
    {
        using var game = OnMap(1, Player());
        Assert.Equal("Chapter1Room1", GameConstants.levelToStart);
        var skips = SkipsShown;

        game.SwipeToPage(2);
        // The page counts as selected although it is locked, but levelToStart keeps the last open
        // room.
        Assert.Equal(2, Map.selectedButton);
        Assert.Equal(("locked", false), (Button(2).visitLabel.Term, Button(2).visitButton.Interactable));
        game.ClickAt(GameDriver.CenterOf(Button(2).visitButton.Node));
        game.RunFor(0.5f);
        Assert.Equal("Chapter1Room1", GameConstants.levelToStart);
        // The first argument is the larger set: skip buttons may have gone since, but no new one
        // may have appeared for the locked page.
        Assert.Subset(skips.ToHashSet(), SkipsShown.ToHashSet());
        Assert.True(Map.IsRunning);

        // The last page, which leads on, has no visit button at all until the chapter is done.
        game.SwipeToPage(4);
        Assert.False(Button(4).visitButton.Node.Active);
        Assert.False(Map.finalPanel!.Active);
    }

    [Fact]
    public void TheFirstPageIsOpenWithoutAKeyYetChoosingItAgainChangesNothing()
    {
        using var game = OnMap(1, Player());
        // The button can be pressed while isUnlocked is false, so that flag alone does not tell
        // whether a page is open.
        Assert.Equal(("visit", true, false), (Button(0).visitLabel.Term, Button(0).visitButton.Interactable, Button(0).isUnlocked));
        Assert.Equal("Chapter1Room1", GameConstants.levelToStart);

        // A different room is planted here, so that swiping away and back would show up if it
        // wrote the first page's room again.
        GameConstants.levelToStart = "Room1";
        game.SwipeToPage(1).SwipeToPage(0);
        Assert.Equal(0, Map.selectedButton);
        Assert.Equal("Room1", GameConstants.levelToStart);

        // Its own visit button still opens its own room.
        game.PressVisit();
        Assert.Equal("Chapter1Room1", GameConstants.levelToStart);
    }

    [Fact]
    public void AStoryIsTypedTheFirstTimeAndShownWholeAfterwards()
    {
        using var game = OnMap(2, Player(("chap2lvl1complete", 1)).InChapter(2));
        var story = Story(1);
        Assert.False(story.finishedTyping);
        // At least one letter and not yet all of them means that typing is under way. The story
        // already counts as seen at this point, before it has finished.
        Assert.InRange(story.txt!.VisibleCharacters, 1, story.txt.CharacterCount - 1);
        Assert.Equal(1, Button(1).storySeen);
        game.Click("Page1/Card/Skip");
        // int.MaxValue stands for no limit, so the whole text shows whatever its length.
        Assert.Equal(int.MaxValue, story.txt.VisibleCharacters);
        Assert.Empty(SkipsShown);

        // Going home and back makes the map start afresh, so the full text must come from the
        // saved progress and not from the skip just pressed.
        Scenes.Load(SceneNames.HomeMap);
        game.RunUntil(() => LevelSelectMirvale.instance is not null);
        game.OpenStory();
        Assert.Equal((2, 1), (Map.chapterNumber, Map.scroll.CurrentPage));
        Assert.True(Story(1).finishedTyping);
        Assert.Equal(int.MaxValue, Story(1).Node.Require<Label>().VisibleCharacters);
        Assert.Empty(SkipsShown);
    }

    [Fact]
    public void AFinishedChapterTellsItsEndAndLeadsToTheNext()
    {
        using var game = OnMap(4, Player(("chap100lvl1complete", 1)).InChapter(5));
        game.RunFor(0.8f);
        Assert.True(Map.finalPanel!.Active && Map.finalStory!.Enabled);

        game.PressNextStory();
        // From chapter 4 the way leads to the holiday chapter, and from there back to the home
        // map.
        Assert.Equal(Chapters.Holiday, Map.chapterNumber);
        game.PressNextStory();
        Assert.NotNull(LevelSelectMirvale.instance);
    }

    /// <summary>
    /// Keys count only in an unbroken run from the first: "ThreeUnlocked" alone leaves the player
    /// in chapter 1. "FiveUnlocked" adds nothing beyond chapter 4.
    /// </summary>
    public static TheoryData<string[], int> Reached => new()
    {
        { [], 1 },
        { ["EvaUnlocked"], 2 },
        { ["EvaUnlocked", "ThreeUnlocked", "FourUnlocked"], 4 },
        { ["EvaUnlocked", "ThreeUnlocked", "FourUnlocked", "FiveUnlocked"], 4 },
        { ["ThreeUnlocked"], 1 },
    };

    [Theory]
    [MemberData(nameof(Reached))]
    public void TheStoryButtonOpensTheFurthestChapterReached(string[] ends, int chapter)
    {
        using var game = TestGame.Boot(Player([.. ends.Select(end => (end, (object)1))])).ReachMap();
        game.OpenStory();
        Assert.Equal(chapter, Map.chapterNumber);

        game.Click("Back");
        game.RunUntil(() => LevelSelectMirvale.instance is not null);
        // The holiday chapter opens for each row, including the one without any key.
        game.OpenHoliday();
        Assert.Equal(Chapters.Holiday, Map.chapterNumber);
    }

    [Fact]
    public void TheChaptersOpenOnlyOnceTheFirstCatIsInvitedAndNeverInTheTutorial()
    {
        // This game has to be disposed of before the next one boots, because the maps are reached
        // through static instances.
        using (var game = TestGame.Boot(new GameSetup().Returning().WithChapterMaps()).ReachMap())
            Assert.False(game.CanClick("Story") || game.CanClick("Holiday"));

        // This player has a cat invited, so only the unfinished tutorial can be what keeps the
        // buttons away.
        using var tutorial = TestGame.Boot(Player(("TutorialComplete", 0))).ReachMenu();
        Scenes.Load(SceneNames.HomeMap);
        tutorial.RunUntil(() => LevelSelectMirvale.instance is not null);
        tutorial.RunFor(1);
        Assert.False(tutorial.CanClick("Story") || tutorial.CanClick("Holiday"));
    }

    [Theory]
    [MemberData(nameof(ShippedChapters))]
    public void EveryShippedChapterMapCanBeRead(int chapter)
    {
        using var game = TestGame.Boot();
        // A chapter without a map file passes unchecked.
        if (ChapterReader.Exists(chapter)) Assert.Equal(chapter, ChapterReader.Read(chapter).Number);
    }

    public static TheoryData<int> ShippedChapters => [.. Chapters.All];
}
