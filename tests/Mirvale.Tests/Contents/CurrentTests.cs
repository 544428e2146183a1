/*
 * Checks the two things that carry pieces without a swap: rivers, which move them one cell along a
 * closed loop, and teleports, which send them from an entrance to an exit. Beside puts the cells
 * under test at columns 4 and 5, to the right of a fixed group. The board is then compared with a
 * drawing of where each piece should be.
 */
using Mirvale.Pack;
using Mirvale.Tests.Board;

namespace Mirvale.Tests.Contents;

public sealed class CurrentTests
{
    /// <summary>Stands to the left of what is tested, and keeps a move open so that nothing is shuffled.</summary>
    private static string Beside(string top, string bottom) => $"R G R . {top}\nB R B . {bottom}";

    // After a flow the pieces land with a bounce again; rivers that did not flow leave them landing without one.
    [Theory]
    [InlineData("Y+river> P+riverv", "G+river^ O+river<", "G Y", "O P", false)]
    [InlineData("Y P", "G+river> O+river<", "Y P", "O G", false)]
    [InlineData("Y P", "G+river> O+river>", "Y P", "G O", true)]
    [InlineData("_+river> P+riverv", "G+river^ O+river<", "_ P", "G O", true)]
    [InlineData("Y+river> P+riverv", "G+river^ O+river<+wl", "Y P", "G O", true)]
    [InlineData("Y+river> P+riverv", "G+river> O+river^", "Y O", "G P", false)]
    [InlineData("Y+river> undead+riverv", "G+river^ O+river<", "Y _", "G O", true)]
    public void OnlyAClosedAndFullLoopFlowsAndNoPieceIsLost(
        string top, string bottom, string newTop, string newBottom, bool isStill)
    {
        using var game = TestGame.InLevel(Beside(top, bottom), Boards.Still);
        // Spends a move without a swap, so the pieces are still where the drawing put them when
        // the rivers get their turn. In the first case Y, P, O and G then each go one cell
        // clockwise. A hole, a lock or an undead blocker in the loop stops all of it.
        SessionInfo.current.BurnMove();
        game.Settle();

        Assert.Equal(Beside(newTop, newBottom).Replace("\n", " / "), game.Drawing());
        // The value is expected to be true in the cases where nothing flowed.
        Assert.Equal(isStill, gui_script.ins.riverFlowing);
        // Each boat must be back under its own river and no piece may remain marked as carried.
        Assert.All(ILiveContent.GetAll<River>(), river => Assert.Equal(river.Node, river.boat?.Parent));
        Assert.DoesNotContain(ILiveContent.GetAll<IChip>(), chip => chip.IsCarried);
    }

    [Fact]
    public void RiversFlowAfterTheWaterAndBeforeTheLava()
    {
        using var game = TestGame.InLevel(Boards.Small, Boards.Still);
        // The filter leaves the relative order of these three, so other reactions may stand
        // between them.
        Assert.Equal(
            [typeof(WaterReaction), typeof(RiverReaction), typeof(LavaChipReaction)],
            Reaction.GetReactions().Where(step => step is WaterReaction or RiverReaction or LavaChipReaction)
                .Select(step => step.GetType()));
    }

    [Theory]
    [InlineData("Y _+out1", "P+in1 _", "_ Y", "_ P")]
    [InlineData("Y _+out1", "P+in1 O", "_ P", "Y O")]
    [InlineData("Y undead+out1", "P+in1 _", "Y _", "P _")]
    public void ATeleportFillsAllTheRoomBehindItBeforeTheNextMove(
        string top, string bottom, string newTop, string newBottom)
    {
        // Nothing is played here: the pieces have moved by the time the level is ready. In the
        // first case P leaves by the exit and falls, then Y drops into the entrance and follows.
        // An undead blocker on the exit keeps both where they are.
        using var game = TestGame.InLevel(Beside(top, bottom), Boards.Still);
        Assert.Equal(Beside(newTop, newBottom).Replace("\n", " / "), game.Drawing());
    }

    [Fact]
    public void ATeleportMustLeadSomewhere()
    {
        // An entrance without its exit is refused when the level is compiled, whereas a target off
        // the board just leaves the cell without the modifier.
        Assert.Throws<LevelSourceException>(() => LevelCompiler.Compile("board\nR+in1 G+out2", 1));

        using var game = TestGame.InLevel(
            Beside("Y P", "G+lost O"), $"{Boards.Still}\ndefine lost modifier Teleport target=(20,20)");
        Assert.Empty(game.Cell(4, 0).modifiers);
    }
}
