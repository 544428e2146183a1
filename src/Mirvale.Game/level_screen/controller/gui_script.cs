namespace Mirvale.LevelScreen;

/// <summary>The controller of the level scene. Each try of a level reloads the scene, and has its own.</summary>
public sealed partial class gui_script : SingletonAssistant<gui_script>
{
    private const string BackgroundKey = "ranBG";
    private const float SquatScreen = 1.35f;
    private const float ResumedStartDelay = 2;
    private const float BoosterRefreshDelay = 1;
    private const float SaveDelay = 2;

    public static gui_script ins => main;

    public required Image bgImage { get; init; }

    /// <summary>At least two, since the same one never comes twice in a row.</summary>
    public required IReadOnlyList<string> bgNames { get; init; }

    public required Node play_match3_panel { get; init; }
    public required Node exitButtonFromLevel1 { get; init; }
    public required Label gemsText { get; init; }
    public required Label inGameGemsText { get; init; }

    /// <summary>Each reads "LEVEL" and the number of the level that the scene was opened for.</summary>
    public required IReadOnlyList<Label> levelLabels { get; init; }

    /// <summary>The start, win and lose windows, which take <see cref="popUpScale"/> on a squat screen.</summary>
    public required IReadOnlyList<Node> popUps { get; init; }

    public float popUpScale { get; init; } = 1;

    /// <summary>The sparkle on a goal counter that something has flown to.</summary>
    public required Template collectionEffect { get; init; }

    public void UpdateGems()
    {
        gemsText.Text = inGameGemsText.Text = $"{GameConstants.Gems}";
        CurrentUser.main[ItemID.coin] = GameConstants.Gems;
        ItemCounter.RefreshAll();
    }

    /// <summary>Stores the board boosters as the profile counts them.</summary>
    public void RefreshBoosters()
    {
        var profile = CurrentUser.main;
        GameConstants.glove = profile[ItemID.glove];
        GameConstants.tornado = profile[ItemID.tornado];
        GameConstants.fireworks = profile[ItemID.firework];
        ItemCounter.RefreshAll();
    }

    /// <summary>Must come before <see cref="RefreshBoosters"/>, which would store the profile's stale counts.</summary>
    public void LendBoostersToProfile()
    {
        var profile = CurrentUser.main;
        profile[ItemID.glove] = GameConstants.glove;
        profile[ItemID.tornado] = GameConstants.tornado;
        profile[ItemID.firework] = GameConstants.fireworks;
        ItemCounter.RefreshAll();
    }

    public void SaveDelayed()
    {
        CancelCall(Save);
        CallAfter(SaveDelay, Save);
    }

    public void Save() => SessionInfo.CurrentOrNull?.Save(false);

    protected override void OnCreate()
    {
        UpdateGems();
        LendBoostersToProfile();
        BoosterStock.ReturnUnsaved();
        currentLevel = GameConstants.Level;
        playsEventLevel = EventsManager.IsPlaying;
        bombBoostPanel.Active = currentLevel >= FirstBombLevel;
        if (GameConstants.MiddleOfGame == 1)
        {
            levelStartTime = Time.Real;
            StartRoutine(SetGameStartedDelay(ResumedStartDelay));
        }

        Time.Scale = 1;
        ChooseBackground();
        var phrases = LocalizationAssistant.main;
        phrases.LearnLanguage(Languages.Stored?.Id ?? phrases.languages[0]);
        UIAssistant.onScreenResize.AddListener(FitPopUps);
    }

    protected override void OnStart()
    {
        GameConstants.InsideRoom = GameConstants.moveMovesCount = GameConstants.boostersCount = 0;
        Saved.Set(SaveData.TutorialCompleteKey, 1);

        exitButtonFromLevel1.Active = currentLevel != 1;
        foreach (var label in levelLabels)
        {
            if (playsEventLevel) label.SetTerm("Events/levelTitle", EventLevels.Place(currentLevel));
            else label.SetTerm("level_number", currentLevel);
        }
        FitPopUps();

        AudioManager.instance?.PlayMusic(AudioManager.AllMusics.MATCHTHREE);
        UpdateSfxAndMusicButtons();
        AdsManager.instance?.RequestRewardedAd();
        CallAfter(BoosterRefreshDelay, RefreshBoosters);
    }

    protected override void OnUpdate()
    {
        var lives = EnergyManager.Instance.energyCount;
        if (CurrentUser.main[ItemID.life] != lives) CurrentUser.main[ItemID.life] = lives;
    }

    protected override void OnFocusChanged(bool hasFocus) => RefreshBoosters();

    protected override void OnDisable()
    {
        GameConstants.bombBoost1 = GameConstants.bombBoost2 = GameConstants.bombBoost3 = GameConstants.BombBoosts.NONE;
        RefreshBoosters();
    }

    // The scene can be left from the pause page, with time stopped and the level's listeners still subscribed.
    protected override void OnDestroy()
    {
        Project.ClearDelegates();
        Time.Scale = 1;
    }

    private void ChooseBackground()
    {
        var index = Math.Clamp(Prefs.GetInt(BackgroundKey), 0, bgNames.Count - 1);
        if (DontDestroy.canChangeBg)
        {
            DontDestroy.canChangeBg = false;
            DontDestroy.instance?.lastBgChangedTime = Time.Now;
            index = (index + Rng.Looks.Range(1, bgNames.Count)) % bgNames.Count;
            Saved.Set(BackgroundKey, index);
        }
        if (ScreenshotNow.inst?.LevelBackground() is { } room)
        {
            // A picture of the screen covers the screen exactly, whatever its shape.
            bgImage.Sprite = room;
            (bgImage.Node as RectNode)?.Filling();
        }
        else bgImage.Sprite = Sprite.Load(bgNames[index]);
    }

    private void FitPopUps()
    {
        foreach (var popUp in popUps) popUp.Scaled(Screen.Tallness < SquatScreen ? popUpScale : 1);
    }
}
