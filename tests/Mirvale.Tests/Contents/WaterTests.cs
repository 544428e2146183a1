/*
 * Checks that water in the bottom right cell removes its piece after a move, unless a lock covers
 * it.
 */
using Mirvale.Tests.Rules;

namespace Mirvale.Tests.Contents;

public sealed class WaterTests
{
    [Theory]
    [InlineData("Y+water", true)]
    [InlineData("Yb+water", true)]
    [InlineData("Y+water+lockG9", false)]
    public void AfterAMoveWaterSwallowsItsUncoveredPieceWithoutAScore(string cell, bool isDrained)
    {
        using var game = TestGame.InLevel(LevelFixtures.Board.Replace("G P Y", $"G P {cell}"), "generators none");
        var (piece, above) = (game.Cell(4, 0).chip, game.Cell(4, 1).chip);

        game.MatchTheReds();
        game.WaitForMove();
        Assert.Equal(!isDrained, piece.IsAlive());
        Assert.Same(isDrained ? above : piece, game.Cell(4, 0).chip);
        // The three points are the matched reds, so the swallowed piece adds nothing.
        Assert.Equal(3, game.Score);
    }
}
