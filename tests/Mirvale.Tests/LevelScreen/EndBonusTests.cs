/*
 * Checks the bonuses that turn leftover moves into points at the end of a level. The first test
 * creates a bonus by hand and runs its Logic once; the second names one in the level document and
 * shows that a win leaves it unused.
 */
using Mirvale.Pack;
using Mirvale.Tests.Rules;

namespace Mirvale.Tests.LevelScreen;

public sealed class EndBonusTests
{
    /// <summary>
    /// One run of the bombs or the airstrike takes up to 8 moves, so 20 become 12 and 3 become 0.
    /// Auto play takes a single move.
    /// </summary>
    [Theory]
    [InlineData("BombsBonus", 20, 12)]
    [InlineData("BombsBonus", 3, 0)]
    [InlineData("AirstrikeBonus", 20, 12)]
    [InlineData("AirstrikeBonus", 3, 0)]
    [InlineData("AutoPlayBonus", 20, 19)]
    public void ABonusTurnsMovesIntoPoints(string name, int moves, int movesLeft)
    {
        using var game = TestGame.InLevel(LevelFixtures.Board, $"moves {moves}");
        var bonus = Content.Emit(Content.GetPrefab<CompleteBonus>(name)!)!;
        Assert.False(bonus.IsComplete());

        var hasEnded = false;
        bonus.StartRoutine(Run());
        game.RunUntil(() => hasEnded && game.Score > 0);

        Assert.Equal(movesLeft, game.MovesLeft);
        // A bonus counts as complete only when no moves are left, so after one run from 20 moves
        // it is not yet done.
        Assert.Equal(movesLeft == 0, bonus.IsComplete());

        // Wraps Logic so that the flag is set only after its last step, which RunUntil can then
        // wait for.
        Routine Run()
        {
            yield return Wait.For(bonus.Logic());
            hasEnded = true;
        }
    }

    [Fact]
    public void ALevelThatNamesABonusIsWonWithoutIt()
    {
        var xml =
            LevelCompiler.Compile($"moves 20\ncolors 6 fixed\nlift 0\ncollect 3\nboard\n{LevelFixtures.Board}", 1);
        using var game =
            TestGame.InLevel(new GameSetup().InLevelDocument(xml.Replace("bonus=\"\"", "bonus=\"BombsBonus\"")));
        Assert.IsType<BombsBonus>(SessionInfo.current.design.bonus);
        Assert.Equal("BombsBonus", SessionInfo.current.design.Serialize("level").Attribute("bonus")!.Value);

        game.MatchTheReds();
        game.WaitForPage(PageNames.Win);
        // The match took the one missing move. Had the bonus run, fewer than 19 would be left.
        Assert.Equal(19, game.MovesLeft);
    }
}
