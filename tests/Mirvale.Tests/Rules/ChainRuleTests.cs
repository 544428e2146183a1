/*
 * Draws finger paths over a board of fifteen cells and checks which chain, lights and colour
 * MatchChainRule makes of them, and what letting go then clears, costs and pays. A path is a
 * string of cell letters: Draw turns letters into slots and Names turns slots back, both by their
 * index in Cells. Draw leaves the finger down, so a test can inspect or disturb the chain before
 * LetGo.
 */
using System.Xml.Linq;
using Mirvale.Tests.Board;

namespace Mirvale.Tests.Rules;

public class ChainRuleTests
{
    // Cells are named by their place in reading order: a to e, f to j, k to o. The piece in "c" is universal.
    private const string Board = """
        R R pearl G G
        R B R B R
        R R R Y Y
        """;

    private static MatchChainRule Rule => (MatchChainRule)SessionInfo.current.rule;

    /// <summary>
    /// The top row has the highest y, hence the minus sign. Letter g is index 6, the second cell of
    /// the middle row.
    /// </summary>
    private static List<Slot> Cells => [.. Slot.all.Values.OrderBy(slot => (-slot.y, slot.x))];

    /// <summary>
    /// Without generators the cleared cells stay empty, so the tests can count them.
    /// </summary>
    private static TestGame Playing() =>
        TestGame.InLevel(Board, "rule MatchChainRule\nmoves 10\ncolors 4 fixed\ncollect 99\ngenerators none");

    private static void Draw(TestGame game, string names) =>
        game.DrawChain([.. names.Select(name => Cells[name - 'a'])]);

    private static string Names(IEnumerable<Slot> cells) =>
        string.Concat(cells.Select(cell => (char)('a' + Cells.IndexOf(cell))));

    /// <summary>
    /// A diagonal step (bf) and another colour (abg) are refused, a jump from k to m takes in l,
    /// and stepping back shortens the chain. The universal piece takes the colour of what joins it
    /// and is Universal again when left alone (cdc). With seven cells drawn, j, a red piece the
    /// finger never touched, is lit too; stepping back to six puts it out.
    /// </summary>
    [Theory]
    [InlineData("a", "a", "a", ItemColor.Red)]
    [InlineData("abg", "ab", "ab", ItemColor.Red)]
    [InlineData("bf", "b", "b", ItemColor.Red)]
    [InlineData("km", "kl", "kl", ItemColor.Red)]
    [InlineData("afkf", "af", "af", ItemColor.Red)]
    [InlineData("bcd", "bc", "bc", ItemColor.Red)]
    [InlineData("cde", "cde", "cde", ItemColor.Green)]
    [InlineData("cdc", "c", "c", ItemColor.Universal)]
    [InlineData("bafklmh", "bafklmh", "abfhjklm", ItemColor.Red)]
    [InlineData("bafklmhm", "bafklm", "abfklm", ItemColor.Red)]
    public void TheChainFollowsTheFingerAndClearsWhatIsLit(string path, string chain, string lit, ItemColor color)
    {
        using var game = Playing();
        Draw(game, path);

        Assert.Equal(chain, Names(Rule.slot_stack));
        Assert.Equal(lit, Names(Cells.Where(cell => cell.isPressed)));
        Assert.Equal(color, Rule.stackColor);
        // The line has a point for each chained cell, while the lights also cover cells lit
        // outside the chain.
        Assert.Equal(chain.Length, Rule.line.points.Count);
        Assert.Equal(lit.Length, Rule.Node.Children.Count(child => child is { Name: "Light", Active: true }));

        game.LetGo();
        game.WaitForMove();

        // A single cell is no move: its light goes out, but nothing is cleared and no move is
        // spent.
        var isMove = chain.Length > 1;
        Assert.Equal(isMove ? lit.Length : 0, Cells.Count(cell => cell.chip is null));
        Assert.Equal(isMove ? 9 : 10, game.MovesLeft);
        Assert.Empty(Rule.line.points);
        Assert.DoesNotContain(Cells, cell => cell.isPressed);
    }

    /// <summary>
    /// A long line raises the count by one, up to 3, and pays ten times the new count: 0 becomes 1
    /// and pays 10, 3 stays 3 and pays 30. A short line sets it back to 0 and pays nothing extra.
    /// </summary>
    [Theory]
    [InlineData("bafklmh", 0, 1, 10)]
    [InlineData("bafklmh", 3, 3, 30)]
    [InlineData("ab", 2, 0, 0)]
    public void LongLinesInARowArePraisedAndSaved(string path, int before, int after, int praise)
    {
        using var game = Playing();
        Rule.Deserialize(new XElement("rule", new XAttribute("longLineTrick", before)));
        // Read now, because the piece is gone once the chain is cleared; the lit cells are
        // likewise counted before LetGo.
        var reward = ((IDestroyable)Cells[0].chip!).destroyReward;

        Draw(game, path);
        var pieces = Cells.Count(cell => cell.isPressed);
        game.LetGo();
        game.WaitForMove();

        var saved = new XElement("rule");
        Rule.Serialize(saved);
        Assert.Equal(after, (int?)saved.Attribute("longLineTrick"));
        Assert.Equal(praise, game.Score - pieces * reward);

        // The board waits anew, as after a booster, and the same long line is not paid again.
        game.Settle();
        Assert.Equal(praise, game.Score - pieces * reward);
    }

    [Fact]
    public void WithNoMovesLeftLettingGoLeavesTheChainDrawn()
    {
        using var game = Playing();
        // Drawn while moves remain; the counter is then burnt down to 0 under the finger.
        Draw(game, "afk");
        while (game.MovesLeft > 0) SessionInfo.current.BurnMove();

        game.LetGo();
        game.Step(10);

        Assert.Equal("afk", Names(Rule.slot_stack));
        Assert.Equal("afk", Names(Cells.Where(cell => cell.isPressed)));
        Assert.Equal(3, Rule.line.points.Count);
        Assert.Equal(0, Cells.Count(cell => cell.chip is null));
    }

    [Fact]
    public void AChainIsDroppedWhenTheTurnEndsUnderTheFinger()
    {
        using var game = Playing();
        Draw(game, "afk");

        // Ends the rule's wait as a match would, but spends no move, so all 10 are still there at
        // the end.
        Rule.matchDate++;
        game.WaitForMove();
        game.LetGo();

        Assert.Empty(Rule.slot_stack);
        Assert.Equal(10, game.MovesLeft);
    }
}
