/*
 * Waits for a tap on any active cell, mixes the board unless cancelled, and then hands play back
 * to the rule. Mix announces the shuffle and stays until the chips have stopped falling. Both
 * outcomes share the closing steps in Logic, which drop the mode override and force the rule
 * through Wait into Matching.
 */
namespace Mirvale.LevelScreen;

/// <summary>Shuffles the board.</summary>
public sealed class TornadoBooster : IMultipleUseBooster
{
    private const float RestSeconds = 0.2f;

    public string MixingLocalizedKey() => PhraseKey("mixing");

    public override IEnumerable<string> RequriedLocalizationKeys() =>
        [.. base.RequriedLocalizationKeys(), MixingLocalizedKey()];

    public override Routine Logic()
    {
        var rule = Session.rule;
        // The tap only confirms the shuffle; which cell was hit makes no difference.
        yield return Wait.For(ChooseTarget([.. Slot.allActive.Values]));
        gui_script.ins.EnableInput(false);
        if (!IsCanceled()) yield return Wait.For(Mix(rule));

        BoosterAssistant.main.boosterMode = null;
        (rule as MatchThreeSwapRule)?.ShowHintCor();
        rule.SetModeForced(PlayingMode.Wait);
        Ice.crushed = false;
        yield return Wait.Seconds(RestSeconds);

        rule.SetModeForced(PlayingMode.Matching);
        Project.onPlayingModeChanged.Invoke(PlayingMode.Matching);
    }

    private Routine Mix(LevelRule rule)
    {
        // Only the committed path calls this, since BoosterUI.Cancel does so itself when the
        // booster is put away.
        gui_script.ins.CancelBooster(BlockSeconds);
        gui_script.ins.setGameStarted = true;
        BoosterAssistant.main.boosterMode = PlayingMode.Gravity;
        BoosterUI.main.Present(this, LocalizationAssistant.main[MixingLocalizedKey()]);
        Flourish(BoardCentre);
        yield return Wait.Seconds(PollSeconds);

        // A deal that failed may hold a match or lack a move, so the rule has to look at the board again.
        if (!rule.Shuffle(immediate: false)) rule.matchDate++;
        // Looks for falling chips only after a first pause, then again every 0.1 seconds.
        do yield return Wait.Seconds(PollSeconds);
        while (Contains<IChip>(static chip => chip.falling));
    }
}
