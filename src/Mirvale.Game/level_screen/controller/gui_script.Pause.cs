namespace Mirvale.LevelScreen;

// Input blockers, the pause page with its sound switches, and giving a level up.
public sealed partial class gui_script
{
    private const float Inaudible = 0.05f;

    private bool _isPauseWanted;

    /// <summary>Keeps the pointer from the board.</summary>
    public required Node touch { get; init; }

    /// <summary>Keeps the pointer from the board while a booster is put away.</summary>
    public required Node touchBooster { get; init; }

    public required Node pauseButton { get; init; }

    /// <summary>Veils the pause button while the board moves.</summary>
    public required Node pauseOverlayButton { get; init; }

    public required CPanel pausePanel { get; init; }
    public required Node quitConfirmation { get; init; }
    public required Node sfxOnButton { get; init; }
    public required Node sfxOffButton { get; init; }
    public required Node musicOnButton { get; init; }
    public required Node musicOffButton { get; init; }

    private bool CanPause => canUseBooster && SessionInfo.CurrentOrNull?.mBooster is null
        && curPlayingMode == PlayingMode.Wait && runningPlayingMode == PlayingMode.Wait
        && !(chipsMoving || isSwiping || doingHeadstartBoostres || gameLose_bool || forceWinButton.Active);

    public void EnableInput(bool shouldEnable) => touch.Active = usedBooster || (!shouldEnable && MovesLeft >= 2);

    public void CancelBooster(float delay)
    {
        touchBooster.Active = true;
        CallAfter(delay, () => touchBooster.Active = false);
    }

    public void ShowHidePlayButton(bool show) => pauseButton.Active = show;

    public void ShowHidePauseButton(bool show) => pauseOverlayButton.Active = !show;

    /// <summary>Pauses as soon as the board has come to rest, unless the level ends first.</summary>
    public void Pause()
    {
        if (!_isPauseWanted) StartRoutine(PauseWhenSettled());
    }

    public void Resume() => UIAssistant.main.ShowPageWhenStill(PageNames.Field);

    /// <summary>Hears of every page that is asked for, and answers whether it may be shown.</summary>
    public bool AdmitPage(string name)
    {
        const float boosterCancelSeconds = 0.5f;

        if (name == PageNames.Pause && !CanPause) return false;
        if (name == PageNames.Pause) EnableInput(true);
        if (name == PageNames.Start) CancelBooster(boosterCancelSeconds);
        if (name == PageNames.Lose) lostOnce = true;
        if (name is PageNames.Win or PageNames.Lose && GameConstants.isLowEndDevice) WithdrawForceWin();
        return true;
    }

    public void ShowQuitConfirmation()
    {
        // The button can still be hit after resuming, and a "no" would then bring the window back over the board.
        if (!UIAssistant.main.IsStayingOn(PageNames.Pause)) return;

        pausePanel.SetVisible(false, immediate: true);
        quitConfirmation.Active = true;
    }

    public void NoOnQuit()
    {
        quitConfirmation.Active = false;
        pausePanel.SetVisible(true);
    }

    public void YesOnQuit()
    {
        gameLose_bool = gameOver_bool = true;
        Dialogue.instance?.Kill();
        Project.ClearDelegates();
        SessionInfo.RemoveSavedSession();
        GameConstants.MiddleOfGame = 0;
        ShowMoreGames(OtherGamesAfterLoss);
        quitConfirmation.Active = false;
        Resume();
        play_match3_panel_true();
    }

    /// <summary>Fails the running level, or without one goes back to the room. A level quit by its session ends on
    /// the lose page too, though the session has already counted it as escaped.</summary>
    public void play_match3_panel_true()
    {
        Time.Scale = 1;
        if (SessionInfo.CurrentOrNull is not { } session) ExitToRoom();
        else if (session.isPlaying) StartRoutine(FailWhenSettled(session));
        else StartRoutine(LoseAfterLevelList());
    }

    public void ToggleSFX()
    {
        GameConstants.SFXVolume = GameConstants.SFXVolume == 1 ? 0 : 1;
        AudioManager.instance?.UpdateSFXVolume();
        AudioAssistant.main.ChangeSFXVolume(GameConstants.SFXVolume);
        UpdateSfxAndMusicButtons();
    }

    public void ToggleMusic()
    {
        GameConstants.MusicVolume = GameConstants.MusicVolume == 1 ? 0 : 1;
        AudioManager.instance?.UpdateMusicVolume();
        UpdateSfxAndMusicButtons();
    }

    public void UpdateSfxAndMusicButtons()
    {
        musicOnButton.Active = GameConstants.MusicVolume > Inaudible;
        musicOffButton.Active = !musicOnButton.Active;
        sfxOnButton.Active = GameConstants.SFXVolume > Inaudible;
        sfxOffButton.Active = !sfxOnButton.Active;
    }

    private Routine PauseWhenSettled()
    {
        _isPauseWanted = true;
        yield return Wait.Until(() => gameOver_bool || gameLose_bool || (CanPause && CPanel.uiAnimation == 0));
        _isPauseWanted = false;
        if (!gameOver_bool) UIAssistant.main.ShowPage(PageNames.Pause);
    }

    // The session shows its level list as soon as the panels are still. Started after it, this comes after it.
    private static Routine LoseAfterLevelList()
    {
        yield return Wait.While(static () => CPanel.uiAnimation > 0);
        UIAssistant.main.ShowPageWhenStill(PageNames.Lose);
    }

    // The rule only listens while it waits for a move, and a goal icon that lands can set it going again.
    private Routine FailWhenSettled(SessionInfo session)
    {
        while (session.isPlaying && runningPlayingMode is not (PlayingMode.YouLose or PlayingMode.YouWin))
        {
            session.rule.Fail();
            yield return Wait.NextFrame;
        }
    }
}
