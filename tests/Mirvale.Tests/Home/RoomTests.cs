/*
 * Checks the rules of restoring a room: what is offered, what a purchase costs and stores, how
 * repairs, designs and pillows behave, and how the cat is invited. InRoom starts a game with a
 * number of objects already bought and an amount of coins, then enters room 1. The tests act by
 * clicks and BuyTask and read the room, the Hud and the saved values. Several kill the game
 * halfway and restart it, so whatever they check afterwards must have come from the save.
 */
namespace Mirvale.Tests.Home;

public class RoomTests
{
    /// <summary>
    /// This and the properties below search anew at each use, because a restart builds new objects
    /// and a stored one would belong to the game that was killed.
    /// </summary>
    private static Room Room1 => WorldController.Required.currentRoom;
    private static UIManagerMirvale Hud => UIManagerMirvale.Required;
    private static SceneObject Sofa => Piece("Sofa_room1");
    private static SceneObject Window => Piece("Window_room1");

    /// <summary>
    /// Hidden buttons are left out, as they may still carry an earlier name. The itemName is the
    /// untranslated title, so it compares with displayName and not with the text on the button.
    /// </summary>
    private static IEnumerable<string> Offers =>
        Hud.taskButtons.Where(entry => entry.Node.Active).Select(entry => entry.itemName);

    [Fact]
    public void TheListOffersTheFirstThreeUnboughtObjectsAndAPurchaseNeedsItsPrice()
    {
        using var game = InRoom(objects: 0, coins: 1);
        var titles = Room1.allSceneObjects.Select(piece => piece.displayName).ToArray();
        Assert.Equal(titles[..3], Offers);
        Assert.Equal("Sofa", Hud.taskButtons[0].furnitureNameText.Text);

        game.BuyTask(2).Click("Design1");
        game.Click("ConfirmDesign");
        // The third object was bought, so the fourth moves up while the first two keep their
        // places.
        Assert.Equal([titles[0], titles[1], titles[3]], Offers);
        Assert.Equal((0, 1, 1), (GameConstants.Coins, GameConstants.TaskCompleted, Room1.numOfObjectsUnlocked));
        Assert.Equal(1, Room1.allSceneObjects[2].optionsSelected);

        // No coins are left, so this shows the panel and must leave the coins, the object and the
        // count as they were.
        game.BuyTask(0);
        Assert.True(Hud.notEnoughCoinsPanel.Active);
        Assert.Equal((0, 0, 1), (GameConstants.Coins, Sofa.isUnlocked, Room1.numOfObjectsUnlocked));
    }

    [Fact]
    public void AKillInAnyFrameOfAPurchaseLeavesAllOfItOrNone()
    {
        // Equal outcomes fall together in the set. Just two may remain: 5 coins with nothing
        // bought, or 4 coins with the object and the count both stored. A half-saved purchase such
        // as (4, 0, 0) would add a third.
        var outcomes = new HashSet<(int Coins, int Bought, int Count)>();
        for (var frames = 0; frames < 3; frames++)
        {
            using var game = InRoom(objects: 0, coins: 5);
            // Called directly and not through clicks, so that the frames are counted from the
            // purchase itself.
            Hud.taskButtons[0].BuyThisFurniture(0);
            game.Step(frames);
            game.KillAndRestart();
            outcomes.Add((GameConstants.Coins, Prefs.GetInt("Sofa_room1"), Prefs.GetInt("Room1_UnlockedCount")));
        }
        Assert.Equal([(5, 0, 0), (4, 1, 1)], outcomes);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("hasty tap")]
    [InlineData("kill")]
    public void ABoughtRepairWaitsInFrontAndEndsMendedInItsPlace(string ending)
    {
        using var game = InRoom(objects: 1, coins: 3).BuyTask(0);
        // The hasty tap skips this wait and comes while the window is still on its way to the
        // front, where it would stand at 1.5 times its size.
        if (ending != "hasty tap")
        {
            game.RunFor(1.1f);
            Assert.Equal((Window.endPosition, 1.5f), (Window.view.Place, Window.parentTransform.LocalScale.X));
        }
        Assert.Same(Window.crappyImage, Window.myImage.Sprite);

        if (ending == "kill")
        {
            // Nobody taps after the restart: entering the room again has to finish the repair that
            // was already paid for.
            game.KillAndRestart();
            game.EnterRoom(1);
        }
        else
        {
            game.Click("TapToFix");
        }
        game.RunFor(1.1f);

        Assert.Same(Window.Thumbnail(0), Window.myImage.Sprite);
        Assert.Equal((Window.positions[0], 1f), (Window.view.Place, Window.parentTransform.LocalScale.X));
        Assert.Null(Window.parentTransform.Get<SortingGroup>());
        // One of the 3 coins is gone and the window is the second object. However the repair ends,
        // it must not charge or count a second time.
        Assert.Equal((2, 2), (GameConstants.Coins, Room1.numOfObjectsUnlocked));
        Assert.False(Hud.tapToFixPanel.Active);
    }

    /// <summary>
    /// Designs are numbered 0 to 2, so a stored 3 or -1 points at none and falls back to 0. Picture
    /// and place must both follow the same number.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    public void ABoughtObjectStartsInItsStoredDesignAndADamagedChoiceInTheFirst(int stored, int shown)
    {
        using var game = TestGame.Boot(new GameSetup().Furnished(1, 1).Having(("Sofa_room1_option", stored)))
            .EnterRoom(1);
        var picture = Sofa.myLibrary.GetSpriteByName(Sofa.optionsImages[shown]);
        Assert.Equal((picture, Sofa.positions[shown]), (Sofa.myImage.Sprite, Sofa.view.Place));
        Assert.True(Sofa.myImage.Enabled && Sofa.view.button.Interactable);
    }

    [Fact]
    public void AnObjectThatComesBoughtShowsItsDesignFromTheNextStartOn()
    {
        var sprite = Sprite.Load("furniture/sofa-rolled");
        RectNode room = null!;
        using var game = TestGame.Showing(() => [Canvas.Create("Canvas", new(Layers.Default))
            .Holding(new RectNode("Room").As(out room))]);
        // Builds a new object under the same name each time, so the second call acts as the next
        // start: what it knows of the first comes from the save. The two steps give the object
        // time to set itself up.
        SceneObject Start()
        {
            var view = FurnitureTemplates.View("Gift");
            var piece = view.Node.Add(new SceneObject
            {
                objectName = "Gift",
                displayName = "Gift",
                costToUnlock = 1,
                isUnlockedByDefault = true,
                optionsImages = ["a", "a", "a"],
                positions = [new(5, 6), new(5, 6), new(5, 6)],
                scales = [1, 1, 1],
                myLibrary = new ImagesLibrary { allFurnitures = new Dictionary<string, Sprite> { ["a"] = sprite } },
                view = view,
            });
            view.frame.Spawn(room);
            game.Step(2);
            return piece;
        }

        var first = Start();
        // On its first start the object already counts as bought but its picture is still off; the
        // second start shows design 0.
        Assert.Equal((1, 1, false), (first.isUnlocked, first.isEligibleToUnlock, first.myImage.Enabled));
        var second = Start();
        Assert.Equal((true, sprite, 0), (second.myImage.Enabled, second.myImage.Sprite, second.tempSelectedOption));
    }

    [Fact]
    public void TheInvitationFollowsTheChestAndCompletesTheRoom()
    {
        var price = RoomSteps.FileOf(1).Cat.Price;
        // Asks for more objects than there are, which furnishes the whole room, and gives exactly
        // the price of the invitation.
        using var game = InRoom(int.MaxValue, coins: price);
        Assert.Empty(Offers);

        // With all furniture bought the list is empty until the chest is claimed; then the
        // invitation becomes the first task.
        Room1.rewardClaimed = 1;
        game.BuyTask(0);
        // The pattern also holds when there is no guide at all, so this rules out an active guide
        // and nothing more.
        Assert.False(CatAgent.instance is { Node.Active: true });
        Assert.Null(Room1.cat);
        game.RunFor(1.1f);
        Assert.NotNull(Room1.cat);
        Assert.False(CatAgent.instance is { Node.Active: true });

        // The killed game had shown the cat, so the payment, the invitation, the completed room
        // and the opening of the next must all be in the save by now.
        game.KillAndRestart();
        Assert.Equal(0, GameConstants.Coins);
        Assert.All(["Room1_CatUnlocked", "Room1_Complete", "Room2_Unlocked"], key => Assert.True(Saved.Flag(key), key));
        game.EnterRoom(1).RunFor(1.1f);
        Assert.NotNull(Room1.cat);
        Assert.Null(CatAgent.instance);
        Assert.Empty(Offers);
        Assert.True(Hud.allTasksInRoomCompletedPanel.Active);
    }

    [Fact]
    public void ThePillowsFollowBothPickersAndGoBackOnCancel()
    {
        using var game = InRoom(int.MaxValue, coins: 0);
        var pillow = Scenes.Find<DependencyManagerRoom1>()!.leftPillow;

        game.Click("LeftPillow");
        game.Click("Design2");
        // Picture and place are chosen separately: the picture by the pillow's own picker, the
        // place by the design of the sofa, which is still 0.
        Assert.Equal((pillow.Pictures[2], pillow.Places[0]), (pillow.View.image.Sprite, pillow.View.Place));
        game.Click("ConfirmDesign");

        game.Click(Sofa.Node);
        game.Click("Design1");
        // Trying a sofa design moves the pillow at once, before it is confirmed, so cancelling has
        // to move it back as well.
        Assert.Equal((pillow.Pictures[2], pillow.Places[1]), (pillow.View.image.Sprite, pillow.View.Place));
        game.Click("CancelDesign");
        Assert.Equal(pillow.Places[0], pillow.View.Place);
    }

    [Fact]
    public void OnlyTheOpaquePartOfBoughtFurnitureTakesATap()
    {
        using var game = InRoom(objects: 1, coins: 0);
        var bounds = Sofa.myImage.RectNode.WorldBounds;
        // Just inside the top left corner of the rectangle, where the sofa's picture is
        // transparent. The next click goes to the window, which is not bought yet.
        game.ClickAt(new Vector2(bounds.Left + 0.05f, bounds.Top - 0.05f));
        game.ClickAt(GameDriver.CenterOf(Window.Node));
        Assert.Null(WorldController.Required.currentSelectedObject);
        Assert.False(Scenes.Find<DependencyManagerRoom1>()!.leftPillow.View.image.Enabled);

        game.ClickAt(bounds.Center);
        Assert.Same(Sofa, WorldController.Required.currentSelectedObject);
        Assert.True(Hud.optionsPanel.Active);
    }

    /// <summary>
    /// Objects are bought in room order, so 1 means the sofa alone and leaves the window as the
    /// first task.
    /// </summary>
    private static TestGame InRoom(int objects, int coins) =>
        TestGame.Boot(new GameSetup().Furnished(1, objects).Having(("Coins", coins))).EnterRoom(1);

    private static SceneObject Piece(string name) => Room1.allSceneObjects.Single(piece => piece.objectName == name);
}
