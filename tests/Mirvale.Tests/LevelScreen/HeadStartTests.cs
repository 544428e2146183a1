/*
 * Covers the bombs that a player may choose on the start panel: switching them, placing them on
 * the board, paying for them and buying more. A chosen bomb is placed when the level starts but
 * normally paid for with the first move, so most tests look at Bombs and Counts on both sides of a
 * move or a kill. InTheLevelScene opens the panel, Start waits until the placing is over, and Move
 * makes one move and lets the board come to rest.
 */
using Mirvale.Tests.Rules;

namespace Mirvale.Tests.LevelScreen;

public sealed class HeadStartTests
{
    private static readonly string Board = string.Join('\n', Enumerable.Repeat("* * * * * *", 6));

    private static IEnumerable<int> Counts => BombSlot.All.Select(slot => slot.Count);

    /// <summary>
    /// Sorted by name, so that the order in which the bombs landed does not matter.
    /// </summary>
    private static string Bombs => string.Join(' ', ILiveContent.GetAll<Bomb>().Select(bomb => bomb.Node.Name).Order());

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void TheSwitchesComeWithLevelThirteen(int level, bool areShown)
    {
        using var game = InTheLevelScene(level);
        game.WaitForPage(PageNames.Start);
        Assert.Equal(areShown, game.CanClick("BombBoost1"));
    }

    /// <summary>
    /// Pressing a switch twice turns it off, so "1 2 1" leaves only the second slot, which goes
    /// from 3 to 2. "Jam 2" ends with the cross bombs and "2 Jam" with the rocket, because the
    /// later press wins. One charge can place two bombs.
    /// </summary>
    [Theory]
    [InlineData("1", "SimpleBomb SimpleBomb", 2, 3, 3)]
    [InlineData("1 2 1", "CrossBomb_hB CrossBomb_vB", 3, 2, 3)]
    [InlineData("3 Jam", "NodeBomb RocketChip", 3, 2, 2)]
    [InlineData("Jam 2", "CrossBomb_hB CrossBomb_vB", 3, 2, 3)]
    [InlineData("2 Jam", "RocketChip", 3, 2, 3)]
    public void ChosenBombsArePlacedAndPaidForOnceWithTheFirstMove(string presses, string bombs, params int[] left)
    {
        using var game = InTheLevelScene();
        foreach (var name in presses.Split(' ')) game.Click("BombBoost" + name);
        Start(game);

        Assert.Equal(bombs, Bombs);
        // The bombs are on the board, but nothing is paid before the first move.
        Assert.Equal([3, 3, 3], Counts);
        var goal = SessionInfo.current.goals.OfType<ColorCollectionGoal>().Single();
        // All 500 are still wanted, so placing the bombs has not counted any replaced chip as
        // collected.
        Assert.All(goal.colorTarget.Values, wanted => Assert.Equal(500, wanted));

        // A kill before the first move must bring back the same bombs, neither lost nor doubled,
        // with the payment still to come.
        game.KillAndResume();
        game.WaitForMove();
        Assert.Equal(bombs, Bombs);
        Move(game);
        Assert.Equal(left, Counts);

        // Once paid, the bombs must not be charged again by the first move after another kill.
        game.KillAndResume();
        Move(game);
        Assert.Equal(left, Counts);
    }

    [Fact]
    public void TheTwoSwitchesOfTheSecondSlotPutEachOthersBombAway()
    {
        using var game = InTheLevelScene();
        string Ticked() => string.Join(' ', GameDriver.ActiveNodes("BombBoosts").Single().GetAllBelow<BombBoost>()
            .Where(boost => boost.tick.Active).Select(boost => boost.Node.Name));

        game.Click("BombBoostJam");
        Assert.Equal(("BombBoostJam", GameConstants.BombBoosts.JAM), (Ticked(), GameConstants.bombBoost2));
        game.Click("BombBoost2");
        Assert.Equal("BombBoost2", Ticked());
        // The switch stands for either direction, so both values are right here.
        Assert.True(GameConstants.bombBoost2 is GameConstants.BombBoosts.HORIZONTALBOMB or GameConstants.BombBoosts.VERTICALBOMB);
        game.Click("BombBoost2");
        Assert.Equal(("", GameConstants.BombBoosts.NONE), (Ticked(), GameConstants.bombBoost2));
        Assert.Equal([3, 3, 3], Counts);
    }

    [Fact]
    public void AKillInTheMiddleOfThePlacingChargesOnlyForWhatIsOnTheBoard()
    {
        using var game = InTheLevelScene();
        game.Click("BombBoost1");
        game.Click("BombBoost2");
        game.Click("StartLevel");
        // Stops at the first cross bomb, when the simple bombs are in place but the second slot is
        // not finished.
        game.RunUntil(() => ILiveContent.Contains<CrossBomb>());
        Assert.True(gui_script.ins.touch.Active);

        game.KillAndResume();
        // The save holds the finished first slot only, so the next move charges that one and
        // leaves the second at 3.
        Assert.Equal("SimpleBomb SimpleBomb", Bombs);
        Move(game);
        Assert.Equal([2, 3, 3], Counts);
    }

    [Fact]
    public void BombsThatWereLeftBehindAreChargedAtTheNextRealStart()
    {
        using var game = InTheLevelScene();
        game.Click("BombBoost3");
        Start(game);
        game.Click("PauseButton");
        game.Click("restart");
        game.StartLevel();
        // The restarted level has no bombs and the stock is still full. The charge for those
        // placed before the restart comes with the first move below.
        Assert.Equal(("", 3), (Bombs, GameConstants.BombBoost3Count));

        Move(game);
        Assert.Equal([3, 3, 2], Counts);
    }

    [Fact]
    public void ALevelThatTeachesGetsItsBombsAfterTheLessonAndPaysAtOnce()
    {
        using var game = InTheLevelScene(46, "script sample\nsay done");
        game.Click("BombBoost3");
        game.Click("StartLevel");
        game.RunUntil(() => game.IsSpokenTo);
        // Two more seconds with the line still open show that the bombs wait for the lesson and
        // are not merely slow.
        game.RunFor(2);
        Assert.Equal("", Bombs);

        game.HearLine();
        game.RunUntil(() => gui_script.ins.setGameStarted);
        // The count is down to 2 before any move is made, unlike in a level without a script.
        Assert.Equal(("NodeBomb", 2), (Bombs, GameConstants.BombBoost3Count));
    }

    /// <summary>
    /// A pack holds 3 bombs and costs 250 gems, so 249 change nothing and 250 are used up.
    /// </summary>
    [Theory]
    [InlineData(249, 249, 0)]
    [InlineData(250, 0, 3)]
    public void AnEmptySlotOffersAPackThatTheBackKeyCloses(int gems, int gemsLeft, int count)
    {
        using var game = InTheLevelScene();
        (GameConstants.Gems, GameConstants.BombBoost2Count) = (gems, 0);
        game.Click("BombBoost2");
        game.Click("bombs_buy");
        // A refused purchase leaves the panel open; a successful one closes it.
        Assert.Equal(count == 0, gui_script.ins.buyBombPanel.Active);
        Assert.Equal($"{count}", GameDriver.ActiveNodes("BombBoost2").Single().Require<BombBoost>().boostCount.Text);

        // Opened directly, since after a purchase the switch would choose a bomb instead of
        // offering a pack.
        gui_script.ins.OpenBombPurchase(2);
        game.RunFor(1);
        game.PressKey(Key.Escape);
        Assert.True(game.CanClick("StartLevel"));

        // Both numbers must come back after a kill, so gems and bombs are stored with the
        // purchase.
        game.KillAndRestart();
        Assert.Equal((gemsLeft, count), (GameConstants.Gems, GameConstants.BombBoost2Count));
    }

    /// <summary>
    /// Devices below 2100 megabytes count as low-end, so the two values lie on either side of the
    /// limit.
    /// </summary>
    [Fact]
    public void ALowEndDeviceWaitsTwoSecondsLongerBeforeTheFirstBomb() =>
        Assert.Equal(2, SecondsToFirstBomb(2099) - SecondsToFirstBomb(2100), 0.05f);

    private static float SecondsToFirstBomb(int megabytes)
    {
        using var game = InTheLevelScene(megabytes: megabytes);
        game.Click("BombBoost1");
        game.Click("StartLevel");
        var start = Time.Now;
        game.RunUntil(() => ILiveContent.Contains<SimpleBomb>());
        return Time.Now - start;
    }

    private static TestGame InTheLevelScene(int level = 13, string lines = "", int megabytes = 8192)
    {
        // Levels are numbered by their rank, so those before it must be there too.
        var device = new GameSetup { Device = new() { MemoryMegabytes = megabytes } };
        // Every level gets the same board and asks for 500 of each of the six colours, far more
        // than a test collects, so no win can cut it short.
        var setup = Enumerable.Range(1, level).Aggregate(device, (earlier, number) =>
            earlier.InLevel(Board, $"collect 500 500 500 500 500 500\n{lines}", number));
        return TestGame.Boot(setup).OpenLevelScene();
    }

    private static void Start(TestGame game)
    {
        game.Click("StartLevel");
        // The flag must first rise and then fall. Waiting only for it to be false would pass at
        // once, before the placing had begun.
        game.RunUntil(() => gui_script.ins.usedBooster);
        game.RunUntil(() => !gui_script.ins.usedBooster);
        game.WaitForMove();
    }

    private static void Move(TestGame game)
    {
        game.WaitForMove();
        var before = game.MovesLeft;
        new LevelBot(game, 1).TryMove();
        // The falling count proves that the move was accepted; the wait after it lets the cascades
        // end, so that the stock is final.
        game.RunUntil(() => game.MovesLeft < before);
        game.WaitForMove();
    }
}
