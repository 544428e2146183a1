/*
 * Covers the blockers that lie on, under or in place of a piece: dirt, glass, ice, locks,
 * sandwiches and the undead one. Upper supplies the top rows and each test adds the rows below, so
 * the blocker under test usually sits in row 0. Most tests call Hit directly with a HitContext,
 * whose reason tells a match from an explosion; the chain and ice tests play a real move instead.
 * Results are read as layers left, scores returned or blocks still alive.
 */
using System.Xml.Linq;

namespace Mirvale.Tests;

public class BlockerTests
{
    // Rows that keep a move in hand, so that nothing is shuffled.
    private const string Upper = "P P O P/O Y B Y/";

    /// <summary>
    /// Dirt loses a layer when some cell of the group has less of it. With 3 1 2 1 the 3 and the 2
    /// become 2 and 1, while both 1s are already the lowest and stay. Four equal cells change
    /// nothing, and the iced cell in the last row keeps its dirt.
    /// </summary>
    [Theory]
    [InlineData("R+dirt2 G+dirt2 B+dirt2 Y", "1110")]
    [InlineData("R+dirt2 G+dirt2 B+dirt2 Y+dirt2", "2222")]
    [InlineData("R+dirt3 G+dirt1 B+dirt2 Y+dirt1", "2111")]
    [InlineData("R+dirt1 G+dirt1+ice B+dirt3 Y", "0120")]
    public void AGroupWipesDirtOnlyTowardsACleanerCell(string row, string left)
    {
        using var game = TestGame.InLevel(Upper + row);
        var cells = Enumerable.Range(0, 4).Select(x => game.Cell(x, 0)).ToList();

        // One context is shared by all the hits, because each dirt needs to know the whole group
        // to compare itself with.
        var context = new HitContext(cells, HitReason.BombExplosion);
        foreach (var cell in cells) Dirt.In(cell)?.Hit(context);

        Assert.Equal(left, string.Concat(cells.Select(cell => Dirt.In(cell)?.layer ?? 0)));
    }

    /// <summary>
    /// Every number is the score expected from one more hit. Glass with three layers gives 0, 0,
    /// then 3 for the last layer, and 0 once it is being destroyed. The single dirt hit by a match
    /// without a group gives nothing and stays.
    /// </summary>
    [Theory]
    [InlineData("R+glass3", HitReason.BombExplosion, new[] { 0, 0, 3, 0 })]
    [InlineData("R+dirt2", HitReason.Unknown, new[] { 0, 3, 0 })]
    [InlineData("R+dirt1", HitReason.Matching, new[] { 0, 0 })]
    [InlineData("sandwich3", HitReason.BombExplosion, new[] { 1, 1, 3, 0 })]
    [InlineData("R+lockR2", HitReason.Matching, new[] { 1, 1, 0 })]
    [InlineData("R+ice", HitReason.BombExplosion, new[] { 1, 0 })]
    public void EachHitTakesALayerAndScores(string mark, HitReason reason, int[] scores)
    {
        using var game = TestGame.InLevel($"{Upper}{mark} G B Y");
        var blocker = BlockerIn(game.Cell(0, 0));

        // Select makes one hit per expected score, so the length of the array is also the number
        // of hits.
        Assert.Equal(scores, scores.Select(_ => blocker.Hit(new HitContext(reason))).ToArray());
        game.WaitForMove();

        // In these cases a blocker that scored at all was hit down to its end, so a sum of 0 is
        // the sign that it survives.
        Assert.Equal(scores.Sum() == 0, blocker.IsAlive());
    }

    [Fact]
    public void TheUndeadBlockerShieldsItsCellForGood()
    {
        using var game = TestGame.InLevel(Upper + "undead+glass1 G B Y");

        Assert.Equal(0, game.Cell(0, 0).Hit() + game.Cell(0, 0).Hit(new HitContext(HitReason.BombExplosion)));
        game.WaitForMove();

        // Both contents must remain: the glass below is shielded along with the cell.
        Assert.Equal(["UndeadBlocker", "Glass"], game.Cell(0, 0).Content().Select(content => content.Node.Name));
    }

    /// <summary>
    /// The block is at (0, 0), so (1, 0) and (0, 1) touch it and (1, 1) is diagonal. A stone next
    /// to it does not count as a matched piece, nor does a piece that is still under a lock.
    /// </summary>
    [Theory]
    [InlineData("sandwich1 G", 1, 0, HitReason.Matching, true)]
    [InlineData("sandwich1 G", 1, 1, HitReason.Matching, false)]
    [InlineData("sandwich1 G", 1, 0, HitReason.BombExplosion, false)]
    [InlineData("R+ice G", 0, 1, HitReason.Matching, true)]
    [InlineData("R+ice G", 1, 1, HitReason.Matching, false)]
    [InlineData("R+ice G", 1, 0, HitReason.BombExplosion, false)]
    [InlineData("R+ice stone", 1, 0, HitReason.Matching, false)]
    [InlineData("R+ice G+glass1+lockG1", 1, 0, HitReason.Matching, false)]
    public void OnlyAPieceMatchedStraightBesideABlockHitsIt(string pair, int x, int y, HitReason reason, bool breaks)
    {
        using var game = TestGame.InLevel($"{Upper}{pair} B Y");
        var block = game.Cell(0, 0).block!;

        game.Cell(x, y).Hit(new HitContext(reason));
        // The hit destroys something in the negative cases too, so this wait ends there as well.
        game.RunUntil(() => ISlotContent.gravityLockers.Count > 0);

        Assert.Equal(breaks, block.destroying);
    }

    /// <summary>
    /// The chain runs over one cell more than the number of plain pieces, the extra one being the
    /// lock. Three pieces take 5 layers down to 2; six would pass zero, so the result stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(1, 6, 0)]
    public void AChainTakesALayerOffALockForEachPlainPiece(int lockAt, int pieces, int left)
    {
        var row = string.Join(' ', Enumerable.Range(0, 7).Select(x => x == lockAt ? "R+lockR5" : "R"));
        using var game = TestGame.InLevel($"G G B B Y Y P/{row}", "rule MatchChainRule");
        var cell = game.Cell(lockAt, 0);
        var padlock = (LockBlock)cell.block!;

        game.DrawChain([.. Enumerable.Range(0, pieces + 1).Select(x => game.Cell(x, 0))]);
        // The counter already shows the outcome while the chain is held, before LetGo carries it
        // out. At zero the text is empty.
        Assert.Equal(left > 0 ? $"{left}" : "", padlock.counter.Text);
        game.LetGo();
        game.WaitForMove();

        Assert.Equal(left, padlock.layer);
        // An opened lock leaves its piece in the cell and lets the cell take part in gravity
        // again.
        Assert.Equal(left == 0, cell is { block: null, gravity: true, chip: not null });
    }

    /// <summary>
    /// The match happens directly above the ice in the first case and breaks it. In the second it
    /// is one row higher, so the ice spreads to one neighbour. In the third both neighbours are
    /// undead blockers and the ice has nowhere to go.
    /// </summary>
    [Theory]
    [InlineData("G B R Y/R R G B/B+ice Y P O", 0)]
    [InlineData("G B R Y/R R G B/Y O Y P/B+ice Y P O", 2)]
    [InlineData("G B R Y/R R G B/undead O Y P/B+ice undead P O", 1)]
    public void IceSpreadsToAFreePieceAfterAMoveThatBrokeNone(string rows, int iced)
    {
        using var game = TestGame.InLevel(Upper + rows, "goal IceGoal\ncollect 999");

        // Rows are counted from the bottom, so the number of slashes is the row of the first line
        // in the data. Its R moves down to complete three reds.
        game.Swipe((2, rows.Count(letter => letter == '/')), Side.Bottom);
        game.WaitForMove();

        var ice = ILiveContent.GetAll<Ice>();
        Assert.Equal(iced, ice.Count);
        // Ice may be at the origin or one straight step from it, not further.
        Assert.All(ice, block => Assert.InRange(block.slot.position.FourSideDistanceTo(int2.zero), 0, 1));
        Assert.Equal(iced, GameDriver.ActiveNodes("IceRenderer").Single().Require<SlotRenderer>().slots.Count);
        var counters = GameDriver.ActiveNodes("TargetCounterIce").Select(node => node.Require<TargetCounter>());
        Assert.Equal(iced == 0 ? "done" : $"{iced}", counters.Select(Shown).Single());
    }

    [Theory]
    [InlineData("R+dirt3", """<Dirt layer="2" />""")]
    [InlineData("R+glass3", """<Glass layer="2" />""")]
    [InlineData("sandwich5", """<Sandwich layer="4" />""")]
    [InlineData("G+lockG12", """<LockBlock color="1" layer="11" />""")]
    public void ABlockerIsSavedWithTheLayersItHasLeft(string mark, string saved)
    {
        using var game = TestGame.InLevel($"{Upper}{mark} G B Y");
        var blocker = BlockerIn(game.Cell(0, 0));
        var (element, record) = (new XElement(blocker.Node.Name), new SlotContent("", SlotContent.Type.Unknown));

        // One hit comes first, so the saved number is one less than the number in the mark.
        blocker.Hit(new HitContext(HitReason.Unknown));
        blocker.Serialize(element);
        blocker.Deserialize(element, record);

        Assert.Equal(saved, element.ToString());
        Assert.Equal(blocker.layered!.layer, record["layer"].Int);
    }

    /// <summary>
    /// The glove serves a single hit: the first cell goes from 3 to 2 and the second keeps its 3.
    /// </summary>
    [Fact]
    public void TheGloveWipesALayerOfDirt()
    {
        using var game = TestGame.InLevel(Upper + "R+dirt3 G+dirt3 B Y");

        gui_script.ins.usingGloveBooster = true;
        game.Cell(0, 0).Hit();
        game.Cell(1, 0).Hit();

        Assert.Equal((2, 3), (Dirt.In(game.Cell(0, 0))!.layer, Dirt.In(game.Cell(1, 0))!.layer));
    }

    private static string Shown(TargetCounter widget) => widget.complete ? "done" : widget.counter.Text;

    /// <summary>
    /// Takes the first content that is not a chip, and throws when the cell holds nothing else.
    /// </summary>
    private static ISlotContent BlockerIn(Slot cell) => cell.Content().First(content => content is not IChip);
}
