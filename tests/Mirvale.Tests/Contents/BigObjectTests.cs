/*
 * Plays levels with bears and shells, objects that take up several cells and react to what happens
 * in or beside them. Boards are drawn from the top row down, and a "+" puts further content into
 * the same cell. The tests settle or hit the board, then count what is alive.
 */
using Mirvale.Tests.Board;
using Mirvale.Tests.Rules;

namespace Mirvale.Tests.Contents;

public sealed class BigObjectTests
{
    private const string BearGoal = $"{Boards.Still}\ngoal GummyBearGoal";

    /// <summary>
    /// Two bears start out. The small one lies on dirt in each case, so the count drops to 1 just
    /// when the corner cell lets the other go.
    /// </summary>
    [Theory]
    [InlineData("P", true)]
    [InlineData("_", false)]
    [InlineData("P+ice", false)]
    [InlineData("P+glass1", false)]
    [InlineData("P+dirt1", false)]
    public void ABearIsFreedOnlyWhenItsLastCellIsFilledAndClear(string corner, bool isFreed)
    {
        using var game = TestGame.InLevel(
            $"R G R . Y {corner}\nB R B . O Y\nG+smallbear+dirt1 Y P . P+bear O", BearGoal);
        game.Settle();

        Assert.Equal(isFreed ? 1 : 2, ILiveContent.Count<GummyBear>());
    }

    [Fact]
    public void ABearFreedByTheLastMoveWinsWithoutAnOffer()
    {
        using var game = TestGame.InLevel(
            LevelFixtures.Board.Replace("R R G", "R+dirt1+bear R G"), $"{Boards.Plain}\nmoves 1\ngoal GummyBearGoal");
        game.MatchTheReds();
        // Waits for either outcome, so an unwanted offer fails the assertion below instead of
        // running on.
        game.RunUntil(() => Question.main.wainting || SessionInfo.current.rule.GetMode() == PlayingMode.YouWin);
        Assert.False(Question.main.wainting);
    }

    /// <summary>
    /// The shell covers columns 3 and 4 in both rows. Matching column 2 hits two pieces beside it
    /// and gives 2 pearls, while column 1 is too far away. Exploding columns 3 and 4 hits its four
    /// cells and gives 4.
    /// </summary>
    [Theory]
    [InlineData(HitReason.Matching, new[] { 2 }, 2)]
    [InlineData(HitReason.Matching, new[] { 1 }, 0)]
    [InlineData(HitReason.BombExplosion, new[] { 2 }, 0)]
    [InlineData(HitReason.BombExplosion, new[] { 3, 4 }, 4)]
    public void AShellGivesAPearlForEachHitAndEachPieceMatchedBesideIt(HitReason reason, int[] columns, int pearls)
    {
        using var game = TestGame.InLevel("R G R _ _ Y\nB R B shell _ O", Boards.Still);
        foreach (var cell in Slot.all.Values.Where(cell => columns.Contains(cell.x))) cell.Hit(new HitContext(reason));
        game.RunUntil(() => ILiveContent.Contains<IEffect>());
        game.RunUntil(() => !ILiveContent.Contains<IEffect>());

        Assert.Equal(pearls, ILiveContent.Count<Pearl>());
        Assert.IsType<Shell>(game.Cell(4, 1).block);
    }
}
