namespace Mirvale.Tests.Home;

/// <summary>A story chapter played through as a player plays it: by pointer, from the home map to its end.</summary>
public sealed class StoryTests
{
    private const int Chapter = 1;

    /// <summary>The room that the player leaves half restored, and whose drain is dug in its repair game.</summary>
    private const int Interrupted = 2;

    [Fact]
    public void ChapterOneIsPlayedFromTheHomeMapToItsFinalStory()
    {
        using var game = TestGame.Boot(new GameSetup().WithCatsInvited(1).Having(("Coins", 200)));
        game.ReachMap().OpenStory();
        Assert.Equal((Chapter, 0), (ChapterMapSteps.Map.chapterNumber, ChapterMapSteps.Page));

        for (var level = 1; level <= Chapters.LevelCount(Chapter); level++)
        {
            Visit(game, level);
            // The first room shows where to begin, and holds the way back until something is bought.
            Assert.Equal(level == 1, UIManager.Required.tutorialAnimator!.Active);
            Assert.Equal(level == 1, UIManager.Required.isShowingTutorial);
            if (level == Interrupted)
            {
                var firstTwo = GameManager.Required.allObjects.Where(piece => !piece.noOptions).Take(2).ToList();
                foreach (var piece in firstTwo) game.BuyObject(piece.objectName).Click("ConfirmDesign");
                game.Restart();
                game.ReachMap().OpenStory();
                Visit(game, level);
                Assert.Equal($"2/{GameManager.Required.totalNumOfObjectsToBeUnlocked}",
                    UIManager.Required.objectsRemainingToUnlock.Text);
            }

            game.RestoreAll();
            game.RunUntil(() => UIManager.Required.roomCompletePanel.Active);
            game.ClaimRoomReward().Click("FinalReward/Window/Continue");
            game.RunUntil(() => LevelSelect.instance is { IsRunning: true } && Loading.instance is null);
            game.RunFor(LevelSelect.SelectionDelay + 1);
            Assert.Equal(1, Prefs.GetInt($"chap{Chapter}lvl{level}rewarded"));
            Assert.Equal(level, ChapterMapSteps.Page);
        }

        Assert.Equal(1, Prefs.GetInt("DrainDug"));
        Assert.Equal(1, Prefs.GetInt("EvaUnlocked"));
        Assert.True(ChapterMapSteps.Map.finalPanel!.IsActiveInScene);
        Assert.Equal(2, ChapterProgress.Furthest());
    }

    private static void Visit(TestGame game, int level)
    {
        game.SwipeToPage(level - 1).PressVisit();
        game.RunUntil(() => Scenes.Active.Name == Chapters.RoomScene(Chapter, level) && UIManager.instance is not null
                            && Loading.instance is null);
        game.RunFor(0.5f);
    }
}
