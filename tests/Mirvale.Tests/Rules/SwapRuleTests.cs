/*
 * Plays the swap rule on small drawn boards and checks what a move destroys, leaves behind and
 * costs. The board tests have Play turn a drawing into a running level, swipe, step the game until
 * a condition holds and read the pieces from the static Slot.all. The first drawn row is the top
 * one while cells count from the bottom left, so (2, 3) lies in the top row of four. Nothing
 * refills, so a piece that is missing afterwards was destroyed. The last two tests play whole
 * levels through PlayRun instead.
 */
namespace Mirvale.Tests.Rules;

public class SwapRuleTests
{
    /// <summary>
    /// Moving the red at (2, 2) down puts it at (2, 1), next to the reds at (0, 1) and (1, 1).
    /// </summary>
    private const string OneMove = "- - R - / R R - - / - - - -";

    private static MatchThreeSwapRule Rule => (MatchThreeSwapRule)SessionInfo.current.rule;

    // In each drawing the red piece at (2, 3) is moved down.
    [Theory]
    [InlineData(null, "- - R - - / R R - - - / - - - - - / - - - - -")]
    [InlineData("CrossBomb_vB", "- - R - - / R R - R - / - - - - - / - - - - -")]
    [InlineData("RocketChip", "- - R - - / - R - - - / - R R - - / - - - - -")]
    [InlineData("RocketChip", "- - R - - / R R - - - / - R R - - / - - - - -")]
    [InlineData("RocketChip", "- - R - - / R R - R - / - R R - - / - - - - -")]
    [InlineData("SimpleBomb", "- - R - - / R R - - - / - - R - - / - - R - -")]
    [InlineData("SimpleBomb", "- - R - - / - R - R - / - - R - - / - - R - -")]
    [InlineData("SimpleBomb", "- - R - - / R R - R - / - - R - - / - - R - -")]
    [InlineData("NodeBomb", "- - R - - / R R - R R / - - - - - / - - - - -")]
    [InlineData("NodeBomb", "- - R - - / R R - R R / - R R - - / - - - - -")]
    [InlineData("NodeBomb", "- - R - - / R R - R R / - - R - - / - - R - -")]
    public void A_shape_leaves_its_special_piece_where_the_player_moved(string? expected, string board) =>
        AssertLeaves(expected, board, (2, 3), Side.Bottom);

    /// <summary>
    /// The red at (1, 2) moves right into column 2, where the reds at y 0, 1 and 3 make it a line
    /// of four, or of five with one more at y 4. Four upright reds leave CrossBomb_hB, while four
    /// side by side leave CrossBomb_vB.
    /// </summary>
    [Theory]
    [InlineData("CrossBomb_hB", "- - - - / - - R - / - R - - / - - R - / - - R -")]
    [InlineData("NodeBomb", "- - R - / - - R - / - R - - / - - R - / - - R -")]
    public void An_upright_line_leaves_its_special_piece(string expected, string board) =>
        AssertLeaves(expected, board, (1, 2), Side.Right);

    // The swap clears three greens, and the reds that fall make a T around (2, 1), far from the swapped cells.
    [Theory]
    [InlineData("R R", "R", "SimpleBomb")]
    [InlineData("R Rr", "R", null)]
    [InlineData("R R", "Rh", null)]
    public void A_bomb_in_a_crossing_shape_spoils_its_special_piece(string arm, string foot, string? expected)
    {
        // The green at (1, 2) drops to (1, 1) and completes G G G. Once these are gone, the reds
        // at (2, 3) and (2, 2) fall one cell and meet the foot at (2, 0) and the arm at (3, 1) and
        // (4, 1).
        using var game = Play($"B Y P O B / Y P R B Y / P G R O P / G Y G {arm} / O B {foot} P O");
        // This red falls into (2, 1), where both lines meet, so it must be gone whether or not a
        // SimpleBomb is left.
        var crossing = game.Cell(2, 2).chip!;
        game.Swipe((1, 2), Side.Bottom);
        game.RunUntil(() => game.MovesLeft == 19 && SessionInfo.current.rule.GetMode() == PlayingMode.Wait);

        Assert.False(crossing.IsAlive());
        Assert.Equal(expected, Pieces().SingleOrDefault(piece => piece is SimpleBomb)?.Node.Name);
    }

    [Fact]
    public void The_pieces_of_a_plain_match_slide_into_the_cell_of_its_score()
    {
        using var game = Play(OneMove);
        var far = game.Cell(0, 1).chip!;
        var (start, end) = (game.Cell(0, 1).Node.Position, game.Cell(2, 1).Node.Position);

        game.Swipe((2, 2), Side.Bottom);
        game.RunUntil(() => far.destroying);
        var way = new List<float>();
        // Each sample is the share of the way covered, 0 at the piece's own cell and 1 at the
        // score's cell. The loop also ends when the piece is gone, which may be before the fourth
        // frame.
        for (var frame = 0; frame < 4 && far.IsAlive(); frame++, game.Step())
            way.Add((far.Node.Position.X - start.X) / (end.X - start.X));

        // Sorting must change nothing, so the piece may rest but not move back.
        Assert.Equal(way.Order(), way);
        Assert.InRange(way[^1], 0.25f, 1);
    }

    [Fact]
    public void Only_a_long_enough_swipe_that_matches_spends_a_move()
    {
        using var game = Play(OneMove);
        var before = Pieces();

        var start = game.Cell(2, 2).Node.Position;
        // At 0.45 of slot_offset the drag is too short to count as a swipe.
        game.Drag(start, start - Vector2.UnitY * Project.main.slot_offset * 0.45f);
        Assert.False(Rule.swaping);
        // (2, 2) is in the top row, so there is no neighbour above to swap with.
        game.Swipe((2, 2), Side.Top);
        Assert.False(Rule.swaping);

        // This swap does start but matches nothing, so the pieces must return to their slots
        // without costing a move.
        game.Swipe((2, 2), Side.Right);
        Assert.True(Rule.swaping);
        game.WaitForMove();
        Assert.Equal(before, Pieces());
        // Scaling by 100 before rounding accepts an offset of about 0.005 from the slot, while the
        // scale has to be exactly one.
        Assert.All(before, piece => Assert.Equal(
            (Vector2.Zero, Vector2.One), (Vector2.Round(piece.Node.LocalPosition * 100), piece.Node.LocalScale)));
        Assert.Equal(20, game.MovesLeft);

        game.Swipe((2, 2), Side.Bottom);
        game.RunFor(1.5f);
        Assert.Equal(19, game.MovesLeft);
        Assert.Equal(3, before.Count(piece => !piece.IsAlive()));
    }

    // The pair lies in the middle of a 9x9 board. A cake or a rocket reaches cells by colour or by choice.
    [Theory]
    [InlineData("Rb Ob", 25, 25)]
    [InlineData("Rh Oh", 17, 17)]
    [InlineData("Rh Ov", 17, 17)]
    [InlineData("Rv Ov", 17, 17)]
    [InlineData("Rb Oh", 45, 45)]
    [InlineData("Rv Ob", 45, 45)]
    [InlineData("Rr Or", 6, 6)]
    [InlineData("Rr Ob", 5, 11)]
    [InlineData("Rh Or", 9, 11)]
    [InlineData("Rr Ov", 9, 11)]
    [InlineData("cake O", 4, 4)]
    [InlineData("Ob cake", 20, 20)]
    [InlineData("cake Oh", 20, 20)]
    [InlineData("cake Ov", 20, 20)]
    [InlineData("cake Or", 6, 6)]
    [InlineData("cake cake", 81, 81)]
    public void Every_pair_mixes_for_one_move(string pair, int fewest, int most)
    {
        const string row = "- - - - - - - - -";
        // The pair takes x 3 and 4 at y 4, and two more orange pieces stand at (1, 7) and (7, 1).
        // With "cake O" the cake, its orange partner and these two make the 4 expected.
        using var game = Play(
            $"{row}/- O - - - - - - -/{row}/{row}/- - - {pair} - - - -/{row}/{row}/- - - - - - - O -/{row}");
        var before = Pieces();
        Assert.Contains(Rule.FindMoves(), move => move is { IsMix: true, from: (3, 4), to: (4, 4) });

        game.Swipe((3, 4), Side.Right);
        // The move is spent before its effects are over, so a count taken while gravity is locked
        // or pieces are still being destroyed could be too low.
        game.RunUntil(() => game.MovesLeft == 19 && ISlotContent.gravityLockers.Count == 0
            && !Pieces().Exists(piece => piece.destroying));

        // Equal bounds ask for an exact count: 17 is a row and a column that share a cell, 9 + 9 -
        // 1, and 45 is three of each, 27 + 27 - 9.
        Assert.InRange(before.Count(piece => !piece.IsAlive()), fewest, most);
        Assert.False(ILiveContent.Contains<IChipMix>());
    }

    [Fact]
    public void The_hint_flashes_the_pieces_of_a_move_until_one_is_made()
    {
        using var game = Play(OneMove);
        List<IChip> Flashing() => Pieces().FindAll(piece => piece.animator!.IsPlaying("Flashing"));

        game.RunFor(Rule.hint_delay - 1.5f);
        Assert.Empty(Flashing());
        game.RunFor(1.5f);
        // Both lists come from Pieces in slot order, so they can be compared without sorting.
        Assert.Equal(Pieces().Where(piece => piece.colored!.color == ItemColor.Red), Flashing());

        game.Swipe((2, 2), Side.Bottom);
        game.RunFor(2);
        Assert.Empty(Flashing());
    }

    [Fact]
    public void The_same_seed_gives_the_same_game_and_another_seed_another()
    {
        // Seed is zeroed, or runs 7 and 8 would differ by that field alone and the last check
        // would prove nothing.
        static PlayRun Run(long seed) =>
            PlayRun.Of(new GameSetup { Seed = seed }.InLevel(5), 5) with { Ms = 0, Seed = 0 };

        var first = Run(7);

        Assert.Null(first.Trouble);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Fact]
    public void The_bot_refuses_the_offers_and_loses_a_level_that_is_out_of_reach()
    {
        var run = PlayRun.Of(new GameSetup().InLevel(string.Join('\n', Enumerable.Repeat("* * * * * *", 6))), 1);

        Assert.Equal((PlayResult.Lost, 0, 0), (run.Result, run.MovesLeft, run.Stars));
    }

    /// <summary>
    /// Plays one swipe and expects the counted pieces to be as many as the reds drawn, so a board
    /// may hold no red outside the shape. A null expected means that no IBomb is left.
    /// </summary>
    private static void AssertLeaves(string? expected, string board, (int X, int Y) from, Side side)
    {
        using var game = Play(board);
        List<ISlotContent> counted = [];
        Project.onSlotContentPrepareToDestroy.AddListener(counted.Add);
        game.Swipe(from, side);
        game.RunUntil(() => game.MovesLeft == 19);
        game.Step(5);

        // The goals hear of every matched piece once, also of the one that makes way for the special piece.
        Assert.Equal(board.Count(mark => mark == 'R'), counted.Count);
        var bomb = Pieces().SingleOrDefault(piece => piece is IBomb);
        Assert.Equal(expected, bomb?.Node.Name);
        if (bomb is null) return;
        // The special piece belongs in the cell swiped into: from (2, 3) with Side.Bottom that is
        // (2, 2).
        Assert.Equal(new int2(from.X, from.Y) + side, bomb.slot!.position);
        // A piece without a colour passes, but a coloured one must be red.
        Assert.Equal(ItemColor.Red, bomb.colored?.color ?? ItemColor.Red);
    }

    /// <summary>
    /// OfType drops the nulls of empty slots.
    /// </summary>
    private static List<IChip> Pieces() => [.. Slot.all.Values.Select(slot => slot.chip).OfType<IChip>()];

    /// <summary>Slashes part the rows. Dashes become a pattern that holds no move, and nothing refills.</summary>
    private static TestGame Play(string board)
    {
        // Neighbours never get the same letter, because a step sideways changes the index by 1 and
        // a step up or down by 2, modulo 4. The second cell of the second row gives (1 + 2 * 1) %
        // 4 = 3, a P.
        var rows = board.Split('/', StringSplitOptions.TrimEntries).Select((row, y) =>
            string.Join(' ', row.Split(' ').Select((mark, x) => mark == "-" ? $"{"GBYP"[(x + 2 * y) % 4]}" : mark)));
        return TestGame.InLevel(string.Join('\n', rows), "generators none");
    }
}
