namespace Mirvale.Rules;

/// <summary>Starts and quits the sessions of the level scene.</summary>
public sealed class SessionAssistant : SingletonAssistant<SessionAssistant>
{
    /// <summary>Whether an unfinished level is saved and resumed.</summary>
    public bool save_sessions { get; set; } = true;

    public List<IChip> chipPrefabs => field ??= Content.GetPrefabList<IChip>();
    public List<IBlock> blockPrefabs => field ??= Content.GetPrefabList<IBlock>();
    public List<ISlotModifier> modifierPrefabs => field ??= Content.GetPrefabList<ISlotModifier>();
    public List<LevelRule> rules => field ??= Content.GetPrefabList<LevelRule>();

    public void StartSession(LevelDesign design) => StartSession(new SessionInfo(design));

    /// <summary>Runs a session; without one, a new session of the selected level.</summary>
    public void StartSession(SessionInfo? session = null)
    {
        GameConstants.MiddleOfGame = 1;
        StopRoutines();
        SessionInfo.CurrentOrNull = session
            ?? new SessionInfo(LevelDesign.selected ?? throw new InvalidOperationException("No level is selected."));
        SessionInfo.current.rule.Run();
    }

    /// <summary>Leaves the running level at once, for the level list.</summary>
    public void Quit()
    {
        var session = SessionInfo.current;
        StopRoutines();
        Project.onLevelClose.Invoke();
        Project.onLevelEnd.Invoke();
        FieldAssistant.main.RemoveField();
        Project.ClearDelegates();

        if (session.isPlaying) CurrentUser.main.lifeSystem.BurnLife();
        session.Finish(static statistic => statistic.escapedCount++);
        LumoAnalytics.Event("Level Session Escaped", session.SessionEventKeys());
        session.isPlaying = false;
        StartRoutine(ShowLevelList());
    }

    public void Continue() => UIAssistant.main.ShowPage(PageNames.Field);

    /// <summary>Opens the level after the selected one in this scene, unless a panel is still moving.</summary>
    public void PlayNextLevel()
    {
        if (CPanel.uiAnimation <= 0 && LevelDesign.selected is { } design) StartRoutine(OpenLevel(design.number + 1));
    }

    /// <summary>Opens the running level again in this scene, unless a panel is still moving.</summary>
    public void RestartLevel()
    {
        if (CPanel.uiAnimation <= 0) StartRoutine(OpenLevel(SessionInfo.current.level));
    }

    protected override void OnStart()
    {
        UIAssistant.onShowPage.AddListener(PlaySoundtrack);
        DebugPanel.AddDelegate("Complete the level", CompleteForDeveloper);
        DebugPanel.AddDelegate("Fail the level", FailForDeveloper);
        DebugPanel.AddDelegate("Add a bomb", AddBombForDeveloper);
    }

    // The next level scene must not take this one's session, or its templates, for its own.
    protected override void OnDestroy()
    {
        ILiveContent.KillEverything();
        Project.ClearDelegates();
        SessionInfo.CurrentOrNull = null;
        LevelDesign.selected = null;
    }

    private static bool IsWaitingForMove =>
        SessionInfo.CurrentOrNull is { isPlaying: true } session && session.rule.GetMode() == PlayingMode.Wait;

    private static void CompleteForDeveloper()
    {
        if (!IsWaitingForMove) return;
        SessionInfo.current.ReachTheThiedStar();
        SessionInfo.current.rule.Complete();
    }

    private static void FailForDeveloper()
    {
        if (IsWaitingForMove) SessionInfo.current.rule.Fail();
    }

    private void AddBombForDeveloper()
    {
        if (SessionInfo.CurrentOrNull is not { isPlaying: true }) return;
        if (chipPrefabs.Where(chip => chip is IBomb).GetRandom() is { } bomb) FieldAssistant.main.Add(bomb, null, ItemColor.Unknown);
    }

    private static void PlaySoundtrack(UIAssistant.Page page)
    {
        if (page.HasTag("SOUNDTRACK") && SessionInfo.CurrentOrNull is { } session)
            AudioAssistant.instance?.PlayMusic(session.rule.soundTrack);
    }

    private static Routine ShowLevelList()
    {
        yield return Wait.While(static () => CPanel.uiAnimation > 0);
        UIAssistant.main.ShowPage(PageNames.LevelList);
    }

    private static Routine OpenLevel(int number)
    {
        yield return Wait.For(ShowLevelList());
        yield return Wait.While(static () => CPanel.uiAnimation > 0);
        LevelAssistant.main.SelectDesign(number);
    }
}
