/*
 * Plays short levels with and without a flood goal and checks which way pieces fall, when bottles
 * are supplied and how the window follows the soda. Each test opens a game on a board, makes its
 * moves and then reads the current session, so a TestGame must be open before Flood or SessionInfo
 * is used.
 */
using Mirvale.Tests.Rules;

namespace Mirvale.Tests.Contents;

public sealed class SodaTests
{
    private static FloodGoal Flood => SessionInfo.current.goals.OfType<FloodGoal>().Single();

    [Fact]
    public void AMatchedBottleRaisesTheSodaAndTheFallTurnsTowardsItsSurfaceAlsoAfterAKill()
    {
        var board = LevelFixtures.Board.Replace("R R G P Y", "Rs+gen R+gen G+gen P Y");
        using var game = TestGame.InLevel(board, "goal FloodGoal count=2");
        Assert.Equal("Top - - Bottom Bottom", Directions());

        game.MatchTheReds();
        game.WaitForMove();
        Assert.Equal("Top Top - - Bottom", Directions());
        Assert.Equal(new Vector2(GameCamera.main.Node.Position.X, 3 * Project.main.slot_offset), Flood.sodaLevel.Position);
        Assert.Equal(2, ILiveContent.Count<LifeBuoyChip>());

        game.KillAndResume();
        Assert.Equal("Top Top - - Bottom", Directions());

        // Reads column 0 from y = 0 upwards, giving "-" for a cell with no falling side.
        // SingleOrDefault throws on two sides, so a cell that fell both ways would fail the test
        // too.
        string Directions() => string.Join(' ', Enumerable.Range(0, 5)
            .Select(y => game.Cell(0, y).falling.Keys.Select(side => $"{side}").SingleOrDefault("-")));
    }

    [Theory]
    [InlineData("Bs", "goal FloodGoal count=0", 1)]
    [InlineData("B", "", 0)]
    public void BottlesAreOnlySuppliedToAFloodThatHasNone(string corner, string goal, int bottles)
    {
        using var game = TestGame.InLevel(LevelFixtures.Board.Replace("P O B\n", $"P O {corner}\n"), goal);
        game.MatchTheReds();
        game.WaitForMove();
        Assert.Equal(bottles, ILiveContent.Count<LifeBuoyChip>());
    }

    [Fact]
    public void TheWindowClimbsWithTheSodaUntilTheLevelIsWon()
    {
        using var game = TestGame.InLevel(Fixtures.Setup("deep-flood"));
        Assert.Equal(0, SessionInfo.current.deepIndex);
        Assert.Equal(PlayResult.Won, new LevelBot(game, 1).Play());
        Assert.True(SessionInfo.current.deepIndex > 0);
    }
}
