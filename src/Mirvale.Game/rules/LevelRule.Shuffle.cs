namespace Mirvale.Rules;

public abstract partial class LevelRule
{
    private const int ShuffleTries = 100;

    /// <summary>
    /// Deals the plain pieces anew, so that there is a move and no match. When that fails they stay as last dealt.
    /// </summary>
    /// <param name="immediate">Whether the pieces stand in their new cells at once, or travel there.</param>
    public bool Shuffle(bool immediate)
    {
        var slots = Slot.allActive.Values.Where(HoldsShufflablePiece).ToList();
        var chips = slots.ConvertAll(slot => slot.chip!);
        for (var tries = 0; tries < ShuffleTries; tries++)
        {
            foreach (var chip in chips) chip.ParentRemove();
            chips = chips.Unsort();
            for (var i = 0; i < slots.Count; i++) slots[i].chip = chips[i];
            if (IsThereAnySolutions() || !IsThereAnyMoves()) continue;

            if (immediate) chips.ForEach(chip => chip.Node.LocalPosition = Vector2.Zero);
            return true;
        }

        return false;
    }

    private static bool HoldsShufflablePiece(Slot slot) =>
        slot.GetCurrentContent() is IChip and IShuffled && slot.color.IsPhysicalColor();

    private IEnumerator<ModeStep> EnsureAMove()
    {
        if (IsThereAnyMoves()) yield return PlayingMode.TargetChecking;

        // An icon on its way may yet complete the goals, and then the board needs no move.
        yield return Wait.While(AreGoalIconsFlying);
        if (Session.IsCompleteTarget()) yield return PlayingMode.TargetChecking;
        if (!Shuffle(immediate: false)) yield return PlayingMode.YouLose;

        AudioAssistant.Shot("Shuffle");
        yield return new WaitWithDelay(CheckIfAllChipsSettled, SettleSeconds);
        yield return PlayingMode.TargetChecking;
    }
}
