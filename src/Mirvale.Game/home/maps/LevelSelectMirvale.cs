namespace Mirvale.Home;

/// <summary>The home map: the house with a door for each room, the balances, the lives and the play button.</summary>
public sealed class LevelSelectMirvale : Component
{
    private const float GlideSeconds = 0.5f;

    /// <summary>The map opens no further than this below its door, so that the glide can be followed by eye.</summary>
    private const float LongestOpeningGlide = 900;

    private const string FullTerm = "lives_full";

    private RoutineHandle? _leaving;
    private int? _livesShown;

    public static LevelSelectMirvale? instance
    {
        get => s_instance.Value.OrNull();
        private set => s_instance.Value = value;
    }

    private static readonly AppLocal<LevelSelectMirvale?> s_instance = new();

    public required HomeTopBar topBar { get; init; }

    /// <summary>The heart's own look, and its look while lives are unlimited.</summary>
    public Sprite heartNormal { get; init; } = Sprite.Load("ui/heart");

    public Sprite heartInfinite { get; init; } = Sprite.Load("home/heart-infinite");

    public required Label currentLevelText { get; init; }
    public required RectNode completedAllMatchThreeLevels { get; init; }
    public required RectNode notEnoughLivesPanel { get; init; }
    public required Label notEnoughLivesLevelNum { get; init; }
    public required RectNode exitPanel { get; init; }

    /// <summary>In the order of the rooms.</summary>
    public required IReadOnlyList<LevelSelectButton> doors { get; init; }

    public required ScrollView tutorialScroll { get; init; }
    public required Node tutorialHand { get; init; }
    public required IReadOnlyList<Node> objectsToHide { get; init; }

    /// <summary>The ways into the story's chapters and into the holiday chapter.</summary>
    public required Node storyButton { get; init; }

    public required Node eventButton { get; init; }

    /// <summary>The house. Its height is 0 with the garden in view, and falls as the view climbs.</summary>
    public RectNode worldScroll => tutorialScroll.Content;

    /// <summary>Where the last glide was asked to go.</summary>
    public int panscrollvalue { get; private set; }

    public void StartGame()
    {
        if (HomeActions.CanPlay(completedAllMatchThreeLevels, notEnoughLivesPanel))
            _leaving ??= StartRoutine(HomeActions.LoadLevel());
    }

    public void EnterRoom(string scene)
    {
        if (_leaving is not null) return;
        GameConstants.levelToStart = scene;
        AudioManager.PlayButton();
        _leaving = StartRoutine(Loading.LoadBehind(scene));
    }

    /// <summary>Opens the map of the furthest chapter of the story that the player has reached.</summary>
    public void OpenStory() => OpenChapter(ChapterProgress.Furthest());

    public void OpenEvent() => OpenChapter(Chapters.Holiday);

    public void BuyLife()
    {
        if (HomeActions.TryBuyLife()) UpdateCoinsAndGemsBalance();
        notEnoughLivesPanel.Active = false;
    }

    public void OpenSettings() => SettingsMirvale.Open();

    /// <summary>Lets every door show again whether its room must be downloaded.</summary>
    public void UpdateDownloadStatus()
    {
        foreach (var door in doors) door.UpdateDownloadStatus();
    }

    public void ShowHideExitPanel(bool show)
    {
        if (show) exitPanel.Active = true;
        else if (exitPanel.Active) exitPanel.ClosePopup();
    }

    public void Exit() => Device.Quit();

    /// <summary>Glides the house to a height, or as near to it as this window allows.</summary>
    public void SnapToPosition(int to)
    {
        panscrollvalue = to;
        tutorialScroll.Stop();
        worldScroll.StopTweens();
        worldScroll.TweenAnchoredY(Reachable(to), GlideSeconds).Eased(Ease.OutQuad).Unscaled();
    }

    public void UpdateCoinsAndGemsBalance()
    {
        topBar.Coins.Text = GameConstants.Coins.ToString();
        topBar.Gems.Text = GameConstants.Gems.ToString();
    }

    /// <summary>Leaves a new player nothing to do but enter the first room.</summary>
    public void StartTutorial()
    {
        foreach (var node in objectsToHide) node.Active = false;
        tutorialScroll.Interactable = false;
        tutorialHand.Active = true;
    }

    protected override void OnCreate()
    {
        instance = this;
        if (DontDestroy.instance is not { isUnlocked.IsOn: false }) return;
        foreach (var door in doors) door.ForceOpen();
    }

    protected override void OnStart()
    {
        UpdateCoinsAndGemsBalance();
        HomeWidgets.ShowLevel(currentLevelText);
        HomeWidgets.ShowLevel(notEnoughLivesLevelNum);
        topBar.Golden.Active = true;
        if (SaveData.IsTutorialComplete) GlideToNextRoom();
        else StartTutorial();
        ShowChapterButtons();
        AudioManager.instance?.PlayMusic(AudioManager.AllMusics.ROOM);
        Loading.Dismiss();
    }

    protected override void OnUpdate()
    {
        UpdateHeartContainerImage();
        if (tutorialScroll.IsMoving) worldScroll.StopTweens();
    }

    /// <summary>The chapters open once the cat of the first room has been invited, and never in the first-run tutorial.</summary>
    private void ShowChapterButtons()
    {
        var isOpen = SaveData.IsTutorialComplete && Saved.Flag("Room1_CatUnlocked");
        storyButton.Active = isOpen && ChapterReader.Exists(ChapterProgress.Furthest());
        eventButton.Active = isOpen && ChapterReader.Exists(Chapters.Holiday);
    }

    private void OpenChapter(int chapter)
    {
        if (_leaving is not null) return;
        AudioManager.PlayButton();
        _leaving = StartRoutine(Loading.LoadBehind(Chapters.MapScene(chapter)));
    }

    private void GlideToNextRoom()
    {
        var door = doors.FirstOrDefault(door => !door.IsCatInvited) ?? doors[^1];
        worldScroll.AnchoredPosition = new Vector2(0, Reachable(Reachable(door.posToScroll) + LongestOpeningGlide));
        SnapToPosition(door.posToScroll);
    }

    private float Reachable(float height) => Math.Clamp(height, -tutorialScroll.Range.Y, 0);

    /// <summary>The heart wears the sign of lives without end while they last, and its own look otherwise.</summary>
    public void UpdateHeartContainerImage()
    {
        if (EnergyManager.Instance is not { } lives) return;
        if (!lives.InfiniteLifeActive)
        {
            Wear(heartNormal);
            UpdateLives();
            return;
        }

        Wear(heartInfinite);
        topBar.Full.Active = false;
        topBar.LivesTimer.Node.Active = true;
        topBar.LivesTimer.Text = lives.differenceTime;
        ShowCount(null);
    }

    public void UpdateLives()
    {
        var lives = EnergyManager.Instance;
        var isFull = lives.energyCount >= lives.MaxEnergyCount;
        ShowCount(lives.energyCount);
        topBar.Full.Active = isFull;
        topBar.LivesTimer.Node.Active = !isFull;
        if (isFull) topBar.LivesTimer.Term = FullTerm;
        else topBar.LivesTimer.Text = lives.differenceTime;
    }

    private void Wear(Sprite look)
    {
        if (topBar.Heart.Sprite != look) topBar.Heart.Sprite = look;
    }

    /// <summary>Writes the count on the heart when it changes; none leaves the heart blank.</summary>
    private void ShowCount(int? count)
    {
        if (count == _livesShown) return;
        topBar.LivesCount.Text = count?.ToString() ?? "";
        _livesShown = count;
    }
}
