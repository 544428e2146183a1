/*
 * Drives the screen of the first room by clicks and checks what the player sees and what is kept.
 * InRoom boots a returning player, sets the coins, loads the room and waits until the task button
 * can be clicked; Buy then opens the list and picks a task. What follows depends on the object and
 * the coins: a design picker, a repair to tap, or an offer to earn more. Results are read through
 * Hud and Room.
 */
namespace Mirvale.Tests.Home;

public sealed class RoomScreenTests
{
    /// <summary>
    /// Looked up at each use and not stored, because each test boots a game of its own and
    /// reloading the scene may replace the objects.
    /// </summary>
    private static UIManagerMirvale Hud => UIManagerMirvale.Required;
    private static Room Room => WorldController.Required.currentRoom;

    [Fact]
    public void OnlyAConfirmedDesignIsKept()
    {
        using var game = InRoom(coins: 1);
        var sofa = Room.allSceneObjects[0];
        Buy(game, "Task0");
        game.Click("Design1");
        // A click on a design changes the temporary choice alone; the kept one stays at 0 until it
        // is confirmed.
        Assert.Equal((1, 0), (sofa.tempSelectedOption, sofa.optionsSelected));
        Assert.Same(Hud.highlightOptionsButton, Hud.optionsButtonBgImages[1].Sprite);
        Assert.False(game.CanClick("PlayLevel"));
        game.Click("ConfirmDesign");
        game.RunFor(2);
        // Read after two seconds, when the object has come to rest, because this picture and place
        // are what cancelling must bring back.
        var (picture, place) = (sofa.myImage.Sprite, sofa.parentTransform.AnchoredPosition);

        // A tap on a bought object opens the picker again, this time without a purchase.
        game.Click(sofa.myImage.Node);
        game.Click("Design2");
        game.RunFor(1);
        Assert.NotSame(picture, sofa.myImage.Sprite);
        game.Click("CancelDesign");
        game.RunFor(1);

        Assert.Equal(1, sofa.optionsSelected);
        Assert.Equal((picture, place), (sofa.myImage.Sprite, sofa.parentTransform.AnchoredPosition));
        // The one coin went on the purchase. Trying another design and cancelling it neither costs
        // nor refunds anything, and the count stays at one.
        Assert.Equal(("0", $"1/{Room.numOfObjectsInThisRoom}"), (Hud.coinsBalanceText.Text, Hud.taskTextElement.Text));
        Assert.True(game.CanClick("PlayLevel"));
    }

    [Fact]
    public void TheTrayMakesWayForAnObjectAtTheBottom()
    {
        using var game = InRoom(coins: 1);
        var (sofa, tray) = (Room.allSceneObjects[0], Hud.optionsPanel.Require<PickerPlacement>().Tray);
        // Moves the third design, which is Design2 counted from 0, down to where the tray would
        // cover it. This has to happen before the design is picked.
        sofa.positions[2] = new Vector2(0, -700);
        Buy(game, "Task0");
        game.Click("Design2");
        game.RunFor(1);
        Assert.False(tray.WorldBounds.Overlaps(sofa.myImage.RectNode.WorldBounds));
    }

    [Fact]
    public void ARepairStaysBrokenUntilItIsTapped()
    {
        using var game = InRoom(coins: 1);
        var window = Room.allSceneObjects[1];
        Buy(game, "Task1");
        // Waiting does not mend the window; it keeps its broken picture until the tap. With no
        // designs to choose from, there is nothing to confirm either.
        game.RunFor(1.5f);
        Assert.Same(window.crappyImage, window.myImage.Sprite);
        Assert.False(game.CanClick("ConfirmDesign"));

        game.Click("TapToFix");
        game.RunFor(1.5f);
        Assert.NotSame(window.crappyImage, window.myImage.Sprite);
        Assert.Equal(window.positions[0], window.parentTransform.AnchoredPosition);
        Assert.True(game.CanClick("Tasks"));

        // The guide remarks on the mended thing a moment later, in words and not in an empty bubble.
        var guide = CatAgent.instance!;
        // The text appears bit by bit, so the bubble matches the whole dialog only once the typing
        // has finished.
        game.RunUntil(() => guide.dialogBox.Active && guide.finishedTyping());
        Assert.NotEqual("", guide.dialog);
        Assert.Equal(guide.dialog, guide.speechText.Text);
    }

    [Fact]
    public void TooFewCoinsLeadToALevelAndBack()
    {
        using var game = InRoom(coins: 0, new GameSetup().InLevel(12));
        Buy(game, "Task0");
        game.Click("EarnCoins");
        game.RunUntil(() => game.CanClick("StartLevel"));
        Assert.Equal(0, GameConstants.InsideRoom);

        game.Click("Close");
        game.RunUntil(() => game.CanClick("Tasks"));
        // The attempt without coins must not count as a purchase after the way through the level
        // window and back.
        Assert.Equal(0, Room.numOfObjectsUnlocked);
        game.Click("ToMap");
        game.RunUntil(() => Scenes.Active.Name == SceneNames.HomeMap);
    }

    /// <summary>
    /// A life costs 90 gems: with 89 nothing is taken and no life is given, with 90 the gems drop
    /// to 0 and one life is added.
    /// </summary>
    [Theory]
    [InlineData(89, 89, 0)]
    [InlineData(90, 0, 1)]
    public void WithoutALifeThePlayButtonOffersOne(int gems, int gemsLeft, int lives)
    {
        using var game = InRoom();
        (GameConstants.Gems, EnergyManager.Instance.MyEnergyCount) = (gems, 0);
        // Lets the screen take up the values that were just set behind its back.
        game.Step();
        // A level takes none of the lives that the room shows, so its heart is golden and full all the same.
        Assert.True(Hud.goldenHeartActive && Hud.goldenLifeButton.Active && Hud.livesTimerFull.Active);
        Assert.Equal(("FULL", ""), (Hud.livesRemainingText.Text, Hud.livesTimer.Text));
        game.Click("PlayLevel");
        game.Click("BuyLife");

        Assert.Equal((gemsLeft, lives), (GameConstants.Gems, EnergyManager.Instance.energyCount));
        Assert.Equal(lives == 1, Hud.lifeBoughtPanel.Active);
    }

    [Fact]
    public void ThereIsNoLevelAfterTheLast()
    {
        using var game = InRoom();
        // One past the last level, so the button has to bring up a notice instead of starting a
        // level, and closing the notice leaves the player in the room.
        GameConstants.Level = GameConstants.maxNumberOfMatch3Levels + 1;
        game.Click("PlayLevel");
        game.Click("NoMoreLevels/Window/ok");
        Assert.Equal(SceneNames.FirstRoom, Scenes.Active.Name);
    }

    /// <summary>
    /// The sizes run from tall and narrow to far wider than high, so the area has to fit by height
    /// as well as by width.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 840)]
    [InlineData(600, 800)]
    [InlineData(1280, 400)]
    public void AScreenshotIsWholeAndNeverOverwritesAnother(int width, int height)
    {
        using var game = InRoom(setup: new GameSetup { Width = width, Height = height });
        // A file of a single byte already has the first name. The new picture must therefore go to
        // MRV2, and the byte read back below shows that the old file was left alone.
        game.Host.Pictures.Write("Mirvale/MRV1.png", [7]);
        game.Click("Camera");
        game.Click("SavePhoto");

        // A capture is cut to the screen, so one that reached outside would come out smaller.
        var saved = Sprite.FromPng("saved", game.Host.Pictures.Read("Mirvale/MRV2.png")!)!;
        Assert.Equal(UIManagerMirvale.ScreenshotArea(Screen.Width, Screen.Height).Size, saved.Size);
        Assert.Equal([7], game.Host.Pictures.Read("Mirvale/MRV1.png"));
        game.Click("Screenshot/Window/Close");
        game.RunUntil(() => game.CanClick("Camera"));
    }

    [Fact]
    public void APictureThatCannotBeSavedIsReportedAndCanStillBeShared()
    {
        using var game = InRoom();
        // Swapped in after the room has opened, so that it is the saving of the picture that fails
        // and not the start of the game.
        game.Host.Pictures = new FlakyFiles { StepsLeft = 0 };
        game.Click("Camera");
        game.Click("SavePhoto");
        Assert.False(Hud.screenshotSavedConfirmation.Active);

        game.Click("PhotoFailed/Window/ok");
        // Sharing works from the captured picture, which must outlast the failed save.
        game.Click("SharePhoto");
        game.RunUntil(() => Outside.IsOpen);
    }

    /// <summary>
    /// Quests open at level 20. At 19 the stored flag is cleared all the same but no badge appears;
    /// at 20 the badge shows and the flag is cleared too.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void ANewDrawOfQuestsIsToldOnceAndOnlyWhereTheQuestsAreOpen(int level, bool badge)
    {
        using var game = InRoom(setup: new GameSetup().Having(("Level", level), ("newQuestAvailable", 1)));
        Assert.Equal((badge, badge, 0), (Hud.questsButton.Active, Hud.questsNotification.IsActiveInScene,
            QuestManager.Required.newQuestAvailable));
    }

    /// <summary>
    /// The coins are set before the scene is loaded, so the room opens with them. Waiting for the
    /// task button is what makes it possible for the tests to click at once.
    /// </summary>
    private static TestGame InRoom(int coins = 0, GameSetup? setup = null)
    {
        var game = TestGame.Boot((setup ?? new GameSetup()).Returning()).ReachMenu();
        GameConstants.Coins = coins;
        Scenes.Load(SceneNames.FirstRoom);
        game.RunUntil(() => game.CanClick("Tasks"));
        game.Step(2);
        return game;
    }

    /// <summary>
    /// The task is named by its place in the list, not by its object, so Task0 is a different
    /// object once the first has been bought.
    /// </summary>
    private static void Buy(TestGame game, string task)
    {
        game.Click("Tasks");
        game.Click(task);
    }
}
