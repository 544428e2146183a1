/*
 * Checks the tap rule on drawn boards, and the start panel and the bot under three rules. Playing
 * combines a drawing with the settings in Lines; a test then taps the bottom left cell, waits for
 * the move to finish and compares the pieces in Slot.all before and after. No cell is refilled, so
 * the difference is what the tap cleared.
 */
namespace Mirvale.Tests.Rules;

public class TapRuleTests
{
    /// <summary>
    /// The define lines give the drawings short words for bombs, and the tests count down from the
    /// 10 moves.
    /// </summary>
    private const string Lines = """
        rule MatchClickRule
        moves 10
        colors 4 fixed
        collect 99
        generators none
        define bomb chip GrayBomb
        define row chip CrossGrayBomb_hB
        define column chip CrossGrayBomb_vB
        """;

    /// <summary>Rows are joined by "/". A pair beyond a hole keeps the board from being shuffled.</summary>
    private static TestGame Playing(string rows) => TestGame.InLevel(
        string.Join('\n', rows.Split('/').Select(row => row + " . Y Y")), Lines);

    private static IEnumerable<IChip> Pieces => Slot.all.Values.Select(slot => slot.chip).OfType<IChip>();

    /// <summary>
    /// A marker sits two levels below its chip. Only red ones count, because the added yellow pairs
    /// form a group too, six pieces on a board of three rows.
    /// </summary>
    private static int Marked => GameDriver.ActiveNodes("Marker")
        .Count(marker => marker.Parent!.Parent!.Require<SimpleChip>().color == ItemColor.Red);

    [Theory]
    [InlineData("R R G/R G R", 3, null)]
    [InlineData("R R R R R/G B G B G", 0, null)]
    [InlineData("G B G B G/R R R R R", 5, "CrossGrayBomb_hB")]
    [InlineData("R G/R R/R R", 5, "CrossGrayBomb_vB")]
    [InlineData("R R R G/R R R R", 7, "GrayBomb")]
    [InlineData("R R R R R/R R R R R", 10, "ColoredNodeBomb")]
    public void ATapClearsItsGroupAndLeavesTheBombThatWasMarked(string rows, int cleared, string? bomb)
    {
        using var game = Playing(rows);
        var before = Pieces.Count(piece => piece is SimpleChip);
        // Where nothing is cleared, the tapped green stands alone but the five reds above it can
        // carry markers, so the count is not compared.
        if (cleared > 0) Assert.Equal(bomb is null ? 0 : cleared, Marked);

        var corner = Slot.all.Values.MinBy(slot => (slot.y, slot.x))!;
        game.Tap(corner.x, corner.y);
        game.WaitForMove();

        Assert.Equal(cleared, before - Pieces.Count(piece => piece is SimpleChip));
        Assert.Equal(cleared > 0 ? 9 : 10, game.MovesLeft);
        Assert.Equal(bomb, Pieces.SingleOrDefault(piece => piece is IBomb)?.Node.Name);
        if (bomb is not null) Assert.IsAssignableFrom<IBomb>(corner.chip);
    }

    /// <summary>
    /// A lone bomb in the corner reaches 2 by 2 cells. Two columns clear the bottom row of 5, past
    /// the hole, and 2 cells above the corner, which makes 7. The 12 of the last case shows that
    /// the column mixed with the bomb above it, as mixing with the column beside it would give 7.
    /// </summary>
    [Theory]
    [InlineData("R G B/G B R/bomb R G", 4)]
    [InlineData("R G B/G B R/column R G", 3)]
    [InlineData("R G B/G B R/column column G", 7)]
    [InlineData("R G B/G B R/bomb bomb G", 9)]
    [InlineData("R G B/bomb B R/column column G", 12)]
    public void ATappedBombFiresAloneOrMixesWithItsBestNeighbour(string rows, int cleared)
    {
        using var game = Playing(rows);
        var before = Pieces.Count();

        var corner = Slot.all.Values.MinBy(slot => (slot.y, slot.x))!;
        game.Tap(corner.x, corner.y);
        // A second tap on the same cell must not cost another move.
        game.Tap(corner.x, corner.y);
        game.WaitForMove();

        Assert.Equal(cleared, before - Pieces.Count());
        Assert.Equal(9, game.MovesLeft);
    }

    [Theory]
    [InlineData("MatchClickRule", "Tap groups of matching pieces!")]
    [InlineData("MatchChainRule", "Draw chains of matching pieces!")]
    [InlineData("MatchThreeSwapRule", null)]
    public void TheStartPanelSaysHowToPlayAndTheBotWinsOnOpenColors(string rule, string? line)
    {
        var board = string.Join('\n', Enumerable.Repeat("* * * * * *", 6));
        var setup = new GameSetup().InLevel(board, $"rule {rule}\nmoves 20\ncolors 4\ncollect 12");
        using var game = TestGame.Boot(setup).OpenLevelScene();
        game.RunUntil(() => game.CanClick("StartLevel"));
        // Without an active HowToPlay node the result is null, which is what the swap rule
        // expects.
        Assert.Equal(line, GameDriver.ActiveNodes("HowToPlay").SingleOrDefault()?.Require<Label>().Text);

        Assert.Equal(PlayResult.Won, new LevelBot(game.StartLevel(), 1).Play());
    }
}
