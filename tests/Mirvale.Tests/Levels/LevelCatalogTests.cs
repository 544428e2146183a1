/*
 * Covers the way from a table row to a playable level: LevelTable reads and writes the rows,
 * LevelSource.Tuned puts a row's moves and stars into a source, Generator makes a source from
 * family and seed, and Refilling finds cells that no piece can reach. Everything works on text in
 * memory, without a running game.
 */
using Mirvale.Pack;
using Mirvale.Pack.Catalog;
using Mirvale.Pack.Generation;

namespace Mirvale.Tests.Levels;

public class LevelCatalogTests
{
    [Fact]
    public void TheTableReadsBackWhatItWrote()
    {
        LevelRow[] rows =
        [
            new(2, "dirt+ice", 2007, 24, [40, 90, 130], 0.55, 3),
            new(1, LevelRow.Hand, 0, 12, [25, 90, 120], null, null),
        ];
        var text = LevelTable.Write(rows);

        var read = LevelTable.Parse(text);
        // The rows were written as 2, 1 and come back sorted by level.
        Assert.Equal([1, 2], read.Select(row => row.Level));
        // Record equality compares the Stars arrays by reference, so the read array is put in
        // first and its numbers are compared on their own below.
        Assert.Equal(rows[0] with { Stars = read[1].Stars }, read[1]);
        Assert.Equal([40, 90, 130], read[1].Stars);
        Assert.Null(read[0].WinSeed);
        Assert.Equal(text, LevelTable.Write(read));
    }

    [Theory]
    [InlineData("7\tdirt\t1\t20\t10/20/30\t0.50", "has 7 cells")]
    [InlineData("7\tdirt\tx\t20\t10/20/30\t0.50\t1", "\"x\" is not a whole number")]
    [InlineData("7\tdirt\t1\t20\t30/20/10\t0.50\t1", "three rising scores")]
    public void AMistakenRowIsReportedWithItsLine(string row, string complaint)
    {
        var mistake = Assert.Throws<LevelSourceException>(() => LevelTable.Parse($"level\tfamily\n{row}\n"));
        Assert.Equal(2, mistake.Line);
        Assert.Contains(complaint, mistake.Message);
    }

    [Fact]
    public void TheTablesMovesAndStarsTakeThePlaceOfTheSourcesOwn()
    {
        var tuned = LevelSource.Tuned(
            "moves 10\ncolors 4\nstars 1 2 3\ncollect 9\nscript s\nsay hi\nboard\nR G B", 31, [5, 6, 7]);

        var source = LevelSource.Parse(tuned);
        Assert.Equal(31, source.Moves);
        Assert.Equal([5, 6, 7], source.Stars);
        Assert.Single(tuned.Split('\n'), line => line.StartsWith("moves", StringComparison.Ordinal));
        Assert.Equal(["script", "say"], source.Script.Select(line => line.Words[0]));
    }

    public static TheoryData<string> Families() =>
    [
        .. Mechanics.All.Keys, .. Structures.All.Keys, "tap", "chain", "tap+dirt", "ice+stone", "milk+glass",
        "teleports+dirt", "deep+glass",
    ];

    [Theory]
    [MemberData(nameof(Families))]
    public void EveryFamilyMakesTheSameFittingBoardFromTheSameSeed(string family)
    {
        foreach (var seed in new long[] { 1, 77, 4242 })
        {
            var source = Generator.Make(family, seed).ToSource();
            // The table keeps only family and seed of a generated level, so the same pair must
            // give the same text each time.
            Assert.Equal(source, Generator.Make(family, seed).ToSource());

            var parsed = LevelSource.Parse(LevelSource.Tuned(source, 20, [1, 2, 3]));
            Assert.InRange(parsed.Rows[0].Length, 5, Shapes.MostSide);
            Assert.InRange(parsed.Window ?? parsed.Rows.Count, 5, Shapes.MostSide);
            Assert.Empty(Refilling.Unreachable(parsed));
            // The call is itself the check, as a source that cannot be compiled throws.
            LevelCompiler.Compile(LevelSource.Tuned(source, 20, [1, 2, 3]), 1);
        }
    }

    /// <summary>
    /// In the first board the undead piece cuts off the cell below it, giving 1. With Realistic
    /// physics the same board gives 0.
    /// </summary>
    [Theory]
    [InlineData("*     *      *\n*     undead *\n*     *      *", 1)]
    [InlineData("*     *      *\n*     undead *\n*     *      *", 0, "physic Realistic")]
    [InlineData("*     *      *\n*+wb  *      *\n*     *      *", 1)]
    [InlineData("*     *      *\n*+wb  *      *\n*+gen *      *", 0)]
    [InlineData("*     *      *\n*     ice    *\n.     *      *", 1)]
    [InlineData("*     _      _\n*     shell  _", 0)]
    [InlineData("*     *      *\n*     _      _\n*     shell  _", 0)]
    [InlineData("*     *      *\n*     _      _\n*     shell  _\n*     *      *", 2)]
    public void CellsThatPiecesCannotReachAreFound(string board, int unreachable, string lines = "")
    {
        var source = LevelSource.Parse($"{lines}\nboard\n{board}");
        Assert.Equal(unreachable, Refilling.Unreachable(source).Count);
    }
}
