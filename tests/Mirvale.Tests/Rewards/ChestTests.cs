/*
 * Plays the room's reward chest from call to payment, and the particle flights that carry winnings
 * to their counters. The chest tests boot a furnished room, call the chest, click through it and
 * compare gems and unlimited minutes; Take turns a word of a test case into clicks, a loss of
 * focus or a restart. The flight tests fill static slots in GameConstants and check when these are
 * emptied and what they pay.
 */
namespace Mirvale.Tests.Rewards;

public sealed class ChestTests
{
    /// <summary>
    /// Starts with 5 gems, so a single reward of 60 ends at 65 and a doubled one at 125.
    /// </summary>
    private static readonly GameSetup Furnished =
        new GameSetup().Furnished(1).Having(("Gems", 5), ("initialValuesSet", 1));

    /// <summary>
    /// Rounding hides the seconds that a test itself uses up: 29.9 minutes left reads as 30. A time
    /// already past reads as 0.
    /// </summary>
    private static double UnlimitedMinutes => Math.Max(0,
        Math.Round((EnergyManager.Instance.Storage.GetDateTimeData("infiniteEnergy") - Device.Now).TotalMinutes));

    /// <summary>
    /// Steps are played from left to right. A killed game must still pay, though nobody clicked
    /// Collect, and it must pay the doubled amount if the double came first.
    /// </summary>
    [Theory]
    [InlineData("collect", 65, 30)]
    [InlineData("away collect", 65, 30)]
    [InlineData("double collect", 125, 60)]
    [InlineData("skip collect", 65, 30)]
    [InlineData("away double away collect", 125, 60)]
    [InlineData("kill", 65, 30)]
    [InlineData("away kill kill", 65, 30)]
    [InlineData("double kill", 125, 60)]
    [InlineData("collect kill", 65, 30)]
    public void TheRewardIsGrantedExactlyOnce(string steps, int gems, int minutes)
    {
        using var game = TestGame.Boot(Furnished).ReachMenu().EnterRoom(1).CallChest();
        game.RunUntil(() => RewardUI.instance!.tapToOpen.Active);
        game.Click("Chest");
        game.RunUntil(() => game.CanClick("Collect"));

        foreach (var step in steps.Split(' ')) Take(game, step);
        // Leaves time for a second payment to show up, were there one, before the balance is read.
        game.RunFor(4);

        Assert.Null(RewardUI.instance);
        Assert.Equal((gems, minutes, 1), (GameConstants.Gems, UnlimitedMinutes, Prefs.GetInt("Room1_rewardClaimed")));
    }

    [Fact]
    public void AChestThatWasCutOffWhileOpeningIsOfferedAgainAndIgnoresTapsUntilItHasLanded()
    {
        using var game = TestGame.Boot(Furnished).ReachMenu().EnterRoom(1).CallChest();
        game.Click("Chest");
        game.RunFor(1.5f);
        // This tap came too early to count. The next one, after the chest has had 1.5 seconds,
        // does open it.
        Assert.Equal(0, GameConstants.RewardOpened);

        game.Click("Chest");
        game.RunFor(0.3f);
        game.KillAndRestart();
        game.ReachMenu().EnterRoom(1).CallChest();

        // The opening was recorded, but the gems are still the 5 from the start and no minutes
        // were added. CallChest succeeding a second time is the offer made again.
        Assert.Equal((1, 5, 0), (GameConstants.RewardOpened, GameConstants.Gems, UnlimitedMinutes));
    }

    [Fact]
    public void TheEmptiedChestLeavesAndTheTaskListStaysOutOfSightUntilTheRewardIsCollected()
    {
        using var game = TestGame.Boot(Furnished).ReachMenu().EnterRoom(1).CallChest();
        game.RunFor(5);
        game.Click("Chest");
        game.RunUntil(() => !RewardUI.instance!.chest.Active);

        Assert.Equal((true, 0), (RewardUI.instance!.card.Active, UIManagerMirvale.Required.taskList.Opacity));
        game.Click("Collect");
        game.RunFor(0.5f);
        Assert.Equal(1, UIManagerMirvale.Required.taskList.Opacity);
    }

    [Fact]
    public void WithoutAVideoTheDoubleOnlyExplainsItself()
    {
        // The copy made by "with" leaves the shared Furnished setup as it is for the other tests.
        var refused = Furnished with { Settings = SettingsFile.Shipped() with { AdConsentRequired = true } };
        using var game = TestGame.Boot(refused);
        game.Click("consent_no");
        game.ReachMenu().EnterRoom(1).CallChest().RunFor(1);
        game.Click("Chest");
        game.Click("Double");
        game.Click("NoVideo/Window/ok");
        game.Click("Collect");

        // The refused double must not cost the plain reward: 5 + 60 gems and 30 minutes.
        Assert.Equal((65, 30), (GameConstants.Gems, UnlimitedMinutes));
    }

    [Fact]
    public void WonCoinsFlyToTheirCounterAndTheFlightClearsTheSlots()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu();
        (GameConstants.gamewin, GameConstants.winCounter) = (2, 2);
        // The slots have to be filled before the room is entered, since entering it starts the
        // flight; two won coins show two icons.
        game.EnterRoom(1);
        var flight = Scenes.Find<UIParticleEffectHandler>()!.Effects[ERewardType.Stars];
        game.RunUntil(() => flight.particles[0].Active);
        Assert.Equal(2, flight.particles.Count(icon => icon.Active));

        game.RunUntil(() => !flight.particles[1].Active);
        // The second icon keeps its last position once it is switched off, which is where it
        // landed.
        var counter = GameDriver.CenterOf(GameDriver.ActiveNodes("Coins/coin").Single());
        Assert.True(Vector2.Distance(counter, flight.particles[1].Position) < 0.01f);

        game.RunUntil(() => !flight.Node.Active);
        Assert.Equal((0, 0), (GameConstants.gamewin, GameConstants.winCounter));
    }

    /// <summary>
    /// The code in the slot is not in order of size: 1 stands for 60 minutes, 2 for 120 and 3 for
    /// 30, while 0 grants nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 120)]
    [InlineData(3, 30)]
    [InlineData(0, 0)]
    public void AFlightOnTheMapGrantsTheLivesInTheSlotsEvenWhenItIsCutShort(int code, int minutes)
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu();
        game.Click("play");
        game.RunUntil(() => LevelSelectMirvale.instance is not null);
        Scenes.Find<UIParticleEffectHandler>()!.ShowParticle(ERewardType.InfiniteHeart, count: 1, startDelay: 0);
        (GameConstants.rewardType, GameConstants.itemCounter) = (ERewardType.InfiniteHeart, code);

        game.RunFor(0.3f);
        // Loading another scene after 0.3 seconds ends the flight early, and the lives must be
        // granted all the same.
        Scenes.Load(SceneNames.FirstRoom);
        game.RunFor(2);

        Assert.Equal((minutes, ERewardType.None), (UnlimitedMinutes, GameConstants.rewardType));
    }

    private static void Take(TestGame game, string step)
    {
        switch (step)
        {
            case "collect":
                game.Click("Collect");
                break;
            case "away":
                game.SetFocus(false);
                // A frame has to run while the focus is lost, or the game might never notice the
                // change.
                game.Step();
                game.SetFocus(true);
                game.Step();
                break;
            case "kill":
                game.KillAndRestart();
                // Stops at the menu without entering the room, so the payment cannot depend on
                // seeing the chest again.
                game.ReachMenu();
                break;
            // Takes both "double" and "skip". Each opens the video and waits until it has closed,
            // but "skip" leaves it with Escape after half a second and so earns no doubling.
            default:
                game.Click("Double");
                game.RunUntil(() => Outside.IsOpen);
                game.RunFor(0.5f);
                if (step == "skip") game.PressKey(Key.Escape);
                game.RunUntil(() => !Outside.IsOpen);
                game.RunFor(0.1f);
                break;
        }
    }
}
