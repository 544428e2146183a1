namespace Mirvale.Rules;

// Each mode runs three stages: the one before, the rule kind's, and the one after. The first mode that any of them
// yields is the next one. A move goes Wait, Matching, (Gravity, Matching)..., Reaction, Shuffle, TargetChecking,
// ResourceChecking, Wait.
public abstract partial class LevelRule
{
    private const float SettleSeconds = 0.1f;
    private const float BoosterClickDelay = 1.2f;
    private const int FewMovesLeft = 5;

    /// <summary><see cref="matchDate"/> when the last matching began.</summary>
    private int startMatchingDate;

    /// <summary><see cref="matchDate"/> when the board last came to rest.</summary>
    private int matchDateMemory = -1;

    /// <summary>Whether no generator has a cell to fill, and no piece is falling or being destroyed.</summary>
    public bool CheckIfAllChipsSettled() => IsSettled(countDestroying: true);

    public void EnableBoosterClick() => gui_script.ins.canUseBooster = true;

    private static bool IsSettled(bool countDestroying)
    {
        foreach (var content in all)
        {
            if (content is IChip chip && (chip.falling || countDestroying && chip.destroying)) return false;
            if (content is GeneratorModifier { HasCellToFill: true } or Teleport { HasCellToFill: true }) return false;
        }

        return true;
    }

    private static bool CanAnyPieceFall() => Contains<IChip>(static chip =>
        chip.slot is { block: null } slot && Session.chipPhysic.GetFallingSlot(slot) is { } target && target != slot);

    private static bool CanAnyPieceTeleport() => Contains<Teleport>(static teleport => teleport.HasCellToFill);

    private static bool AreGoalIconsFlying() => Contains<CollectionEffect>();

    /// <summary>Runs mode after mode, until one ends without naming the next.</summary>
    private Routine RunModes()
    {
        var pipeline = SessionPipeline(mode);
        while (pipeline.MoveNext())
        {
            var step = pipeline.Current;
            yield return step.Wait;
            if (step.Mode == PlayingMode.NA) continue;

            SetModeForced(step.Mode);
            pipeline = SessionPipeline(step.Mode);
        }
    }

    private IEnumerator<ModeStep> SessionPipeline(PlayingMode playingMode)
    {
        gui_script.ins.runningPlayingMode = playingMode;
        for (var stage = PreSessionModes(playingMode); stage.MoveNext();) yield return stage.Current;

        for (var stage = SessionModes(playingMode); stage.MoveNext();) yield return stage.Current;

        gui_script.ins.curPlayingMode = playingMode;
        for (var stage = PostSessionModes(playingMode); stage.MoveNext();) yield return stage.Current;
    }

    private IEnumerator<ModeStep> PreSessionModes(PlayingMode playingMode) => playingMode switch
    {
        PlayingMode.Wait => OpenTurn(),
        PlayingMode.Matching => BeginMatching(),
        PlayingMode.Reaction => RunNextReactor(),
        PlayingMode.TargetChecking => CheckTargets(),
        PlayingMode.Shuffle => EnsureAMove(),
        PlayingMode.ResourceChecking => CheckMovesLeft(),
        PlayingMode.Bonus => Stage(PlayingMode.YouWin),
        PlayingMode.YouWin => Stage(Wait.For(Win())),
        PlayingMode.YouLose => Stage(Wait.For(Lose())),
        PlayingMode.Booster => RunBooster(),
        _ => Stage(),
    };

    private IEnumerator<ModeStep> PostSessionModes(PlayingMode playingMode) => playingMode switch
    {
        PlayingMode.Wait => AwaitMove(),
        PlayingMode.Matching or PlayingMode.Gravity when forceWin => Stage(PlayingMode.TargetChecking),
        PlayingMode.Matching => AwaitDestruction(),
        PlayingMode.Gravity => AwaitLanding(),
        PlayingMode.TargetChecking => ConcludeTargets(),
        _ => Stage(),
    };

    private static IEnumerator<ModeStep> Stage(params IEnumerable<ModeStep> steps) => steps.GetEnumerator();

    private IEnumerator<ModeStep> OpenTurn()
    {
        var screen = gui_script.ins;
        screen.targetsInLevelForJamJump = 0;
        CancelCall(EnableBoosterClick);
        CallAfter(BoosterClickDelay, EnableBoosterClick);
        if (!screen.hackForBoosterUse) screen.canUseBooster = false;

        if (CanAnyPieceFall() || CanAnyPieceTeleport()) yield return PlayingMode.Gravity;
        screen.ShowHidePauseButton(true);
        screen.EnableInput(true);
        screen.chipsMoving = false;

        reactors = Reactor.GenerateRectionList(this, ReactionType.Match);
        Project.onStartWaitingNextMove.Invoke();

        // If something stirs the board before this wait is over, it cannot settle until that has been dealt with.
        Waitable settled = new WaitWithDelay(CheckIfAllChipsSettled, SettleSeconds);
        yield return Wait.Until(() => IsTurnTaken() || settled.IsDone);
        if (!IsTurnTaken()) Session.Save(false);
    }

    private bool IsTurnTaken() =>
        GetMode() != PlayingMode.Wait || matchDate != matchDateMemory || Session.mBooster is not null;

    private IEnumerator<ModeStep> AwaitMove()
    {
        // What was decided in the frames between the last check and this turn must not wait for another move.
        if (gui_script.ins.gameLose_bool) Fail();
        if (!IsTurnTaken() && (Session.IsCompleteTarget() || Session.IsFaildedTarget()))
            yield return PlayingMode.TargetChecking;

        yield return Wait.Until(IsTurnTaken);
        if (GetMode() == PlayingMode.Wait && matchDate != matchDateMemory) yield return PlayingMode.Gravity;

        GameConstants.beenWaiting = true;
        GameConstants.MovesLeftCount = Session.GetMovesCount();
        yield return GetMode() == PlayingMode.Wait ? PlayingMode.Booster : GetMode();
    }

    private static IEnumerator<ModeStep> RunBooster()
    {
        gui_script.ins.ShowHidePauseButton(false);
        if (Session.mBooster is { } booster) yield return Wait.For(BoosterAssistant.main.Run(booster));
        Session.mBooster = null;
        yield return PlayingMode.TargetChecking;
    }

    private IEnumerator<ModeStep> BeginMatching()
    {
        GummyBear.FreeTheOpened();
        startMatchingDate = matchDate;
        gui_script.ins.ShowHidePauseButton(false);
        gui_script.ins.EnableInput(false);
        yield break;
    }

    private IEnumerator<ModeStep> AwaitDestruction()
    {
        var wasBlocked = false;
        for (var quietSeconds = 0f; quietSeconds <= SettleSeconds; quietSeconds += Time.Delta)
        {
            // On dirt, a content is doomed for a while before it takes hold of gravity.
            if (ISlotContent.gravityLockers.Count > 0 || Contains<ISlotContent>(static content => content.destroying))
            {
                ISlotContent.gravityLockers.RemoveAll(static locker => !locker.IsAlive());
                wasBlocked = true;
                quietSeconds = 0;
            }

            yield return Wait.NextFrame;
        }

        yield return wasBlocked || matchDate != startMatchingDate ? PlayingMode.Gravity : PlayingMode.Reaction;
    }

    private IEnumerator<ModeStep> AwaitLanding()
    {
        yield return Wait.NextFrame;
        yield return new WaitWithDelay(static () => IsSettled(countDestroying: false), SettleSeconds);
        matchDateMemory = matchDate;
        yield return PlayingMode.Matching;
    }

    private IEnumerator<ModeStep> CheckTargets()
    {
        if (Session.IsFaildedTarget()) yield return PlayingMode.YouLose;
        if (Session.IsCompleteTarget())
        {
            Project.onAllTargetsIsReached.Invoke();
            yield break;
        }

        if (Session.DeepIndexUpdate(force: false)) yield return PlayingMode.Matching;
        GummyBear.FreeTheOpened();

        // One that got there after its own reaction has run must be counted before the moves are.
        if (IngredientChip.LeaveByExits(HitReason.BombExplosion)) yield return PlayingMode.Matching;

        var screen = gui_script.ins;
        if (!screen.tutorialLevels.Contains(screen.currentLevel)) screen.SetGameStarted(false);
        RecountSpreadingTargets();

        // Goals are also checked in turns that spend no move, which are not worth a second warning.
        var movesLeft = Session.GetMovesCount();
        if (movesLeft == FewMovesLeft && movesLeft != originalMovesCount) screen.ShowNotification(Localization.Translate("few_moves_left", FewMovesLeft));
        originalMovesCount = movesLeft;
        yield return PlayingMode.ResourceChecking;
    }

    /// <summary>A counter only hears of what is destroyed, but ice and lava also grow.</summary>
    private static void RecountSpreadingTargets()
    {
        foreach (var goal in Session.goals)
            if (goal is CollectionGoal { toDestroyAllTargets: true } sweep && !goal.IsComplete()) sweep.ShowThisValue();
    }

    private IEnumerator<ModeStep> ConcludeTargets()
    {
        Log.Info("Complete all goals inside");
        if (!targetIsReached && Session.IsCompleteTarget()) yield return Wait.For(CelebrateTargets());
        yield return targetIsReached ? PlayingMode.YouWin : PlayingMode.Bonus;
    }
}
