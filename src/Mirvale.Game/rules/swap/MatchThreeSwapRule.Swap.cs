/*
 * Carries a swap from the player's request to the spent move. SwapByPlayer checks the play mode
 * and finds the neighbour; SwapByPlayerRoutine checks the pieces with CanSwap, then either mixes
 * them or trades them and looks for matches. A move is spent only if a mix or a match came of it.
 * The routines run over many frames, so swaping keeps a second swap from starting while the first
 * still moves its pieces.
 */
using static Mirvale.Rules.Carrying;

namespace Mirvale.Rules;

// The swap itself, from the request to the spent move.
public partial class MatchThreeSwapRule
{
    private const float TutorialGraceSeconds = 2;
    private const float SettleSeconds = 0.5f;

    /// <summary>How far from the straight line two pieces pass each other.</summary>
    private const float ArcHeight = 0.2f;

    /// <summary>True from the start of a swap until it is taken back or its move is spent.</summary>
    public bool swaping { get; private set; }

    public void SwapByPlayer(Slot? slot, Side side)
    {
        // && binds before ||, so Wait lets a swap in whatever swapOnlyInWaitMode says; the flag
        // only shuts out Matching and Gravity.
        var isOpen = GetMode() == PlayingMode.Wait
            || !swapOnlyInWaitMode && GetMode() is (PlayingMode.Matching or PlayingMode.Gravity);
        if (isOpen && slot?[side] is { } neighbour) StartRoutine(SwapByPlayerRoutine(slot, neighbour));
    }

    public Routine SwapByPlayerRoutine(Slot? a, Slot? b)
    {
        if (a is null || b is null || !CanSwap(a, b)) yield break;

        swaping = true;
        SessionAssistant.main.Enabled = true;
        gui_script.ins.isSwiping = true;
        sound?.Play("SwapBegin");

        // The routine that waits gets no return value from TrySwap, so TrySwap fills this list; if
        // it stays empty, nothing matched.
        List<Solution> solutions = [];
        var row = MixOf(a.chip, b.chip);
        yield return Wait.For(row is null ? TrySwap(a, b, solutions) : Mix(a, b, row));
        // Released before the matches are resolved, so a rule that allows swaps outside Wait can
        // take the next one meanwhile.
        swaping = false;
        StartRoutine(ChipFallen());

        if (row is not null || solutions.Count > 0)
        {
            SpendMove(a, b);
            // From Wait, the Matching mode searches the board again and resolves what it finds; in
            // any other mode the listed matches must be resolved here.
            if (GetMode() == PlayingMode.Wait) SetMode(PlayingMode.Matching);
            else yield return Wait.For(MatchSolutions(solutions));
        }

        yield return Wait.Seconds(swap_duration);
        // Copies swaping instead of writing false, since another swap may have begun during the
        // wait.
        gui_script.ins.isSwiping = swaping;
    }

    public static Routine ChipFallen()
    {
        yield return Wait.Seconds(SettleSeconds);
        gui_script.ins.chipsMoving = false;
    }

    private static bool IsTutorialOpening => Time.Real < gui_script.ins.levelStartTime + TutorialGraceSeconds
        && gui_script.ins.tutorialLevels.Contains(GameConstants.Level);

    private bool CanSwap(Slot a, Slot b) => !swaping && !IsTutorialOpening
        && SessionInfo.current.isPlaying && SessionInfo.current.GetMovesCount() >= 1
        && a != b && a.isActiveSlot && b.isActiveSlot
        && HoldSwappablePieces(a, b) && IsFreeToMove(a) && IsFreeToMove(b);

    private bool HoldSwappablePieces(Slot a, Slot b) => a.block is null && b.block is null
        && (oneChipsSwaps ? a.chip is not null || b.chip is not null : a.chip is not null && b.chip is not null);

    /// <summary>
    /// An empty cell passes, which oneChipsSwaps relies on when it moves a lone piece.
    /// </summary>
    private static bool IsFreeToMove(Slot slot) =>
        slot.chip is null || Slot.IsInteractive(slot) && IsInteractableContent(slot.chip);

    private BombMix? MixOf(IChip? first, IChip? second)
    {
        if (first is null || second is null) return null;
        foreach (var row in bombMixes)
            if (row.Joins(first, second)) return row;
        return null;
    }

    /// <summary>Trades the pieces and lists the matches that this makes. Without any, they go back.</summary>
    private Routine TrySwap(Slot a, Slot b, List<Solution> solutions)
    {
        Ice.crushed = false;
        yield return Wait.For(Trade(a, b, dragged: a.chip));
        if (MatchAnaliz(a) is { } atA) solutions.Add(atA);
        if (MatchAnaliz(b) is { } atB) solutions.Add(atB);
        if (solutions.Count > 0) yield break;

        sound?.Play("SwapFailed");
        // The first trade left the dragged piece in b, so b.chip names the same piece for the way
        // back.
        yield return Wait.For(Trade(a, b, dragged: b.chip));
    }

    /// <summary>The dragged piece bows out to one side going and to the other coming back.</summary>
    private Routine Trade(Slot a, Slot b, IChip? dragged)
    {
        var (fromA, fromB) = (a.chip, b.chip);
        var (atA, atB) = (a.Node.Position, b.Node.Position);
        // Cells with the same x lie above each other, so the bow goes sideways; otherwise it goes
        // up or down. Halfway from (0, 0) to (1, 0), swing is 1: going, the dragged piece is at
        // (0.5, 0.2) and the other at (0.5, -0.2).
        var bow = (a.x == b.x ? Vector2.UnitX : Vector2.UnitY) * (dragged == fromA ? ArcHeight : -ArcHeight);
        var under = dragged == fromA ? fromB : fromA;
        var (start, end) = dragged == fromA ? (atA, atB) : (atB, atA);

        Raise(dragged, LiftedOrder);
        for (var elapsed = 0f; elapsed < swap_duration; elapsed += Time.Delta)
        {
            var progress = EasingFunctions.easeInOutQuad(elapsed / swap_duration);
            var swing = MathF.Sin(progress * MathF.PI);
            Place(dragged, Maths.Lerp(start, end, progress) + bow * swing, Maths.Lerp(1, LiftedScale, swing));
            Place(under, Maths.Lerp(end, start, progress) - bow * swing);
            yield return Wait.NextFrame;
        }
        Raise(dragged, -LiftedOrder);

        // The loop stops short of full progress, so both are set exactly on their cells here; a
        // zero swap_duration comes straight to this.
        Place(dragged, end);
        Place(under, start);
        a.chip = fromB;
        b.chip = fromA;
        fromA?.IsCarried = false;
        fromB?.IsCarried = false;
    }

    private Routine Mix(Slot a, Slot b, BombMix row)
    {
        var (dragged, target) = (a.chip!, b.chip!);
        yield return Wait.For(SlideOnto(dragged, b, swap_duration));

        // SpendMove records the cells only after the mix has ended, so they are recorded here too
        // for whatever reads lastSwaped during the blast.
        RememberSwap(a, b);
        var mix = row.Ignite(dragged, target);
        mixTrick = true;
        matchTrick++;

        while (mix.IsAlive()) yield return Wait.NextFrame;
    }

    private static void SpendMove(Slot a, Slot b)
    {
        var session = SessionInfo.current;
        Project.onSwapSuccess.Invoke();
        session.BurnMove();
        session.swapEvent++;
        GameConstants.MovesLeftCount = session.GetMovesCount();
        RememberSwap(a, b);
    }

    private static void RememberSwap(Slot a, Slot b)
    {
        lastSwaped.Clear();
        lastSwaped.AddRange([a, b]);
    }
}
