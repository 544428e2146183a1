/*
 * Checks where pieces come to rest, what sets them moving and what a chip does when its cell
 * changes. Most boards carry a separate block on the right that keeps a move open, so that the
 * board is not shuffled while the left part is tested. Settle lets the pieces fall, and Drawing
 * turns the result into one line, top row first.
 */
namespace Mirvale.Tests.Board;

public class FallingTests
{
    [Fact]
    public void PiecesFallAcrossHolesButNotThroughWalls()
    {
        using var game = TestGame.InLevel("""
            Y P    . R G R
            . O+wb . B R B
            . _    . G B G
            _ _    . . . .
            """, Boards.Still);

        game.Settle();

        // Yellow drops past two holes to the bottom. Orange is held by the wall under it and
        // purple rests on orange, so the two cells below the wall stay empty.
        Assert.Equal("_ P . R G R / . O . B R B / . _ . G B G / Y _ . . . .", game.Drawing());
    }

    /// <summary>
    /// An unknown physic name gives the same result as Straight. Only Realistic lets yellow slip
    /// sideways into (0, 0), which nothing can reach from straight above.
    /// </summary>
    [Theory]
    [InlineData("Straight", ". Y . R G R / _ P . B R B")]
    [InlineData("NoSuchPhysic", ". Y . R G R / _ P . B R B")]
    [InlineData("Realistic", ". _ . R G R / Y P . B R B")]
    public void OnlyRealisticPiecesSlideUnderAHole(string physic, string expected)
    {
        using var game = TestGame.InLevel("""
            . Y . R G R
            _ P . B R B
            """, $"{Boards.Still}\nphysic {physic}");

        game.Settle();

        Assert.Equal(expected, game.Drawing());
    }

    [Fact]
    public void ARealisticPieceLeavesAGeneratorsColumnToTheGenerator()
    {
        using var game = TestGame.InLevel("""
            G+gen Y . R G R
            B     P . B R B
            """, $"{Boards.Still}\nphysic Realistic");
        var neighbour = game.Cell(1, 1).chip;

        game.Cell(0, 0).chip!.Hide();
        game.Cell(0, 1).chip!.Hide();
        game.Settle();

        // Yellow could slide into the emptied column just as in the test above, but has to stay
        // because the generator fills that column.
        Assert.Same(neighbour, game.Cell(1, 1).chip);
        Assert.NotNull(game.Cell(0, 0).chip);
    }

    [Fact]
    public void AColumnFallsInOneGoAndEveryPieceEndsAtRest()
    {
        using var game = TestGame.InLevel("""
            Y . R G R
            P . B R B
            O . . . .
            G . . . .
            B . . . .
            R . . . .
            """, Boards.Still);
        IChip[] column = [game.Cell(0, 4).chip!, game.Cell(0, 5).chip!];
        for (var y = 0; y < 4; y++) game.Cell(0, y).Hit();

        // Both pieces must be falling in the same frame; if the upper one waited for the lower one
        // to land, this would never come true.
        game.RunUntil(() => column.All(chip => chip.falling));
        game.RunUntil(() => !column[1].falling);

        Assert.Equal([0, 1], column.Select(chip => chip.slot.y));
        game.WaitForMove();
        Assert.All(column, chip =>
        {
            Assert.Equal(Vector2.Zero, chip.Node.LocalPosition);
            Assert.Equal(Vector2.One, chip.Node.Find("Icon")!.LocalScale);
        });
    }

    [Fact]
    public void AnExplosionPushesNearPiecesAwayAndTheyComeBack()
    {
        using var game = TestGame.InLevel(Boards.Small, Boards.Still);
        // At 0.7 units a cell, the near chip is 0.7 from the blast and the far one about 1.57,
        // which is outside the radius of 1.4.
        var (near, far) = (game.Cell(1, 0).chip!, game.Cell(2, 1).chip!);

        IChip.Explode(game.Cell(0, 0).Node.Position, radius: 1.4f, force: 100);
        Assert.Equal(100 * 0.7f * 0.25f, near.impuls.X, 0.01f);
        Assert.Equal(Vector2.Zero, far.impuls);

        game.Step();
        // One frame moves the chip at most as far as the largest impulse allows, however strong
        // the force was.
        Assert.InRange(near.Node.LocalPosition.X, 0.05f, IChip.maxImpuls * Time.UnscaledDelta);
        game.WaitForMove();
        Assert.Equal((Vector2.Zero, false), (near.Node.LocalPosition, near.falling));
    }

    [Fact]
    public void AChipKeepsItsPlaceBetweenCellsAndRestsAtZeroWhenPutBack()
    {
        using var game = TestGame.InLevel(Boards.Small, Boards.Still);
        var home = game.Cell(0, 0);
        var chip = home.chip!;

        // Handing the chip to a cell changes its owner but not its place in the world, and the
        // cell that had it before must let go of it.
        foreach (var cell in Slot.all.Values)
        {
            cell.chip = chip;
            Assert.True(Vector2.Distance(home.Node.Position, chip.Node.Position) < 1e-4f);
            Assert.Same(cell, Assert.Single(Slot.all.Values, other => other.chip == chip));
        }

        home.chip = chip;
        // Putting the chip into the cell that already holds it must neither empty the cell nor
        // shift the chip.
        home.chip = chip;
        Assert.Equal((home, Vector2.Zero), (chip.slot, chip.Node.LocalPosition));
    }
}
