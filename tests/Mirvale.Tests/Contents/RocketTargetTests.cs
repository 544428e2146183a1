/*
 * Looks at how a rocket chooses its targets and at what its flight or its cargo does on arrival.
 * Most tests ask FindTargets directly, which leaves the board as it is, so one board can be
 * searched repeatedly. The last tests launch a rocket or add a bomb and then check the cells it
 * reaches.
 */
namespace Mirvale.Tests;

public sealed class RocketTargetTests
{
    // Each case draws the top row. The rocket lies at (0, 0), and the two rows under the top one hold a move.
    private const string Below = "B Y P O B\nGr G P G O";

    /// <summary>
    /// The last number is the expected column in the top row. Rd1 goes before the ice that the goal
    /// wants, while Pd9 gives way to it and wins only where the goal names nothing on the board.
    /// With "collect 9" a red piece is taken if there is one; otherwise a sandwich goes before a
    /// stone, and a stone before glass or dirt.
    /// </summary>
    [Theory]
    [InlineData("Y+ice Pd9 Rd1 O Y", "goal IceGoal", 2)]
    [InlineData("Y+ice Pd9 O P Y", "goal IceGoal", 0)]
    [InlineData("Y+ice Pd9 O P Y", "goal StarsGoal", 1)]
    [InlineData("Y+ice stone sandwich2 O Y", "goal SandwichGoal", 2)]
    [InlineData("Y+ice stone sandwich2 O+lockO3 Y", "goal LockGoal", 3)]
    [InlineData("Y+ice stone O+dirt1 P+glass1 Y", "goal GlassGoal", 3)]
    [InlineData("Y+ice stone O+dirt1 P+glass1 Y", "goal DirtGoal", 2)]
    [InlineData("Y+ice stone O+dirt1 P+glass1 Y", "goal StoneGoal count=3", 1)]
    [InlineData("Y+ice stone O R Y", "collect 9", 3)]
    [InlineData("Y+dirt1 P+glass1 stone sandwich1 Y", "collect 9", 3)]
    [InlineData("Y+dirt1 P+glass1 stone O Y", "collect 9", 2)]
    public void TheMostUrgentCellComesFirst(string top, string goal, int x)
    {
        using var game = TestGame.InLevel($"{top}\n{Below}", goal);
        Assert.Equal(new int2(x, 2), FirstTarget(game));
    }

    [Theory]
    [InlineData("Y+ice P O R Y+ice", "goal IceGoal")]
    [InlineData("sandwich1 P O R sandwich1", "goal SandwichGoal")]
    public void EitherOfTwoEquallyWantedCellsMayComeFirst(string top, string goal)
    {
        using var game = TestGame.InLevel($"{top}\n{Below}", goal);
        // Repeats the search because the choice between equals varies. The set must end up with
        // both cells and no third one.
        var firsts = Enumerable.Range(0, 20).Select(_ => FirstTarget(game)).ToHashSet();
        Assert.Equal([new int2(0, 2), new int2(4, 2)], firsts.OrderBy(cell => cell.x));
    }

    // For several strikes, ordinary pieces make the wanted cells up to four. Cells are searched column by column
    // from the bottom left, and a wanted piece that the search meets again counts once more.
    [Theory]
    [InlineData("Y+ice P O R Y", "goal IceGoal", 4)]
    [InlineData("R R Y P O", "collect 9", 3)]
    [InlineData("Y P+dirt1 O R Y", "goal DirtGoal", 14)]
    public void SeveralStrikesMakeUpTheWantedCellsWithOrdinaryPieces(string top, string goal, int count)
    {
        using var game = TestGame.InLevel($"{top}\n{Below}", goal);
        // In the second case the two reds count first, B at (0, 1) makes three, and the red at (0,
        // 2) met again makes four, which leaves 3 different cells. The 14 of the dirt case is one
        // less than the 15 cells of the board.
        Assert.Equal(count, Rocket(game).FindTargets(any: false, onlyOne: false).Targets.Count);
    }

    /// <summary>
    /// A single strike may use the rocket's own cell. With several strikes that cell is left out
    /// and the search reports that it found nothing wanted, though it still returns other targets.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ARocketOnTheOnlyDirtStrikesItselfOnlyWhenItStrikesOnce(bool onlyOne, bool foundNothing)
    {
        using var game = TestGame.InLevel($"Y O Y P O\n{Below.Replace("Gr", "Gr+dirt1")}", "goal DirtGoal");
        var search = Rocket(game).FindTargets(any: false, onlyOne);
        Assert.Equal(foundNothing, search.noTargetFoundForJam);
        Assert.Equal(onlyOne, search.Targets.Keys.First() == game.Cell(0, 0));
    }

    [Fact]
    public void TheOldestStoneComesFirst()
    {
        using var game = TestGame.InLevel($"stone O stone P stone\n{Below}", "goal StoneGoal count=3");
        // A time below zero makes the middle stone older than the two others, which would
        // otherwise be equally good targets.
        game.Cell(2, 2).chip!.creationTime = -1;
        Assert.Equal(new int2(2, 2), FirstTarget(game));
    }

    [Fact]
    public void AnIngredientHasItsWayClearedPastWhatCannotBeCleared()
    {
        using var game = TestGame.InLevel(
            $"Y O Y ingredient P\nO P B undead Y\n{Below}", "goal IngredientsGoal target=1 active=1\ngenerators none");
        // Below the ingredient at (3, 3) lies an undead blocker at (3, 2), which no hit removes,
        // so the next cell down is chosen.
        Assert.Equal(new int2(3, 1), FirstTarget(game));
    }

    [Fact]
    public void AFlightWipesALayerOfDirt()
    {
        using var game = TestGame.InLevel($"Y O Y P+dirt2 Y\n{Below}", "goal DirtGoal");
        game.Cell(0, 0).Hit();
        // Dirt is read as soon as the piece above it begins to go, by which time one of its two
        // layers must be off.
        game.RunUntil(() => game.Cell(3, 2).chip!.destroying);
        Assert.Equal(1, Dirt.In(game.Cell(3, 2))!.layer);
    }

    [Theory]
    [InlineData("P+lockP5")]
    [InlineData("P+ice")]
    public void ACarriedBombBreaksThroughToItsCell(string cell)
    {
        using var game = TestGame.InLevel($"Y O Y O {cell}\nB Y P O B\nGr Yb P G O");
        var target = game.Cell(4, 2);
        game.Swipe((0, 0), Side.Right);
        // The wait is the whole check: it ends when the bomb is in the cell and the lock or ice is
        // gone or on its way out, even though the lock had five layers.
        game.RunUntil(() => target is { chip: SimpleBomb, block: null or { destroying: true } });
    }

    /// <summary>
    /// A bomb added without a reason strikes at once, and no step is run before the checks. The
    /// sandwich above goes from 2 to 1 and the stone below is destroyed. The lock to the left keeps
    /// its 2 layers, and neither Pd9 to the right nor the diagonal stone is touched. With the
    /// reason "copy" nothing is struck.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("copy", 2)]
    public void ABombMadeInPlayStrikesTheObstaclesStraightBesideIt(string reason, int sandwichLayers)
    {
        using var game = TestGame.InLevel("stone sandwich2 O P Y\nP+lockP2 Y Pd9 O B\nG stone G P G\nB G B Y O");
        gui_script.ins.SetGameStarted(gameEnd: true);

        FieldAssistant.main.Add(BombTemplates.SimpleBomb.Prototype.Require<IChip>(), game.Cell(1, 2), reason: reason);

        Assert.Equal(sandwichLayers, game.Cell(1, 3).block!.layered!.layer);
        Assert.Equal(reason == "", game.Cell(1, 1).chip!.destroying);
        Assert.Equal(2, game.Cell(0, 2).block!.layered!.layer);
        Assert.False(game.Cell(2, 2).chip!.destroying || game.Cell(0, 3).chip!.destroying);
    }

    private static RocketChip Rocket(TestGame game) => (RocketChip)game.Cell(0, 0).chip!;

    /// <summary>
    /// Takes the first key as the choice, and throws if the search finds no target.
    /// </summary>
    private static int2 FirstTarget(TestGame game) =>
        Rocket(game).FindTargets(any: true, onlyOne: true).Targets.Keys.First().position;
}
