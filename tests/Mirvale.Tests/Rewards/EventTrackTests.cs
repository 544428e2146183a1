/*
 * Drives the winter event track in a booted game: playing its levels, collecting checkpoint gifts,
 * reading the list of levels and buying the bed in the holiday room. Each test seeds saved values
 * through GameSetup, walks a TestGame to the screen it needs, then compares the static
 * GameConstants, the saved Prefs and the live nodes. GameConstants and Prefs are shared by the
 * whole game, so an expected balance starts from a value read or seeded before the deed. Places
 * count from 1 along the trail, and EventLevels.Number turns a place into the level number used in
 * the saved keys.
 */
namespace Mirvale.Tests.Rewards;

/// <summary>The winter trail, its gifts, the list of its levels and the lodge's opening, driven in the real game.</summary>
public sealed class EventTrackTests
{
    private const int First = EventLevels.First;

    private static EventRewardSystem Track => EventRewardSystem.instance!;

    /// <summary>
    /// Goes from the index of a checkpoint to its place on the trail and from there to its level
    /// number, the form that isRewardCollected takes.
    /// </summary>
    private static int CheckpointLevel(int j) => EventLevels.Number(EventTemplates.CheckpointPlaces[j]);

    [Fact]
    public void LevelsWonPastTwoCheckpointsAndACrashInTheNextPayEachGiftOnceAndKeepTheMainLevel()
    {
        // Six wins go past the first two checkpoints but not the third, which is why the third
        // check mark must stay off below. One more level is set up so that there is a seventh to
        // crash in.
        const int won = 6;
        using var game = TestGame.Boot(new GameSetup().WithEventLevels(won + 1)).ReachMenu().ShowTrack();
        var gems = GameConstants.Gems;
        game.PlayFromTrack();
        // While an event level is played, Level holds the event's number and OriginalLevel keeps
        // the main level, which has to come back after the crash.
        Assert.Equal((First, EventSteps.MainLevel, 1), (GameConstants.Level, GameConstants.OriginalLevel,
            GameConstants.isPlayingEventLevel));

        game.WinEventLevel();
        // The first win is already done above, so this loop adds the other five, from First + 1 to
        // First + 5.
        for (var level = First + 1; level < First + won; level++)
        {
            game.Click("next_level");
            game.WaitForStartPanel().WinEventLevel();
        }
        game.Click("next_level");
        game.WaitForStartPanel().StartLevel();
        game.KillAndRestart();
        game.ReachMenu();
        game.RunFor(3);

        Assert.NotEqual(SceneNames.Level, Scenes.Active.Name);
        // A kill in mid-level must leave neither the event level nor a half-played game behind:
        // the main level is current again and both flags are 0.
        Assert.Equal((EventSteps.MainLevel, 0, 0), (GameConstants.Level, GameConstants.isPlayingEventLevel,
            GameConstants.MiddleOfGame));
        Assert.Equal((First + won, won), (GameConstants.CurrentChristmasLevel, GameConstants.ChristmasCoins));
        // Each won level has its own key set to 1. The seventh was started but not won, so its key
        // still reads 0.
        Assert.Equal([.. Enumerable.Repeat(1, won), 0],
            Enumerable.Range(First, won + 1).Select(level => Prefs.GetInt($"event01{level}")));

        game.ShowTrack();
        // Both checkpoints passed since the track was last shown are paid together, and the popup
        // names the sum and not two separate gifts.
        var paid = EventTemplates.CheckpointGems[0] + EventTemplates.CheckpointGems[1];
        Assert.Equal((gems + paid, $"{paid}"), (GameConstants.Gems, Track.gemsReceivedText.Text));
        Assert.True(EventRewardSystem.isRewardCollected(CheckpointLevel(0)));
        Assert.True(EventRewardSystem.isRewardCollected(CheckpointLevel(1)));
        Assert.Equal([true, true, false], Track.checkMarks.Take(3).Select(tick => tick.Active));
        Assert.Equal($"{won}", Track.winsCountText.Text);

        // After the gift is collected and the game restarted, showing the track again must neither
        // pay nor open the popup a second time.
        game.Click("CollectGems");
        game.Restart();
        game.ReachMenu().ShowTrack();
        Assert.Equal(gems + paid, GameConstants.Gems);
        Assert.False(Track.gemsReceivedPop.Active);
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(4, 0)]
    public void CollectingALevelPaysItsCheckpointIfItHasOneAndMarksItEitherWay(int place, int gems)
    {
        using var game = TestGame.Boot(new GameSetup().WithEventLevels(0)).ReachMenu().ShowTrack();
        var before = GameConstants.Gems;
        // Place 3 is the first checkpoint and pays 5 gems. Place 4 has no gift, so no popup opens
        // and no tick appears, yet its level is still marked as collected.
        Track.CollectReward(EventLevels.Number(place));
        Assert.Equal((before + gems, gems > 0), (GameConstants.Gems, Track.gemsReceivedPop.Active));
        Assert.True(EventRewardSystem.isRewardCollected(EventLevels.Number(place)));
        Assert.Equal(gems > 0, Track.checkMarks[0].Active);
    }

    [Theory]
    [InlineData(1, 0, EventButton.PlayTerm, true)]
    [InlineData(1, 1, EventButton.CompleteTerm, true)]
    [InlineData(3, 2, EventButton.PlayTerm, true)]
    [InlineData(4, 2, EventButton.LockedTerm, false)]
    [InlineData(2, 2, EventButton.CompleteTerm, true)]
    public void TheListFromTheTrackShowsEachLevelOpenOnlyAfterTheOneBeforeIsWon(
        int place, int wonSoFar, string status, bool isOpen)
    {
        // Wins are seeded as one key per level, with the current level just after them. With 2
        // won, places 1 and 2 are complete, place 3 can be played and place 4 is locked.
        var won = Enumerable.Range(First, wonSoFar).Select(level => ($"event01{level}", (object)1));
        var setup = new GameSetup().WithEventLevels(0).Having([.. won, ("CurrentChristmasLevel", First + wonSoFar)]);
        using var game = TestGame.Boot(setup).ReachMenu().ShowTrack().OpenEventLevels();

        var button = GameDriver.ActiveNodes($"EventLevel{place}").Single().Require<EventButton>();
        Assert.Equal((status, !isOpen, isOpen), (button.levelStatus.Term, button.lockedImage.Active,
            button.button.Interactable));

        game.Click(button.Node);
        game.RunFor(1);
        // A completed level keeps a button that can be pressed, but pressing it starts nothing, so
        // only the play status may lead to a level.
        var starts = isOpen && status == EventButton.PlayTerm;
        // One second may end while the level is still loading, so the loading screen counts as a
        // start too.
        Assert.Equal(starts, Scenes.IsLoaded(SceneNames.Level) || Loading.instance is not null);
        Assert.Equal(starts ? EventLevels.Number(place) : EventSteps.MainLevel, GameConstants.Level);
    }

    [Theory]
    [InlineData(0, false, "StoryBuyBed")]
    [InlineData(5, true, "StoryBuyBed")]
    [InlineData(5, true, "BuyBed")]
    public void TheBedIsBoughtWithSnowflakesOnlyWhenThereAreEnough(int snowflakes, bool isBought, string button)
    {
        // This is the third launch, on which the room asks for a rating once its story steps aside.
        var setup = new GameSetup().WithEventLevels(0).Having(("ChristmasCoins", snowflakes), ("RateLaunchCounter", 2));
        using var game = TestGame.Boot(setup).ReachMenu().EnterChapterRoom(Chapters.Holiday, 1);
        var bed = ChapterSteps.Piece("Bed_chap100lvl1");
        // The story's own buy button has to be there and the panel animation finished before
        // anything is pressed.
        game.RunUntil(() => GameDriver.ActiveNodes("StoryBuyBed").Any() && CPanel.uiAnimation == 0);
        // The room's own button is reached only by putting the story aside, which brings up the
        // rating question that must be closed first.
        if (button == "BuyBed") DeclineARating(game.PutStoryAside());
        Assert.False(Slippers.Enabled);

        game.Click(button);
        // With 5 snowflakes the balance falls by the bed's cost. With 0 the press changes neither
        // the balance nor the bed, and the room's button stays.
        Assert.Equal((snowflakes - (isBought ? bed.costToUnlock : 0), isBought ? 1 : 0),
            (GameConstants.ChristmasCoins, bed.isUnlocked));
        Assert.Equal((isBought ? 1 : 0, !isBought), (Prefs.GetInt(Event1Flow.BedPurchasedKey),
            GameDriver.ActiveNodes("BuyBed").Any()));
        Assert.Equal($"{GameConstants.ChristmasCoins}", EventContentChanger.instance!.coinsValueText.Text);

        // The slippers by the bed come with it.
        game.Step();
        Assert.Equal(isBought, Slippers.Enabled);
    }

    [Fact]
    public void ATapOnTheRuinedBedSwapsTheBedsButtonForItsPriceAndBack()
    {
        var setup = new GameSetup().WithEventLevels(0).Having(("hideStory1event01", 1));
        using var game = TestGame.Boot(setup).ReachMenu().EnterChapterRoom(Chapters.Holiday, 1);
        // Single also checks that exactly one buy button is active before the first tap.
        var (bed, buyBed) = (ChapterSteps.Piece("Bed_chap100lvl1"), GameDriver.ActiveNodes("BuyBed").Single());
        game.RunFor(1.2f);

        var scales = new List<float>();
        for (var i = 0; i < 2; i++)
        {
            game.TapObject("Bed_chap100lvl1").RunFor(0.5f);
            // The button is hidden by scaling it to 0 and not by switching its node off, so its
            // scale is what tells the two states apart.
            scales.Add(buyBed.LocalScale.X);
            Assert.Equal(i == 0, bed.unlockButton!.isButtonOut);
        }
        Assert.Equal([0f, 1f], scales);
        Assert.True(buyBed.Active);
    }

    private static Image Slippers => Scenes.FindAll<SecondarySceneObject>().Single().Node.Require<Image>();

    private static void DeclineARating(TestGame game)
    {
        game.Click("RateQuestion/Window/Close");
        game.Click("FeedbackQuestion/Window/No");
        // Waits until the rating scene is unloaded, so that the caller's next click falls on the
        // room.
        game.RunUntil(() => !Scenes.IsLoaded(SceneNames.RateApp));
    }
}
