namespace Mirvale.Services;

/// <summary>Hears the back key for the whole game, and answers it by the first of its rules that applies.</summary>
public sealed class BackButtonHelper : Lasting<BackButtonHelper>
{
    /// <summary>
    /// The guards first, then the screens in a fixed order that does not follow how they are stacked: the map's exit
    /// panel comes before a settings screen over it, and the pop-ups that have a close button of their own (the
    /// languages, the rename dialog, the costume shop, the quests, the daily bonus) are left to it.
    /// </summary>
    private static readonly Rule[] Rules =
    [
        // A scene that is loading is on its way, and a room that left from under it would race it.
        Ignored(when: () => Loading.instance is not null),
        Ignored(when: () => gui_script.instance is { } level && IsBusy(level)),
        Ignored(when: () => AssetBundleGUI.instance is { mainDownloadPanel.IsActiveInScene: true }),
        Ignored(when: () => Tutorial.tutorialOn),

        On(Scenes.Find<MainMenu>, _ => SettingsMirvale.instance is not null, _ => Scenes.Unload(SceneNames.Settings)),
        InLevel(level => level.buyBombPanel.Active, level => level.buyBombPanel.Active = false),
        On(() => LevelSelectMirvale.instance, OfferExit),
        On(() => MoreGames.instance, list => list.ExitMoreGames()),
        On(() => SettingsMirvale.instance, screen => screen.ExitSettings()),
        On(() => RateYourApp.instance, AnswerRatePrompt),

        // A repair game has no button of its own to leave by, and covers its whole screen.
        On(Scenes.Find<RepairGame>, repair => !repair.IsDone, repair => repair.Leave()),

        // The level's own panels close before the page behind them is paused or left.
        InLevel(level => level.notificationPermissionPanel.Active, level => level.DeclinePermission()),
        InLevel(level => level.noVideoPanel.Active, level => level.ShowNoVideoNotice(false)),
        InLevel(level => level.notEnoughLivesPanel.Node.Active, level => level.CloseNotEnoughLives()),
        InLevel(level => level.quitConfirmation.Active, level => level.NoOnQuit()),
        InLevel(_ => Question.main.Wait(), _ => Question.main.SetResult(Question.Refuse)),
        InLevel(_ => IsResultShown, level => level.ExitToRoom()),
        InLevel(_ => IsOnPage(PageNames.MoreLevels) || IsOnPage(PageNames.Unreadable), level => level.ExitToRoom()),
        InLevel(_ => IsOnPage(SpinWheel.PageName) || IsOnPage(LumoStore.PageName), _ => ShowPage(PageNames.Start)),
        InLevel(_ => IsOnPage(PigInAPokeRewarder.PageName), _ => ShowPage(LumoStore.PageName)),
        InLevel(level => level.play_match3_panel.Active, level => level.ExitBeforeStarting()),
        InLevel(_ => IsOnPage(PageNames.Pause), level => level.Resume()),
        On(() => BoosterButton.Offering, button => button.HideBuyPanel()),
        On(() => BoosterMenu.instance, bag => bag.IsOpen, bag => bag.StartLevel()),
        On(() => BoosterUI.instance, overlay => overlay.CanCancel, overlay => overlay.Cancel()),

        // The veil stays on the pause button after the last move, so it may hold back only the pause: before the
        // result pop-ups it would leave the key dead on them.
        Ignored(when: () => gui_script.instance is { pauseOverlayButton.Active: true }),
        Ignored(when: () => Dialogue.instance is not null),
        InLevel(_ => IsOnPage(PageNames.Field), _ => UIAssistant.main.ShowPage(PageNames.Pause)),

        InRoom(room => room.lifeBoughtPanel.Active, room => room.lifeBoughtPanel.Active = false),
        InRoom(room => room.notEnoughLivesPanel.Active, room => room.notEnoughLivesPanel.Active = false),
        Ignored(when: () => RewardUI.instance is not null),
        On(() => UIManagerMirvale.instance, room => room.BackToLevelSelect()),
    ];

    /// <summary>Answers the key if it applies, and says whether it did.</summary>
    private delegate bool Rule();

    public static BackButtonHelper? inst => instance;

    private static bool IsResultShown => IsOnPage(PageNames.Win) || IsOnPage(PageNames.Lose);

    protected override void OnUpdate()
    {
        if (Input.BackPressed) _ = Array.Exists(Rules, rule => rule());
    }

    private static bool IsBusy(gui_script level) =>
        !level.enableEscapeButton || level.touchBooster.Active || (level.gameOver_bool && !IsResultShown);

    private static bool IsOnPage(string name) => UIAssistant.main.GetCurrentPage()?.name == name;

    private static void ShowPage(string name) => UIAssistant.main.ShowPageWhenStill(name);

    private static void OfferExit(LevelSelectMirvale map)
    {
        map.ShowHideExitPanel(true);
        EventsHelper.LogAdPlacement("back_button_level_start");
    }

    /// <summary>Back declines whichever question shows, and closes the notes; the room beneath stays put.</summary>
    private static void AnswerRatePrompt(RateYourApp prompt)
    {
        if (prompt.rateObject.Active) prompt.rateUrAppClose();
        else if (prompt.feedbackObject.Active) prompt.FeedbackNo();
        else if (prompt.notes.Active) prompt.OnClickOkayButton();
    }

    private static Rule Ignored(Rule when) => when;

    private static Rule InLevel(Func<gui_script, bool> when, Action<gui_script> answer) =>
        On(() => gui_script.instance, when, answer);

    private static Rule InRoom(Func<UIManagerMirvale, bool> when, Action<UIManagerMirvale> answer) =>
        On(() => UIManagerMirvale.instance, when, answer);

    private static Rule On<T>(Func<T?> screen, Action<T> answer) where T : class => On(screen, _ => true, answer);

    private static Rule On<T>(Func<T?> screen, Func<T, bool> when, Action<T> answer) where T : class => () =>
    {
        if (screen() is not { } present || !when(present)) return false;
        answer(present);
        return true;
    };
}
