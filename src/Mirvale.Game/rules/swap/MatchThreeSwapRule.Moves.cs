/*
 * Finds the swaps that would match or mix by trying each on the shared grid, and flashes one of
 * them as a hint. Every search reads the board once, and IsMove undoes its own trial, so the grid
 * stays true for the next pair. FindMoves passes each accepted pair to Describe, while the
 * yes-or-no searches stop at the first hit.
 */
namespace Mirvale.Rules;

// The search for moves, and the hint that shows one.
public partial class MatchThreeSwapRule
{
    /// <summary>
    /// Two sides are enough, since a pair to the left or below is met from its other cell.
    /// </summary>
    private static ReadOnlySpan<Side> SearchSides => [Side.Right, Side.Top];

    /// <summary>Every swap that would match or mix, each pair of neighbours once.</summary>
    public List<Move> FindMoves()
    {
        List<Move> moves = [];
        ReadBoard();
        foreach (var side in SearchSides)
        {
            foreach (var slot in Slot.allActive.Values)
                if (slot[side] is { } other && IsMove(slot, other)) moves.Add(Describe(slot, other));
        }
        return moves;
    }

    public override bool IsThereAnyMoves()
    {
        ReadBoard();
        foreach (var side in SearchSides)
        {
            foreach (var slot in Slot.allActive.Values)
                if (slot[side] is { } other && IsMove(slot, other)) return true;
        }
        return false;
    }

    public override bool IsThereAnyAllowedMove()
    {
        ReadBoard();
        foreach (var side in SearchSides)
        {
            foreach (var slot in Slot.allActive.Values)
                if (slot[side] is { } other && IsFreeToMove(slot) && IsFreeToMove(other) && IsMove(slot, other))
                    return true;
        }
        return false;
    }

    public void ShowHintCor() => StartRoutine(ShowHint());

    public Routine ShowHint()
    {
        if (Slot.interactive is not null || !SessionInfo.current.settings.showHints) yield break;
        foreach (var slot in Slot.allActive.Values) slot.GetCurrentContent()?.StopFlashing();

        // Waiting frame by frame lets a change of mode cancel the hint, and the moves are searched
        // only afterwards, on the board as it then is.
        for (var showTime = Time.Now + hint_delay; Time.Now < showTime;)
        {
            if (GetMode() != PlayingMode.Wait) yield break;
            yield return Wait.NextFrame;
        }

        // A hint is only for show: how long the player thinks must not change what falls next.
        if (Rng.Looks.Pick(FindMoves()) is not { } move) yield break;
        foreach (var content in move.solution.contents) content.Flashing();
    }

    /// <summary>Exchanges two pieces on the scratch copy of the board; a second call undoes the first.</summary>
    private void AnalizSwap(Slot a, Slot b) => _grid.Exchange(a.position, b.position);

    private bool IsMove(Slot a, Slot b)
    {
        // An inactive neighbour may lie on the grid's border, and a piece exchanged into it would
        // break the rule that the border is empty.
        if (!b.isActiveSlot || !HoldSwappablePieces(a, b)) return false;
        if (MixOf(a.chip, b.chip) is not null) return true;
        // Exchanging equal colours changes nothing, so a match already there must not make the
        // swap count as a move.
        if (a.chip is IColored first && b.chip is IColored second && first.color == second.color) return false;

        AnalizSwap(a, b);
        var matches = _grid.HasMatchAt(a.position) || _grid.HasMatchAt(b.position);
        AnalizSwap(a, b);
        return matches;
    }

    /// <summary>
    /// Expects a pair that IsMove has accepted; otherwise there might be no match to return.
    /// </summary>
    private Move Describe(Slot a, Slot b)
    {
        // A mix fills in only the two pieces. Its worth is in the move, while the solution's own
        // count and potential stay 0.
        if (MixOf(a.chip, b.chip) is not null)
            return new Move(a.position, b.position, new Solution { contents = [a.chip!, b.chip!] }, Move.MixPotential);

        AnalizSwap(a, b);
        var (atA, atB) = (_grid.MatchAt(a.position), _grid.MatchAt(b.position));
        AnalizSwap(a, b);
        var (worthA, worthB) = (atA?.potential ?? 0, atB?.potential ?? 0);
        // Matches of 3 at a and 4 at b give b's solution and a worth of 7. On a tie b's is taken,
        // and a missing match counts 0, so it loses to a real one.
        return new Move(a.position, b.position, (worthA > worthB ? atA : atB)!, worthA + worthB);
    }
}
