namespace Mirvale.LevelScreen;

// The payout of a win, the record of a loss, and the button that cuts a won level's last cascades short.
public sealed partial class gui_script
{
    public const int CoinsPerWin = 1;
    private const float EscapeDelay = 5;
    private const float ForceWinDelay = 2;
    private const float ForceWinLingering = 2.2f;
    private const float OtherGamesAfterWin = 4;

    private bool askedForceWin;
    private bool _isPaid;

    public required Label currentCoins_text { get; init; }
    public required Node loseRestartButton { get; init; }
    public required Node forceWinButton { get; init; }

    /// <summary>Pays the won level out. However often it is called, it pays once.</summary>
    public void ActiveEndScreen_func()
    {
        if (_isPaid) return;
        _isPaid = gameOver_bool = true;

        CountWin();
        CallAfter(EscapeDelay, EnableEscape);
        SetGameStarted(gameEnd: true);
        RefreshBoosters();
        ReportWin();
        pauseButton.Active = false;

        // All in one frame, so the store holds either the unfinished level or its reward, and never both.
        if (playsEventLevel) PayEventWin();
        else PayMainWin();
        ShowMoreGames(OtherGamesAfterWin);
        GameConstants.TotalStarsCollected++;
        SessionInfo.RemoveSavedSession();
        GameConstants.MiddleOfGame = 0;
    }

    private void PayMainWin()
    {
        GameConstants.Level++;
        GameConstants.Coins += CoinsPerWin;
        QuestManager.instance?.AddProgressForTask(AllQuests.EARN_MONEY, CoinsPerWin);
        currentCoins_text.Text = $"{CoinsPerWin}";
    }

    // An event level moves the event's track on, and the main level comes back as it was before.
    private void PayEventWin()
    {
        EventsManager.RecordWin(currentLevel);
        EventsManager.ReturnToMainLevel();
        currentCoins_text.Text = $"{EventsManager.SnowflakesPerWin}";
    }

    public void ActivateLoseScreen()
    {
        WithdrawForceWin();
        EventsHelper.LogEvent("Level_end",
            ("RoomCount", GameConstants.levelToStart),
            ("RemainingMoves", GameConstants.GetRangeForNumber10(MovesLeft)),
            ("TimesMoreMovesBought", GameConstants.GetRangeForNumber5(GameConstants.moveMovesCount)),
            ("Level_Result", "Failed"),
            ("Room_Number", EventsHelper.CurrentRoomRange() ?? ""),
            ("level_number", GameConstants.GetRangeForNumber10(GameConstants.Level)));
        if (playsEventLevel) EventsManager.ReturnToMainLevel();
        loseRestartButton.Active = CurrentUser.main[ItemID.life] > 0;
    }

    public void EnableEscape() => enableEscapeButton = true;

    /// <summary>If the goal just completed was the last and the board stays busy, offers to skip the wait.</summary>
    public void CheckIfAllGoalsComplete() => CallAfter(ForceWinDelay, OfferForceWin);

    public void ForceWin()
    {
        SessionInfo.current.rule.ForceWin();
        CallAfter(ForceWinLingering, DisableForceWin);
    }

    public void DisableForceWin() => forceWinButton.Active = false;

    private void OfferForceWin()
    {
        // While other goals are open the level goes on, and the back key must still be able to pause it.
        if (SessionInfo.CurrentOrNull is not { } session || !session.IsCompleteTarget()) return;

        enableEscapeButton = false;
        if (askedForceWin || !session.isPlaying) return;
        askedForceWin = true;
        if (!gameWinAlready) forceWinButton.Active = true;
    }

    private void WithdrawForceWin()
    {
        gameWinAlready = true;
        DisableForceWin();
    }

    private static void CountWin()
    {
        GameConstants.gamewin++;
        GameConstants.completedMatch3LevelsWOQuitting++;
        if (QuestManager.instance is not { } quests) return;

        if (GameConstants.Level == GameConstants.levelToStartQuests - 1) quests.TriggerAtLevel();
        quests.AddProgressForTask(AllQuests.CLEAR_LEVELS_WITH_QUIT, 1);
        if (GameConstants.completedMatch3LevelsWOQuitting == QuestManager.ClearLevelsInARowCount)
            quests.AddProgressForTask(AllQuests.CLEAR_LEVELS_IN_ROW, 1);
    }

    private static void ReportWin() => EventsHelper.LogEvent("Level_end",
        ("RoomCount", GameConstants.levelToStart),
        ("TotalLevelPlayed", DontDestroy.Required.GetLevelRange(GameConstants.Level)),
        ("RemainingMoves", MovesLeft),
        ("MoreMoves", GameConstants.moveMovesCount),
        ("Level_Result", "Complete"),
        ("BoostersUsed", GameConstants.boostersCount),
        ("ReviveCount", GameConstants.moveMovesCount));
}
