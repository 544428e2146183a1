/*
 * Plays chapter rooms from start to finish: buying objects, mending repairs, completing a room,
 * claiming its reward and coming back after a restart. Most tests start through Enter with the
 * fixture room, act through the game driver, and then compare the screen texts with the saved
 * values and counters. The holiday test boots a room derived from the fixture text, and the last
 * test runs over the rooms that Chapters.Rooms lists. After a restart, pieces and managers have to
 * be looked up again, because those found earlier belong to the previous run.
 */
namespace Mirvale.Tests.Home;

public sealed class ChapterRoomTests
{
    private const int Chapter = ChapterRoomFixture.Chapter, Level = ChapterRoomFixture.Level;

    /// <summary>
    /// Looked up on each use, so that it follows the game through a restart or a change of scene.
    /// </summary>
    private static UIManager Screen => UIManager.Required;

    /// <summary>
    /// The caller owns the running game and has to dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    private static TestGame Enter(GameSetup setup)
    {
        var game = TestGame.Boot(setup);
        game.ReachMenu().EnterChapterRoom(Chapter, Level);
        return game;
    }

    /// <summary>
    /// Range_fixture costs 6. With 100 coins it is bought, 94 coins stay, the counter reads 1/6 and
    /// the looks are offered. With 5, one coin short, the coins stay at 5, the counter at 0/6, and
    /// the panel about missing coins opens instead.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(5, false)]
    public void AnObjectIsBoughtThroughItsPriceOnlyWithEnoughCoins(int coins, bool isBought)
    {
        using var game = Enter(ChapterRoomFixture.Player.Having(("Coins", coins)));
        // Brings out the table's button first, so that the check below can show that turning to
        // the range puts it back.
        game.TapObject("Table_fixture");
        game.BuyObject("Range_fixture");

        var range = ChapterSteps.Piece("Range_fixture");
        Assert.False(ChapterSteps.Piece("Table_fixture").unlockButton!.isButtonOut);
        Assert.Equal((isBought ? 1 : 0, isBought ? coins - range.costToUnlock : coins), (range.isUnlocked, GameConstants.Coins));
        Assert.Equal($"{GameConstants.Coins}", Screen.coinsBalanceText.Text);
        Assert.Equal(isBought ? "1/6" : "0/6", Screen.objectsRemainingToUnlock.Text);
        Assert.Equal((!isBought, isBought), (Screen.notEnoughCoinsPanel.Active, Screen.selectOptionsPanel.Active));
        // Without a purchase there is no look to pick, so the rest applies to the paid case alone.
        if (!isBought) return;

        // Looks count from zero, so 2 is the third one, range-hearth, and not the ruined picture,
        // which equals look 1.
        game.PickLook(2);
        Assert.Equal((2, 1), (range.optionsSelected, range.viewedStory));
        Assert.Same(range.myLibrary.GetSpriteByName(range.optionsImages[2]), range.myImage.Sprite);
        Assert.True(Screen.mainPanel.Active);
    }

    /// <summary>
    /// The setup has restored four of the six objects, and the test restores the other two. The
    /// reward is left unclaimed on purpose, since that is the state in which the room announces
    /// itself again on the next start.
    /// </summary>
    [Fact]
    public void ARoomRestoredOverTwoVisitsCompletesAtOnceAndTellsSoAgainOnTheNextStart()
    {
        using var game = Enter(ChapterRoomFixture.Player.Restored(Chapter, Level, objects: 4).Having(("Coins", 100)));
        var manager = GameManager.Required;
        Assert.Equal(("4/6", true), (Screen.objectsRemainingToUnlock.Text, manager.ruin!.Active));

        game.RestoreAll();
        Assert.Equal(("6/6", 1, 1), (Screen.objectsRemainingToUnlock.Text, manager.LevelComplete, manager.RewardAvailable));
        Assert.False(manager.ruin.Active);
        // The pop-up does not have to be there in the same moment as the last object, so the test
        // gives it a limited time.
        game.RunUntil(() => Screen.roomCompletePanel.Active, 3, "the room-complete pop-up after the last object");

        game.Restart();
        game.ReachMenu().EnterChapterRoom(Chapter, Level);
        // No waiting here: on re-entry the pop-up must already be open, in place of the main
        // panel.
        Assert.True(Screen.roomCompletePanel.Active);
        Assert.False(Screen.mainPanel.Active);
        Assert.Equal("Room 2 restored!", Screen.roomCompleteHeaderText.Text);
    }

    /// <summary>
    /// The fixture reward is 20 gems, 1 magicBall and 2 hammer. With the video the gems rise by 40,
    /// while fireworks rise by 1 and glove by 2, so the doubling touches the gems alone. The second
    /// claim, without a video, pays the plain 20.
    /// </summary>
    [Fact]
    public void AVideoDoublesOneClaimAndTheLastRoomOfAChapterMarksItsEnd()
    {
        // The second room is the fixture text with level 4. Its objects get their own names
        // because progress is saved under the object's name, and shared names would mix up the two
        // rooms.
        var last = ChapterRoomFixture.Room.Replace("\"level\": 2", "\"level\": 4").Replace("_fixture", "_last");
        // Both rooms start complete with their rewards still waiting, so the test can go straight
        // to the claims.
        var player = ChapterRoomFixture.Player.WithChapterRoom(last)
            .Restored(Chapter, Level).Restored(Chapter, 4)
            .Having(("chap1lvl2complete", 1), ("chap1lvl2available", 1), ("chap1lvl4complete", 1), ("chap1lvl4available", 1));
        using var game = Enter(player);
        var (gems, fireworks, gloves) = (GameConstants.Gems, GameConstants.fireworks, GameConstants.glove);
        game.ClaimRoomReward(watchVideo: true);
        // The mark left by the video has to be back at 0, or the next claim would be doubled too.
        Assert.Equal((gems + 40, 0), (GameConstants.Gems, GameConstants.WatchedAdOnLevelEnd));
        Assert.Equal((1, 0), (GameManager.Required.Rewarded, GameManager.Required.RewardAvailable));
        Assert.Equal((fireworks + 1, gloves + 2), (GameConstants.fireworks, GameConstants.glove));
        // Finishing room 2 must not set this yet; it turns to 1 after the claim in room 4.
        Assert.Equal(0, Prefs.GetInt("EvaUnlocked"));

        game.Click("FinalReward/Window/Continue");
        game.RunUntil(() => Scenes.Active.Name == Chapters.MapScene(Chapter));
        game.EnterChapterRoom(Chapter, 4);
        // Read again because the first claim has already raised the balance.
        gems = GameConstants.Gems;
        game.ClaimRoomReward();
        Assert.Equal((gems + 20, 1), (GameConstants.Gems, Prefs.GetInt("EvaUnlocked")));

        // Once the reward is claimed the pop-up stays away, while the room still counts as 6/6.
        game.Restart();
        game.ReachMenu().EnterChapterRoom(Chapter, 4);
        Assert.False(Screen.roomCompletePanel.Active);
        Assert.Equal("6/6", Screen.objectsRemainingToUnlock.Text);
    }

    /// <summary>
    /// Covers both kinds of repair: Pans_fixture names a game and Window_fixture does not.
    /// MendRepair is used for either, and buying alone leaves the ruined picture in place until the
    /// mending is done.
    /// </summary>
    [Fact]
    public void ARepairIsMendedByItsGameOrByATapAndStaysMended()
    {
        using var game = Enter(ChapterRoomFixture.Player.Having(("Coins", 100)));
        game.BuyObject("Pans_fixture");
        var pans = ChapterSteps.Piece("Pans_fixture");
        Assert.Same(pans.crappyImage, pans.myImage.Sprite);
        Assert.True(Screen.tapToFixPanel.Active);

        game.MendRepair("Pans_fixture");
        Assert.Equal(1, Prefs.GetInt("DrainDug"));
        Assert.True(Screen.mainPanel.Active);
        game.BuyObject("Window_fixture").MendRepair("Window_fixture");
        Assert.Equal("2/6", Screen.objectsRemainingToUnlock.Text);

        game.Restart();
        game.ReachMenu().EnterChapterRoom(Chapter, Level);
        // The pieces are fetched anew after the restart. Each of these objects has one look, so
        // index 0 is the picture that a mended piece must show.
        foreach (var name in new[] { "Pans_fixture", "Window_fixture" })
        {
            var repair = ChapterSteps.Piece(name);
            Assert.Same(repair.myLibrary.GetSpriteByName(repair.optionsImages[0]), repair.myImage.Sprite);
        }
    }

    /// <summary>
    /// A saved 1 under the object's name means bought, but not mended. Such a piece keeps its
    /// ruined picture and does not count, hence 0/6, and a tap is enough to take up the repair
    /// again without a second purchase.
    /// </summary>
    [Fact]
    public void ABoughtRepairWhoseGameWasLeftStaysRuinedUntilItIsWon()
    {
        using var game = Enter(ChapterRoomFixture.Player.Having(("Pans_fixture", 1)));
        var pans = ChapterSteps.Piece("Pans_fixture");
        Assert.Same(pans.crappyImage, pans.myImage.Sprite);
        Assert.Equal("0/6", Screen.objectsRemainingToUnlock.Text);

        game.TapObject("Pans_fixture").MendRepair("Pans_fixture");
        Assert.True(pans.IsRestored);
        Assert.Equal("1/6", Screen.objectsRemainingToUnlock.Text);
    }

    /// <summary>
    /// Leaving with the back key must neither mend the piece nor save progress inside the repair
    /// game, yet the purchase itself stays.
    /// </summary>
    [Fact]
    public void TheBackKeyLeavesARepairGameHalfwayAndTheNextTryStartsOver()
    {
        using var game = Enter(ChapterRoomFixture.Player.Having(("Coins", 100)));
        game.BuyObject("Pans_fixture").Click("TapToFix");
        game.RunUntil(() => RepairSteps.OpenRepair is not null);
        // Some play has to happen before leaving, or the zero counter at the end would prove
        // nothing.
        game.TapSlider();

        game.PressKey(Key.Escape);
        // Waits for both, since the repair scene has to be gone and the room's own panel back
        // before the state is read.
        game.RunUntil(() => !Scenes.IsLoaded(SceneNames.DigADrain) && Screen.mainPanel.Active);
        var pans = ChapterSteps.Piece("Pans_fixture");
        Assert.Same(pans.crappyImage, pans.myImage.Sprite);
        Assert.Equal((0, "0/6"), (Prefs.GetInt("DrainDug"), Screen.objectsRemainingToUnlock.Text));

        game.TapObject("Pans_fixture").Click("TapToFix");
        game.RunUntil(() => RepairSteps.OpenRepair is not null);
        Assert.Equal(0, RepairSteps.OpenRepair!.pipeCounter);
    }

    [Fact]
    public void ALevelStartedInAChapterRoomReturnsToIt()
    {
        using var game = Enter(ChapterRoomFixture.Player);
        game.Click("PlayLevel");
        game.RunUntil(() => game.CanClick("StartLevel"));
        game.RunFor(1);
        game.PressKey(Key.Escape);
        // The scene's name alone is not enough: the room counts as reached when its UIManager
        // exists as well.
        game.RunUntil(() => Scenes.Active.Name == Chapters.RoomScene(Chapter, Level) && UIManager.instance is not null);
    }

    /// <summary>
    /// Moves the fixture to the holiday chapter. The range costs 6, so 10 snowflakes become 4 while
    /// the 100 coins stay untouched. The text says 100 and the test enters by Chapters.Holiday, so
    /// the two must agree.
    /// </summary>
    [Fact]
    public void TheHolidayRoomIsPaidInSnowflakesAndItsPlayButtonOpensTheTrack()
    {
        var lodge = ChapterRoomFixture.Room.Replace("\"chapter\": 1, \"level\": 2", "\"chapter\": 100, \"level\": 1");
        using var game = TestGame.Boot(new GameSetup().Returning().WithChapterRoom(lodge)
            .Having(("Coins", 100), ("ChristmasCoins", 10)));
        game.ReachMenu().EnterChapterRoom(Chapters.Holiday, 1);
        Assert.Equal("10", Screen.coinsBalanceText.Text);
        game.BuyObject("Range_fixture");
        Assert.Equal((4, 100), (GameConstants.ChristmasCoins, GameConstants.Coins));

        // The purchase leaves the choice of a look open, which has to be confirmed before the play
        // button is used.
        game.Click("ConfirmDesign");
        game.Click("PlayLevel");
        game.RunFor(1);
        Assert.True(EventRewardSystem.instance!.mainPanel.Active);
        // The track opens over the room, so the active scene must not have changed.
        Assert.Equal(Chapters.RoomScene(Chapters.Holiday, 1), Scenes.Active.Name);
    }

    /// <summary>
    /// Gives each listed room its own test case, so that a failure names the chapter and level.
    /// </summary>
    public static TheoryData<int, int> AllRooms
    {
        get
        {
            var rooms = new TheoryData<int, int>();
            foreach (var (chapter, level) in Chapters.Rooms) rooms.Add(chapter, level);
            return rooms;
        }
    }

    /// <summary>
    /// Runs against the shipped content instead of the fixture. The player gets 1000 of both
    /// currencies, so the same steps work for rooms paid in coins and for the holiday room.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllRooms))]
    public void EveryChapterRoomCanBeRestoredAndItsRewardClaimed(int chapter, int level)
    {
        // Comes before the boot, so that a missing room file fails with a plain message and not
        // somewhere inside the game.
        Assert.True(ChapterSteps.ExistingRooms.Contains((chapter, level)),
            $"There is no {Chapters.RoomFile(chapter, level)} in content/, so the game has no room {chapter}-{level}.");
        var file = ChapterSteps.FileOf(chapter, level);
        using var game = TestGame.Boot(new GameSetup().Returning().Having(("Coins", 1000), ("ChristmasCoins", 1000)));
        game.ReachMenu();
        // A term that comes back unchanged from Translate is taken as having no translation.
        Assert.All(file.Objects.Select(piece => piece.Title).Append(file.Story).Append(file.RewardStory),
            term => Assert.NotEqual(term, Localization.Translate(term)));

        // The story is put aside before any object is restored. The restart then shows that the
        // finished room and its waiting reward survive in the save.
        game.EnterChapterRoom(chapter, level).PutStoryAside().RestoreAll();
        game.Restart();
        game.ReachMenu().EnterChapterRoom(chapter, level).ClaimRoomReward();
        Assert.Equal(1, GameManager.Required.Rewarded);
    }
}
