/*
 * Takes a level from its decided outcome to the closing page. Win first runs CelebrateTargets,
 * which records the result, unless that has already happened; Lose burns a life and records the
 * failure itself. Both then wait for CloseBoard before they show their own page.
 */
namespace Mirvale.Rules;

public abstract partial class LevelRule
{
    private const float BannerDelay = 0.1f;
    private const float ForceWinFadeSeconds = 0.2f;
    private const float LostLifeSeconds = 2;

    /// <summary>Shows the page whose panel pays for the level.</summary>
    private Routine CelebrateTargets()
    {
        var screen = gui_script.ins;
        // Set before the first wait, so that Win does not start a second celebration.
        targetIsReached = true;
        screen.gameWinAlready = true;
        screen.forceWinButton.GetBelow<Animator>()?.Play("ForceWinOut");
        yield return Wait.Seconds(BannerDelay);

        // One frame's changes reach the disk together: a game killed from here on has the whole win or none of it.
        yield return Wait.For(ShowPageWhenStill(PageNames.TargetIsReached));
        RecordWin();
        AudioAssistant.Shot("TargetIsReached");

        yield return Wait.Seconds(ForceWinFadeSeconds);
        screen.forceWinButton.Active = false;
        yield return new WaitWithDelay(static () => CPanel.uiAnimation <= 0, SettleSeconds);
        UIAssistant.main.ShowPage(PageNames.Field);
    }

    /// <summary>
    /// Adds a success on each call, so it must run once per win. The best score only rises: with
    /// 1200 stored, a score of 900 leaves 1200.
    /// </summary>
    private static void RecordWin()
    {
        Session.Finish(static statistic =>
        {
            statistic.bestScore = Math.Max(statistic.bestScore, Session.GetScore());
            statistic.successedCount++;
        });
        GameConstants.RestartCount = 0;
        Saved.Set("FirstPass", 1);
    }

    private Routine Win()
    {
        if (!targetIsReached) yield return Wait.For(CelebrateTargets());

        gui_script.ins.EnableInput(true);
        gui_script.ins.HideNotification();
        LumoAnalytics.Event("Level Session Complete", Session.SessionEventKeys());
        yield return Wait.For(CloseBoard(Project.onLevelComplete));

        AudioAssistant.Shot("YouWin");
        yield return Wait.NextFrame;
        yield return PanelsStill;
        UIAssistant.main.HideAll(true);
        UIAssistant.main.ShowPage(PageNames.Win);
        EventsHelper.LogAdPlacement("match3_win");
    }

    private Routine Lose()
    {
        var screen = gui_script.ins;
        // Leaves before a life is burned or a failure counted again.
        if (screen.lostOnce) yield break;

        screen.gameLose_bool = true;
        screen.RefreshBoosters();
        screen.EnableInput(true);
        CurrentUser.main.lifeSystem.BurnLife();
        Session.Finish(static statistic => statistic.failedCount++);
        LumoAnalytics.Event("Level Session Failed", Session.SessionEventKeys());
        yield return Wait.For(CloseBoard(Project.onLevelFailed));

        // Kept in a local so that the panel and the later two-second wait agree, even if infinite
        // life starts or ends in between.
        var showsLostLife = screen.setGameStarted && !EnergyManager.Instance.InfiniteLifeActive;
        if (showsLostLife)
        {
            screen.lostOnce = true;
            screen.livesPanel.Active = true;
        }

        AudioAssistant.Shot("YouLose");
        UIAssistant.main.HideAll(true);
        yield return Wait.NextFrame;
        yield return PanelsStill;
        if (showsLostLife) yield return Wait.Seconds(LostLifeSeconds);

        screen.livesPanel.Active = false;
        yield return Wait.For(ShowPageWhenStill(PageNames.Lose));
        EventsHelper.LogAdPlacement("match3_Lose");
    }

    /// <summary>
    /// Sends the outcome before the general end signal, and clears the delegates last, after both
    /// signals and the hiding of the field. Callers must wait for it before showing a page.
    /// </summary>
    private static Routine CloseBoard(Signal outcome)
    {
        outcome.Invoke();
        Project.onLevelEnd.Invoke();
        yield return Wait.For(GameCamera.main.HideFieldRoutine());
        Project.ClearDelegates();
    }
}
