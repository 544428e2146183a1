/*
 * Follows the request for a rating from the moments that bring it up to the notes shown after the
 * player returns. A furnished room's chest is opened and collected to raise the question, or a
 * chapter room is entered on the right launch. Declining the rating leads on to the question about
 * feedback, and declining that closes the prompt. The store and form links are replaced by test
 * addresses, so the clipboard tells which page was opened.
 */
namespace Mirvale.Tests.Services;

/// <summary>The request for a rating, from the chest of a furnished room and from a chapter room.</summary>
public sealed class RatePromptTests
{
    /// <summary>
    /// Looked up anew at each use, because the prompt belongs to a scene that comes and goes.
    /// </summary>
    private static RateYourApp Prompt => RateYourApp.instance!;

    [Fact]
    public void ARaterWhoComesBackFromTheStoreSeesBothNotes()
    {
        using var game = AfterTheChest();
        game.Click("RateQuestion/Window/Rate");
        Assert.True(GameConstants.GameRated);
        Assert.Equal(1, Prefs.GetInt("GameRated" + GameConstants.gameVersion));
        // The rating is already stored at this point, before the player is back from the store
        // page.
        ReturnFromOutside(game, expectedClipboard: Store);

        Assert.True(Prompt.rateusNote.Active && Prompt.feedbackNote.Active);
        game.Click("Notes/Window/Ok");
        game.RunUntil(() => !Scenes.IsLoaded(SceneNames.RateApp));
    }

    [Fact]
    public void AFeedbackGiverSeesOnlyItsNoteAndTheQuestCountsIt()
    {
        using var game = AfterTheChest(("Level", GameConstants.levelToStartQuests));
        // The progress is read after the quest manager has its time from the internet, so the
        // count before and the count after are taken in the same state.
        game.RunUntil(() => QuestManager.Required.receivedTimeFromInternet);
        var before = QuestManager.Required.GetProgressForTask(AllQuests.FEEDBACK);
        game.Click("RateQuestion/Window/Close");
        game.Click("FeedbackQuestion/Window/Yes");
        Assert.Equal(before + 1, QuestManager.Required.GetProgressForTask(AllQuests.FEEDBACK));
        ReturnFromOutside(game, expectedClipboard: Form);

        Assert.True(Prompt.feedbackNote.Active);
        Assert.False(Prompt.rateusNote.Active || GameConstants.GameRated);
    }

    [Fact]
    public void DecliningBothResetsTheLaunchCountAndAFocusChangeBeforeAnyChoiceShowsNoNote()
    {
        // The count starts at 5 so that the reset to 0 can be seen at the end.
        using var game = AfterTheChest(("RateLaunchCounter", 5));
        game.SetFocus(false);
        game.Step();
        game.SetFocus(true);
        game.Step();
        Assert.False(Prompt.notes.Active);

        // The escape key answers the rating question like its close button and leads on to the
        // feedback question.
        game.PressKey(Key.Escape);
        Assert.True(Prompt.feedbackObject.Active && !Prompt.rateObject.Active);
        game.Click("FeedbackQuestion/Window/No");
        game.RunUntil(() => !Scenes.IsLoaded(SceneNames.RateApp));
        Assert.Equal(0, GameConstants.GameLaunchCounterForRate);
        Assert.NotNull(UIManagerMirvale.instance);
    }

    [Fact]
    public void AChapterRoomAsksOnTheThirdLaunchAndAPlayerWhoRatedIsNotAskedByTheChest()
    {
        // Two launches are saved and this boot is the third, the one that asks.
        var setup = new GameSetup().WithEventLevels(0).Having(("RateLaunchCounter", 2));
        // The block ends the first game before the second is booted, since both work through the
        // same static instances.
        using (var game = TestGame.Boot(setup).ReachMenu().EnterChapterRoom(Chapters.Holiday, 1))
        {
            game.RunUntil(() => GameDriver.ActiveNodes("StoryBuyBed").Any());
            game.PutStoryAside();
            Assert.True(game.CanClick("RateQuestion/Window/Rate"));
        }

        using var rated = TestGame.Boot(Setup(("GameRated1", 1)));
        OpenAndCollect(rated.ReachMenu().EnterRoom(1));
        // The question gets a second in which it could appear before its absence counts.
        rated.RunFor(1);
        Assert.False(Scenes.IsLoaded(SceneNames.RateApp));
    }

    private const string Store = "https://example.org/store";
    private const string Form = "https://example.org/form";

    private static GameSetup Setup(params (string, object)[] saved) => new GameSetup().Furnished(1).Having(saved) with
    {
        Settings = SettingsFile.Shipped() with { StorePageLink = Store, FeedbackPage = Form },
    };

    /// <summary>
    /// Stops at the rating question with its button ready to be clicked. If anything fails before
    /// that, the game is disposed here, because the caller has not received it yet.
    /// </summary>
    private static TestGame AfterTheChest(params (string, object)[] saved)
    {
        var game = TestGame.Boot(Setup(saved));
        try
        {
            OpenAndCollect(game.ReachMenu().EnterRoom(1));
            game.RunUntil(() => game.CanClick("RateQuestion/Window/Rate"));
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Collecting the prize is the step after which the question may come, so callers wait for it,
    /// or for its absence, themselves.
    /// </summary>
    private static void OpenAndCollect(TestGame game)
    {
        game.CallChest().RunUntil(() => RewardUI.instance!.tapToOpen.Active);
        game.Click("Chest");
        game.RunUntil(() => game.CanClick("Collect"));
        game.Click("Collect");
    }

    /// <summary>
    /// Copies the link for comparison and closes the page. The notes appear on that return, so
    /// waiting for them is part of the check.
    /// </summary>
    private static void ReturnFromOutside(TestGame game, string expectedClipboard)
    {
        game.RunUntil(() => Outside.IsOpen);
        game.Click("copy");
        Assert.Equal(expectedClipboard, Device.Clipboard);
        game.Click("close");
        game.RunUntil(() => !Outside.IsOpen && Prompt.notes.Active);
    }
}
