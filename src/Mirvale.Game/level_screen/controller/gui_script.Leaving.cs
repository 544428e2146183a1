namespace Mirvale.LevelScreen;

// The ways out of the scene: the same level again, the next one, or the room. And the life that a level needs.
public sealed partial class gui_script
{
    public const int LifePrice = 90;

    private bool _isLeaving;

    public required CPanel notEnoughLivesPanel { get; init; }
    public required Node newLevelComingSoon { get; init; }

    private bool MayLeave => !_isLeaving && Input.TouchCount < 2;

    private static bool IsOnNoLivesPage => UIAssistant.main.GetCurrentPage()?.name == PageNames.NotEnoughLives;

    /// <summary>Plays the same level again; an event level stays on the event's track.</summary>
    public void RestartLevel() => OpenLevelScene(playsEventLevel ? currentLevel : null);

    /// <summary>
    /// The payout has already moved the player on, so this too only opens the scene afresh. After an event level the
    /// next one is the event's, and after the event's last level the way leads back to the room.
    /// </summary>
    public void StartLevelNext()
    {
        if (!MayLeave) return;

        if (playsEventLevel)
        {
            var next = GameConstants.CurrentChristmasLevel;
            if (EventLevels.Contains(next)) OpenLevelScene(next);
            else ExitToRoom();
        }
        else if (GameConstants.Level > GameConstants.maxNumberOfMatch3Levels) newLevelComingSoon.Active = true;
        else OpenLevelScene(null);
    }

    public void OkayOnNewLevelsComingSoon()
    {
        if (MayLeave) Leave(Loading.LoadBehind(SceneNames.HomeMap));
    }

    public void ExitToRoom()
    {
        if (!MayLeave) return;
        if (playsEventLevel) EventsManager.EndEventSession();
        Leave(BackToRoom());
    }

    public void ExitBeforeStarting() => ExitToRoom();

    public void BuyExtraLives()
    {
        // With every heart full, the gems would buy nothing.
        var lives = EnergyManager.Instance;
        if (lives.energyCount < lives.MaxEnergyCount && GameConstants.Gems >= LifePrice) PayForLife();
        CloseNotEnoughLives();
    }

    /// <summary>Where the panel stands in for the start panel, it leads on to that or back to the room.</summary>
    public void CloseNotEnoughLives()
    {
        if (!IsOnNoLivesPage) notEnoughLivesPanel.SetVisible(false);
        else if (EnergyManager.Instance.energyCount > 0) UIAssistant.main.ShowPageWhenStill(PageNames.Start);
        else ExitToRoom();
    }

    private void PayForLife()
    {
        GameConstants.Gems -= LifePrice;
        UpdateGems();
        QuestManager.instance?.AddProgressForTask(AllQuests.SPEND_GEMS_RANGE, LifePrice);
        EnergyManager.Instance.AddEnergy();
        AudioAssistant.Shot("Buy");
    }

    /// <param name="eventLevel">The event level to open, or null for the main level.</param>
    private void OpenLevelScene(int? eventLevel)
    {
        if (!MayLeave) return;

        GameConstants.RestartCount++;
        SessionInfo.RemoveSavedSession();
        if (EnergyManager.Instance.energyCount < 1)
        {
            notEnoughLivesPanel.SetVisible(true);
            return;
        }

        if (eventLevel is { } level) EventsManager.EnterEventLevel(level);
        Leave(Loading.LoadBehind(SceneNames.Level));
    }

    private Routine BackToRoom()
    {
        yield return Wait.NextFrame;
        livesPanel.Active = false;
        var room = GameConstants.levelToStart;
        if (!GameConstants.isLowEnd && AssetBundleGUI.instance?.GetAssetBundleInfoByName(room) is not null)
        {
            GameConstants.visitingAssetBundleRoom = true;
            AssetBundleGUI.Required.SelectRoomToDownload(room);
            AssetBundleGUI.Required.StartRoom();
        }
        else
        {
            Scenes.Load(GameConstants.isLowEnd || !Scenes.CanLoad(room) ? SceneNames.HomeMap : room);
        }
    }

    private void Leave(Routine way)
    {
        _isLeaving = true;

        // A paused level lives on for a few frames, in which it must not save itself again.
        SessionAssistant.main.save_sessions = false;
        SessionInfo.RemoveSavedSession();
        GameConstants.MiddleOfGame = 0;
        StartRoutine(way);
    }
}
