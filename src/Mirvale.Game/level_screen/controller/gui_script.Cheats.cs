namespace Mirvale.LevelScreen;

// Shortcuts for developers, on the cheat panel.
public sealed partial class gui_script
{
    /// <summary>1 adds a move; anything else spends one.</summary>
    public void AddMoves(int value)
    {
        if (value == 1) SessionInfo.CurrentOrNull?.AddMove();
        else SessionInfo.CurrentOrNull?.BurnMove();
    }

    /// <summary>Stocks the profile up and marks every loaded level as played.</summary>
    public void Cheat()
    {
        var profile = CurrentUser.main;
        foreach (var item in (ItemID[])[ItemID.coin, ItemID.pearl, ItemID.life]) profile[item] += 10;
        profile[ItemID.tornado] += 5;
        ProfileAssistant.main.UnlockAllLevels();
        ItemCounter.RefreshAll();
    }

    /// <summary>Goes to the win page without asking the rule.</summary>
    public void Skip()
    {
        if (SessionInfo.CurrentOrNull is { isPlaying: true } session) StartRoutine(Skipping(session));
    }

    private Routine Skipping(SessionInfo session)
    {
        session.isPlaying = false;
        UserUtils.WriteProfileOnDevice(CurrentUser.main);
        LumoAnalytics.Event("Level Session Complete", session.SessionEventKeys());
        Project.onLevelComplete.Invoke();
        Project.onLevelEnd.Invoke();
        Project.ClearDelegates();
        ActiveEndScreen_func();
        AudioAssistant.Shot("YouWin");
        Saved.Set("FirstPass", 1);
        yield return Wait.NextFrame;

        UIAssistant.main.HideAll(immediate: true);
        UIAssistant.main.ShowPageWhenStill(PageNames.Win);
    }
}
