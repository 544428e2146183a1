using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

/// <summary>The screen of a chapter room: balances, the objects still to restore, the looks, the level and its reward.</summary>
public sealed partial class UIManager : Component
{
    private const string CountSeparator = "/";

    private int _shownLives = -1;

    public static UIManager? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<UIManager?> s_instance = new();

    public static UIManager Required => instance ?? throw new InvalidOperationException("No chapter room is open.");

    /// <summary>The bottom bar with the balances and the buttons.</summary>
    public required RectNode mainPanel { get; init; }

    public required Label coinsBalanceText { get; init; }
    public required Label gemsValueText { get; init; }
    public required Label levelText { get; init; }
    public required Label livesValue { get; init; }
    public required Label livesTimer { get; init; }
    public required Node livesTimerFull { get; init; }
    public required Node goldenLifeButton { get; init; }

    /// <summary>The restored count over the total.</summary>
    public required Label objectsRemainingToUnlock { get; init; }

    public required RectNode notEnoughCoinsPanel { get; init; }
    public required Label notEnoughMemoryPoints { get; init; }
    public required Label playMoreForMemoryPoints { get; init; }
    public required Label memoryPointsTip { get; init; }
    public required RectNode roomCompletePanel { get; init; }
    public required Label roomCompleteHeaderText { get; init; }

    private static GameManager Manager => GameManager.Required;

    /// <summary>Something is open over the room, which a tap on an object must not disturb.</summary>
    public bool IsBusy =>
        selectOptionsPanel.Active || tapToFixPanel.Active || _repairing is not null || !mainPanel.Active
        || Popups.Any(popup => popup.Active);

    private IEnumerable<Node> Popups =>
    [
        notEnoughCoinsPanel, notEnoughLivesPanel, lifeBoughtPanel, allLevelCompletePanel, roomCompletePanel,
        missingStoryPanel, rewardPanel, finalRewardScreen, watchAdPanel, gemsReceivedPanel, noAdsAvailablePanel,
    ];

    public void UpdateCoinsBalance() => coinsBalanceText.Text = $"{Manager.Balance}";

    public void UpdateGemsAndCoinsTextElement()
    {
        UpdateCoinsBalance();
        gemsValueText.Text = $"{GameConstants.Gems}";
    }

    /// <summary>Shows how many objects are restored; the last one marks the level complete.</summary>
    public void UpdateObjectsLeftToUnlock(int restored)
    {
        var (manager, total) = (Manager, Manager.totalNumOfObjectsToBeUnlocked);
        objectsRemainingToUnlock.Text = manager.LevelComplete == 1
            ? $"{total}{CountSeparator}{total}"
            : $"{restored}{CountSeparator}{total}";
        if (restored != total || manager.LevelComplete == 1 || manager.Rewarded == 1) return;

        manager.LevelComplete = 1;
        manager.RewardAvailable = 1;
        manager.ruin?.Active = false;
    }

    /// <summary>
    /// Shows the bottom bar when the holiday room's opening or its track steps aside, unless the room-complete pop-up
    /// is up; on the third launch it asks for a rating.
    /// </summary>
    public void ShowMainPanel()
    {
        if (!RestoreMainPanel()) return;
        if (GameConstants.GameLaunchCounterForRate == LaunchesBeforeRating) Scenes.LoadOnTop(SceneNames.RateApp);
        else if (GameConstants.GameLaunchCounterForRate > LaunchesBeforeRating) GameConstants.GameLaunchCounterForRate = 0;
    }

    /// <summary>Brings the bottom bar back after a pop-up of the room's own, unless the room-complete pop-up is up.</summary>
    private bool RestoreMainPanel()
    {
        if (roomCompletePanel.Active) return false;
        mainPanel.Active = true;
        return true;
    }

    public void ShowNotEnoughCoins(bool show)
    {
        if (show) Play(AllSounds.NOTENOUGHCOINSGEMS);
        notEnoughCoinsPanel.Active = show;
    }

    public void ShowRoomCompletedPopUp()
    {
        mainPanel.Active = false;
        roomCompletePanel.Active = true;
    }

    /// <summary>The remaining time of the next life, or that they are full.</summary>
    public void UpdateLives(string remaining)
    {
        var full = GameConstants.lifes >= EnergyManager.Instance.MaxEnergyCount;
        livesTimer.Text = full ? "" : remaining;
        livesTimerFull.Active = full;
    }

    /// <summary>The coins beside the balance and on the not-enough panel, which are snowflakes in the holiday room.</summary>
    public IReadOnlyList<Image> coinIcons { get; init; } = [];

    protected override void OnCreate()
    {
        instance = this;
        RepairGame.chapterMainPanel = mainPanel;
    }

    protected override void OnStart()
    {
        Loading.Dismiss();
        ShowTermsOfTheCurrency();
        if (EventRewardSystem.instance is { } track)
            foreach (var icon in coinIcons) icon.Sprite = track.memoryPointsSprite;
        goldenLifeButton.Active = true;
        ShowLevel();
        UpdateGemsAndCoinsTextElement();
        UpdateObjectsLeftToUnlock(Manager.totalUnlockedObjects);
        PrepareEnding();
        if (Manager.Rewarded != 1 && Manager.RewardAvailable == 1) ShowRoomCompletedPopUp();
        OfferTutorial();
    }

    protected override void OnUpdate()
    {
        UpdateHeart();
        WatchRepair();
    }

    protected override void OnDestroy()
    {
        if (RepairGame.chapterMainPanel == mainPanel) RepairGame.chapterMainPanel = null;
    }

    private static void Play(AllSounds sound) => AudioManager.instance?.PlayOneShot(sound);

    private void ShowTermsOfTheCurrency()
    {
        var snow = Manager.PaysInSnowflakes;
        notEnoughMemoryPoints.Term = snow ? "notEnoughSnow" : "notEnoughPoints";
        playMoreForMemoryPoints.Term = snow ? "playMoreForSnow" : "playMorePuzzles";
        memoryPointsTip.Term = snow ? "SnowPointsTip" : "MemoryPointsTip";
    }

    private void UpdateHeart()
    {
        var lives = EnergyManager.Instance;
        UpdateLives(lives.differenceTime);
        if (_shownLives == lives.energyCount) return;
        _shownLives = lives.energyCount;
        livesValue.Text = $"{_shownLives}";
    }
}
