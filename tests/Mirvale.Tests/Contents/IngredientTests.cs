/*
 * Brings ingredients to exits and checks the counts of IngredientsGoal together with the pieces on
 * the board. The counts are static, so they are read from the class and not from a goal object.
 * Several tests use MatchTheReds as the move that sets the board in motion.
 */
using Mirvale.Tests.Rules;

namespace Mirvale.Tests.Contents;

public sealed class IngredientTests
{
    /// <summary>
    /// The red on the exit is part of the match, so clearing it drops the three ingredients onto
    /// the exit one after another.
    /// </summary>
    private const string StackOverAnExit = """
        B          Y P O B
        ingredient O B Y P
        ingredient G Y G O
        ingredient B R O B
        R+exit     R G P Y
        """;

    [Fact]
    public void IngredientsIgnoreHitsAndAStackOfThemLeavesByAnExitInOneTurn()
    {
        using var game = TestGame.InLevel(StackOverAnExit, "goal IngredientsGoal target=5 active=1");
        Assert.Equal(0, game.Cell(0, 1).Hit(new HitContext(HitReason.BombExplosion)));

        game.MatchTheReds();
        game.WaitForMove();
        // Three of the five wanted have left, so 2 remain.
        Assert.Equal((2, 0), (IngredientsGoal.targetCount, ILiveContent.Count<IngredientChip>()));

        // Resuming must keep the 2 that remain instead of going back to the 5 the level began
        // with.
        game.KillAndResume();
        Assert.Equal((2, 1), (IngredientsGoal.targetCount, IngredientsGoal.activeCount));
    }

    [Fact]
    public void AnIngredientThatWaterBringsToTheExitOnTheLastMoveStillWins()
    {
        // The ingredient starts right above the exit, in a column the match does not touch, so the
        // match cannot bring it down.
        var board = LevelFixtures.Board.Replace("O B\nR R G P Y", "O ingredient\nR R G P Y+water+exit");
        using var game = TestGame.InLevel(board, "moves 1\ngoal IngredientsGoal target=1 active=1");
        game.MatchTheReds();
        game.RunUntil(() => game.Page == "YouWin" || Question.main.Wait());
        Assert.Equal("YouWin", game.Page);
    }

    [Fact]
    public void AnExitOutOfViewDoesNotHoldUpTheTurn()
    {
        using var game = TestGame.InLevel(
            LevelFixtures.Board + "\nB P ingredient+exit Y O", "window 5\ngoal IngredientsGoal target=1 active=1");
        game.Swipe((2, 2), Side.Bottom);
        game.WaitForMove();
        Assert.IsType<IngredientChip>(game.Cell(2, 0).chip);
    }

    /// <summary>
    /// The smaller number decides: 5 wanted with 2 allowed makes 2, and 1 wanted with 3 allowed
    /// makes 1.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 2)]
    [InlineData(1, 3, 1)]
    public void GeneratorsMakeNoMoreThanAreAllowedAndNeeded(int target, int active, int made)
    {
        using var game = TestGame.InLevel(
            LevelFixtures.Board,
            $"goal IngredientsGoal target={target} active={active}\ngenerators condition_IngredientChip=1");
        // Empties the board so that the generators have many pieces to make, far more than the
        // limit.
        foreach (var slot in Slot.all.Values) slot.Hit();
        SessionInfo.current.rule.matchDate++;
        game.WaitForMove();
        Assert.Equal(made, ILiveContent.Count<IngredientChip>());
    }
}
