/*
 * Tests the map of room doors: what each door shows, which rooms open, how a bundled room is
 * downloaded, and what the top bar and the play button do. OnMap boots a player with a given
 * number of cats invited and goes to the map, where progress decides the state of the doors. Look
 * turns a door's lights into a word that can be compared. The later tests change gems, lives or
 * the level directly while the map is open and then check the response on screen.
 */
namespace Mirvale.Tests.Home;

public class HomeMapTests
{
    private static LevelSelectMirvale Map => LevelSelectMirvale.instance!;
    /// <summary>
    /// Null while no door note is in the scene.
    /// </summary>
    private static string? Note => Scenes.FindNode("DoorNote")?.GetBelow<Label>()!.Term;

    private static TestGame OnMap(int invited = 0, params (string, object)[] save) =>
        TestGame.Boot(new GameSetup().WithCatsInvited(invited).Having(save)).ReachMap();

    /// <summary>
    /// Joins the names of all lights that are on, so a door with two lights gives "catglow" and
    /// fails a comparison with a single word.
    /// </summary>
    private static string Look(LevelSelectButton door) =>
        (door.completedDoorLightObject.Active ? "cat" : "") + (door.unlockedDoorLightObject.Active ? "glow" : "")
        + (door.lockedDoorLightObject.Active ? "lock" : "");

    /// <summary>
    /// Two invited cats give two "cat" doors, then one open door, then 18 locked ones, 21 in all.
    /// Room 2 shows the name from the save, and its neighbours show their usual names.
    /// </summary>
    [Fact]
    public void DoorsShowHowFarThePlayerIsAndWhatTheRoomsAreCalled()
    {
        using var game = OnMap(invited: 2, ("RoomName2", "Den"));
        game.RunFor(1.5f);

        Assert.Equal(["cat", "cat", "glow", .. Enumerable.Repeat("lock", 18)], Map.doors.Select(Look));
        Assert.Equal(["Living Room", "Den", "Kitchen"], Map.doors.Take(3).Select(door => door.roomNameText.Text));
        Assert.Equal(Map.doors.OrderBy(door => door.Node.Position.Y), Map.doors);
    }

    /// <summary>
    /// With 11 cats the map moves to door 12. With all 21 there is no room left without a cat, so
    /// it stays at the last door. Three screen sizes are used because the position is judged as a
    /// share of the height.
    /// </summary>
    [Theory]
    [InlineData(0, "Door1", 540, 960)]
    [InlineData(11, "Door12", 768, 1024)]
    [InlineData(21, "Door21", 450, 1050)]
    public void TheMapGlidesToTheFirstRoomWithoutACat(int invited, string door, int width, int height)
    {
        using var game =
            TestGame.Boot(new GameSetup { Width = width, Height = height }.WithCatsInvited(invited)).ReachMap();

        Assert.True(game.CanClick(door));
        Assert.InRange(Screen.FromWorld(GameDriver.CenterOf(Scenes.FindNode(door)!)).Y / height, 0.3f, 0.65f);
    }

    /// <summary>
    /// With one cat invited, room 2 is open and room 3 is not. The locked door shows a note and
    /// leaves levelToStart as it was.
    /// </summary>
    [Fact]
    public void ADoorOpensOnlyOnARoomThatIsUnlocked()
    {
        using var game = OnMap(invited: 1);
        game.Click("Door3");
        game.RunFor(1);
        Assert.Equal(("door_locked", "Room1"), (Note, GameConstants.levelToStart));

        game.Click("Door2");
        game.RunUntil(() => Scenes.Active.Name == "Room2" && Loading.instance is null);
        Assert.Equal("Room2", GameConstants.levelToStart);
    }

    /// <summary>
    /// Room 3 offers a download first and no way to visit. Once it is fetched the two swap places,
    /// and the visit opens the room.
    /// </summary>
    [Fact]
    public void ARoomThatComesInABundleIsFetchedFromTheShippedArchivesAndOpened()
    {
        using var game = OnMap(invited: 2);
        Assert.True(game.CanClick("Door3/Download"));
        Assert.Empty(GameDriver.ActiveNodes("Door3/Visit"));
        Assert.Equal("0.04 MB", GameDriver.ActiveNodes("Door3/Download").Single().Require<DownloadPrefab>().downloadSizeText.Text);

        game.Click("Door3/Download");
        game.RunUntil(() => game.CanClick("DownloadComplete/Window/ok"));
        Assert.False(game.CanClick("Door3/Download"));
        game.Click("DownloadComplete/Window/ok");
        game.Click("Door3/Visit");
        game.RunUntil(() => Scenes.Active.Name == "Room3" && UIManagerMirvale.instance is not null);
        Assert.Equal("Room3", GameConstants.levelToStart);
        Assert.Equal(RoomSteps.FileOf(3).Objects.Length, WorldController.Required.currentRoom.numOfObjectsInThisRoom);
        // The bundle must have been let go again by the time the room is open.
        Assert.Empty(Bundle.Loaded);
    }

    [Fact]
    public void ADragThatStartsOnADoorScrollsAndEntersNothing()
    {
        using var game = OnMap();
        var door = Map.doors[0].Node;
        var start = GameDriver.CenterOf(door);
        // Drag takes world points, so the 300 pixel distance is worked out on the screen and
        // converted back.
        game.Drag(start, Screen.ToWorld(Screen.FromWorld(start) - new Vector2(0, 300)), restSeconds: 0.3f);
        game.RunFor(1);

        Assert.Equal(SceneNames.HomeMap, Scenes.Active.Name);
        Assert.InRange(Map.worldScroll.AnchoredPosition.Y, -650, -500);
    }

    [Fact]
    public void WithTheOrderSwitchedOffEveryDoorIsOpen()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu();
        // Switched off in the menu, before the map and its doors are shown.
        DontDestroy.Required.isUnlocked.IsOn = false;
        game.ReachMap();

        Assert.All(Map.doors, door => Assert.Equal("glow", Look(door)));
    }

    /// <summary>
    /// A life costs 90 gems. With 89 nothing is bought and play does not start a level; with 90 the
    /// gems drop to 0, one life appears and play goes through.
    /// </summary>
    [Theory]
    [InlineData(89, 89, 0)]
    [InlineData(90, 0, 1)]
    public void WithoutALifePlayOffersOneForGems(int gems, int gemsLeft, int lives)
    {
        using var game = OnMap();
        (GameConstants.Gems, EnergyManager.Instance.MyEnergyCount) = (gems, 0);
        game.Click("PlayLevel");
        game.Click("BuyLife");
        game.RunFor(0.5f);
        Assert.Equal((gemsLeft, $"{lives}"), (GameConstants.Gems, Map.topBar.LivesCount.Text));

        game.Click("PlayLevel");
        // TryRunUntil reports a timeout as false instead of failing, which the case without a life
        // relies on.
        Assert.Equal(lives > 0, game.TryRunUntil(() => Scenes.Active.Name == SceneNames.Level, 2));
    }

    /// <summary>
    /// Five lives count as full and hide the timer. Three show the timer, and so does unlimited
    /// life, which also leaves out the number and changes the heart picture.
    /// </summary>
    [Theory]
    [InlineData(5, false, "5", true)]
    [InlineData(3, false, "3", false)]
    [InlineData(5, true, "", false)]
    public void TheHeartShowsTheLivesTheirTimerOrThatTheyAreFullOrWithoutEnd(
        int lives, bool unlimited, string count, bool full)
    {
        using var game = OnMap();
        EnergyManager.Instance.MyEnergyCount = lives;
        // The end is counted from the game's own clock, so the test does not depend on the real
        // time.
        if (unlimited) EnergyManager.Instance.ActivateInfiniteLife(game.Host.Now.DateTime.AddHours(1));
        game.RunFor(1.5f);

        var bar = Map.topBar;
        Assert.Equal((count, full, !full), (bar.LivesCount.Text, bar.Full.Active, bar.LivesTimer.Node.Active));
        Assert.Same(unlimited ? Map.heartInfinite : Map.heartNormal, bar.Heart.Sprite);
        Assert.True(bar.Golden.Active);
        if (!full) Assert.Equal(EnergyManager.Instance.differenceTime, bar.LivesTimer.Text);
    }

    [Fact]
    public void AfterTheLastLevelPlaySaysSoAndTheBackKeyOffersTheWayOut()
    {
        using var game = OnMap();
        // One past the last level, which is how a player stands who has won them all.
        GameConstants.Level = GameConstants.maxNumberOfMatch3Levels + 1;
        game.Click("PlayLevel");
        game.Click("NoMoreLevels/Window/ok");

        // The back key only opens the question: staying closes the panel with no request to quit,
        // and leaving makes the request.
        game.PressKey(Key.Escape);
        game.Click("exit_stay");
        game.RunUntil(() => !Map.exitPanel.Active);
        Assert.False(game.App.QuitRequested);

        game.PressKey(Key.Escape);
        game.Click("exit_leave");
        Assert.True(game.App.QuitRequested);
    }
}
