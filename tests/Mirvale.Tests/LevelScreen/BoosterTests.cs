/*
 * Uses boosters in real levels and checks their effect on the board, their cost, and what is left
 * of both after a cancel, a restart or a kill. Most tests note the stock and the colours of the
 * board first, then arm or press a booster through TestGame, wait for it to finish and compare.
 * Stock is read through Profile and the board through Colors, so effect and payment can be judged
 * together. Rows of a board are written from the top, while cell coordinates count from the bottom
 * left.
 */
namespace Mirvale.Tests;

public sealed class BoosterTests
{
    private const string Swap = "", Click = "rule MatchClickRule", Chain = "rule MatchChainRule";

    /// <summary>
    /// With y counted from the bottom, (0, 4) is the Y at the top left. Swiping (1, 0) upwards
    /// swaps R with the G above it and makes R R R in the second row from the bottom, so this board
    /// has a certain match.
    /// </summary>
    private const string Board = """
        Y P O Y P
        O B B P G
        G Y B O Y
        R G R Y P
        B R B G O
        """;

    private static CurrentUser Profile => CurrentUser.main;

    [Theory]
    [InlineData(Swap, "extramoves firework glove surprise tornado")]
    [InlineData(Click, "extramoves firework glove paint pearl surprise tornado")]
    [InlineData(Chain, "extramoves firework glove paint pearl surprise tornado")]
    public void EveryBoosterThatSuitsTheRuleRunsAndCostsOne(string rule, string offered)
    {
        using var game = TestGame.InLevel(Board, rule);
        // The items are sorted by name before the comparison, so the names in the test data must
        // stand in alphabetical order.
        Assert.Equal(offered.Split(' '), game.OfferedBoosters.Select(item => $"{item}").Order());
        Assert.All(BoosterAssistant.main.RequriedLocalizationKeys(),
            key => Assert.NotEqual(key, LocalizationAssistant.main[key]));

        foreach (var item in game.OfferedBoosters)
        {
            // Noted before the gift: one is given and one is spent, so the count must come back to
            // this number.
            var before = Profile[item];
            game.GiveBooster(item);
            game.UseBooster(item);
            game.WaitForMove();
            Assert.Equal(before, Profile[item]);
        }

        // No booster uses up a move. The count can only have grown from the 20 at the start, by 5
        // or by 10.
        Assert.True(game.MovesLeft is 25 or 30);
        Assert.True(gui_script.ins.setGameStarted);
        Assert.False(ILiveContent.Contains<IBooster>());
    }

    [Fact]
    public void TheGloveHitsOnlyWhatItMay()
    {
        using var game = TestGame.InLevel("""
            Y undead ingredient Y
            R G R stone
            B R B G
            """);
        // Held from before the strike, because the cell may no longer lead to this chip
        // afterwards.
        var stone = game.Cell(3, 1).chip;
        game.ArmBooster(ItemID.glove);
        // Both spared cells lie in the top row, so sorting by x is enough to give them a fixed
        // order.
        var spared = Slot.allActive.Values.Except(game.BoosterTargets).OrderBy(cell => cell.x);
        Assert.Equal([game.Cell(1, 2), game.Cell(2, 2)], spared);

        // A tap on a spared cell must not use the glove up: targets are still offered two seconds
        // later, and the next tap strikes.
        game.Tap(1, 2);
        game.RunFor(2);
        Assert.NotEmpty(game.BoosterTargets);
        game.Tap(3, 1);
        game.WaitForBooster();
        Assert.False(stone.IsAlive());
        Assert.Equal(20, game.MovesLeft);
    }

    [Fact]
    public void TheFireworkStrikesEveryPieceOfTheTappedColour()
    {
        using var game = TestGame.InLevel(Board);
        var chips = ILiveContent.GetAll<SimpleChip>();
        // Picked before the strike, so that the colour is read while every chip is still whole.
        var yellow = chips.FindAll(chip => chip.color == ItemColor.Yellow);
        game.ArmBooster(ItemID.firework);
        game.Tap(0, 4);
        game.RunUntil(() => SessionInfo.current.mBooster is null);
        // Chips on their way out count as struck, since the booster can be finished before its
        // last victims are gone. Equality also proves that no other colour was hit.
        Assert.Equal(yellow, chips.FindAll(chip => !chip.IsAlive() || chip.destroying));
    }

    [Fact]
    public void PaintAndPearlsChangeTheBoard()
    {
        using var game = TestGame.InLevel(Board, Click);
        var before = Slot.allActive.Values.ToDictionary(cell => cell, cell => cell.color);
        game.GiveBooster(ItemID.paint);
        game.UseBooster(ItemID.paint);
        // A cell that already had the new colour does not show up here, so the count can be
        // smaller than the number of cells painted.
        var painted = before.Keys.Where(cell => cell.color != before[cell]).ToList();
        Assert.InRange(painted.Count, 3, 8);
        Assert.Single(painted.DistinctBy(cell => cell.color));

        game.GiveBooster(ItemID.pearl);
        game.UseBooster(ItemID.pearl);
        Assert.Equal(8, ILiveContent.Count<Pearl>());
        Assert.Single(SessionInfo.current.reactions.OfType<ChipsProvider>());
    }

    [Theory]
    [InlineData(ItemID.glove, Swap)]
    [InlineData(ItemID.firework, Click)]
    [InlineData(ItemID.tornado, Chain)]
    public void AnArmedBoosterBarsThePauseAndTheBackKeyPutsItAwayForFree(ItemID item, string rule)
    {
        using var game = TestGame.InLevel(Board, rule);
        // Arming neither gives nor takes a booster, so this count must still hold after the
        // cancel.
        var (count, board) = (Profile[item], Colors());
        game.ArmBooster(item);
        // The armed booster must keep this page from opening. Escape then has only the booster to
        // put away, and the game ends up on the field.
        UIAssistant.main.ShowPage(PageNames.Pause);
        game.PressKey(Key.Escape);
        game.WaitForBooster();
        game.WaitForMove();
        Assert.Equal((PageNames.Field, count, board), (game.Page, Profile[item], Colors()));
    }

    [Fact]
    public void ATornadoThatHasBegunCannotBeCalledOff()
    {
        using var game = TestGame.InLevel(Board);
        var (count, board) = (Profile[ItemID.tornado], Colors());
        game.ArmBooster(ItemID.tornado);
        game.Tap(2, 2);
        // Waits for the first change of colour, because before it a cancel would still be free.
        // From here on Cancel must neither stop the charge nor give it back.
        game.RunUntil(() => Colors() != board);
        BoosterAssistant.main.Cancel();
        game.WaitForBooster();
        Assert.Equal(count - 1, Profile[ItemID.tornado]);
    }

    [Fact]
    public void ButtonsAreDeafWhileTheBoardMovesOrTheScriptForbidsThem()
    {
        using var game = TestGame.InLevel(Board);
        SessionInfo.current.settings.mBoostersEnable = false;
        game.Click("glove");
        // Allowed again, so that only the moving board can refuse the second click. The first
        // click met a board at rest, where only the script could refuse.
        SessionInfo.current.settings.mBoostersEnable = true;
        game.Swipe((1, 0), Side.Top);
        game.Click("glove");
        game.WaitForMove();
        Assert.Equal(0, GameConstants.boostersCount);
    }

    /// <summary>
    /// The tornado costs 150, so 149 gems buy nothing and 150 leave none. Extra moves cost 500 -
    /// 380 = 120.
    /// </summary>
    [Theory]
    [InlineData(ItemID.tornado, 149, 0, 149)]
    [InlineData(ItemID.tornado, 150, 1, 0)]
    [InlineData(ItemID.extramoves, 500, 1, 380)]
    public void APurchaseIsMadeOnceIfTheGemsReachAndOutlivesAKill(ItemID item, int gems, int bought, int gemsLeft)
    {
        using var game = TestGame.InLevel(new GameSetup().InLevel(Board).Having(("Gems", gems)));
        // Takes away the whole stock, so that pressing the button leads to the offer and not to
        // the booster.
        game.GiveBooster(item, -Profile[item]);
        game.PressBooster(item);
        game.RunFor(0.5f);
        game.Click("buy_booster");
        // A second purchase straight after the click. If it were charged too, the last row would
        // end with 260 gems instead of 380.
        BoosterButton.Of(item)!.BuyBooster();
        Assert.Null(BoosterButton.Offering);

        game.KillAndRestart();
        game.OpenLevelScene();
        Assert.Equal((bought, gemsLeft, gemsLeft), (Profile[item], GameConstants.Gems, Profile[ItemID.coin]));
    }

    [Fact]
    public void ABoosterWonInTheLevelSceneIsStillThereAfterLeavingIt()
    {
        using var game = TestGame.InLevel(Board);
        var count = GameConstants.fireworks;
        ERewardType.Firework.Grant(2);
        Assert.Equal($"{count + 2}", BoosterButton.Of(ItemID.firework)!.counter.Text);

        // The booster was granted outside the usual play of a level, so reading the count after a
        // restart shows that the grant itself was stored.
        game.Restart();
        Assert.Equal(count + 2, GameConstants.fireworks);
    }

    [Theory]
    [InlineData(ItemID.glove, false)]
    [InlineData(ItemID.glove, true)]
    [InlineData(ItemID.tornado, true)]
    [InlineData(ItemID.extramoves, true)]
    public void AKillKeepsBothTheEffectAndTheCostOrNeither(ItemID item, bool atRest)
    {
        using var game = TestGame.InLevel(Board);
        game.GiveBooster(item);
        var (count, before) = (Profile[item], (Colors(), game.MovesLeft));
        game.PressBooster(item);
        game.RunFor(0.5f);
        // Gives the glove its target. The same tap is made for every item, so that all rows run
        // the same steps.
        game.Tap(0, 4);
        game.RunUntil(() => Profile[item] < count);
        // Four seconds let the board settle, so the kill finds a finished move. After half a
        // second the board is still busy, and the kill must undo effect and cost together.
        game.RunFor(atRest ? 4 : 0.5f);
        var after = (Colors(), game.MovesLeft);
        // Guards the comparison below: without a visible effect, keeping it and losing it would
        // look the same.
        Assert.NotEqual(before, after);

        game.KillAndRestart();
        game.OpenLevelScene().WaitForMove();
        Assert.Equal(atRest ? (count - 1, after) : (count, before), (Profile[item], (Colors(), game.MovesLeft)));
    }

    [Theory]
    [InlineData(9, 9, "")]
    [InlineData(6, 14, "window 9")]
    public void TheBoardStaysClearOfTheTrayOnEveryWindowShape(int columns, int rows, string lines)
    {
        var row = string.Join(' ', Enumerable.Repeat('*', columns));
        using var game = TestGame.InLevel(string.Join('\n', Enumerable.Repeat(row, rows)), lines);
        var tray = (RectNode)GameDriver.ActiveNodes("BoosterTray").Single();
        // The width stays at 540 while the height goes from wider than tall to more than twice the
        // width, so both ways of fitting the board come up.
        foreach (var height in new[] { 400, 720, 750, 790, 830, 890, 960, 1050, 1200 })
        {
            game.Resize(540, height);
            game.Step(3);
            // Positions are cell centres, so half a cell is taken off to reach the lower edge. The
            // assert allows 0.1 for rounding.
            var boardBottom = Slot.allActive.Values.Min(cell => cell.Node.Position.Y) - Project.main.slot_offset / 2;
            Assert.True(boardBottom - 0.1f >= tray.WorldBounds.Max.Y, $"540 by {height}");
        }
    }

    /// <summary>
    /// Sorted by column and then by row, so that texts taken before and after a restart can be
    /// compared.
    /// </summary>
    private static string Colors() =>
        string.Join(' ', Slot.all.Values.OrderBy(cell => (cell.x, cell.y)).Select(cell => cell.color));
}
