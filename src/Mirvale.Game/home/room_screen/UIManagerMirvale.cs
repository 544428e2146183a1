using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

/// <summary>The interface over a room: balances, lives, the task list, the design picker and the ways out.</summary>
public sealed partial class UIManagerMirvale : Component
{
    private const float FirstBalanceDelay = 0.1f;
    private const int LaunchesBetweenRatings = 3;
    private const int CheatCoins = 10;

    private const string FullTerm = "lives_full";

    public static UIManagerMirvale? instance
    {
        get => s_instance.Value.OrNull();
        private set => s_instance.Value = value;
    }

    private static readonly AppLocal<UIManagerMirvale?> s_instance = new();

    public static UIManagerMirvale Required => instance ?? throw new InvalidOperationException("No room is open.");

    public required Label levelNum { get; init; }
    public required Label notEnoughCoinsLevelNum { get; init; }
    public required Label notEnoughLivesLevelNum { get; init; }
    public required Label coinsBalanceText { get; init; }
    public required Label gemsBalanceText { get; init; }
    public required Image heart { get; init; }
    public required Label livesRemainingText { get; init; }
    public required Label livesTimer { get; init; }
    public required Node livesTimerFull { get; init; }
    public required Node goldenLifeButton { get; init; }
    public required Node Cheats { get; init; }

    /// <summary>The player lacks no life.</summary>
    public bool goldenHeartActive { get; private set; }

    /// <summary>The daily bonus has been taken today, or is not on offer.</summary>
    public bool dailyLoginDone { get; set; }

    public void UpdateCoinsAndGemsBalance()
    {
        coinsBalanceText.Text = $"{GameConstants.Coins}";
        gemsBalanceText.Text = $"{GameConstants.Gems}";
    }

    public void AddCoins()
    {
        GameConstants.Coins += CheatCoins;
        UpdateCoinsAndGemsBalance();
    }

    public void ChangeLevel(int difference)
    {
        GameConstants.Level = Math.Max(1, GameConstants.Level + difference);
        ShowLevel();
    }

    protected override void OnCreate()
    {
        instance = this;
        // Levels from here are played over their own backgrounds, not over a chapter room's picture.
        ScreenshotNow.inst?.Forget();
    }

    protected override void OnEnable() => UpdateHeart();

    protected override void OnStart()
    {
        Loading.Dismiss();
        PlaceShareButtons();
        ShowLevel();

        // The second time catches the first-run balances, which the tutorial sets as it starts.
        UpdateCoinsAndGemsBalance();
        CallAfter(FirstBalanceDelay, UpdateCoinsAndGemsBalance);

        Log.Info("launch count " + GameConstants.GameLaunchCounterForRate);
        if (GameConstants.GameLaunchCounterForRate > LaunchesBetweenRatings) GameConstants.GameLaunchCounterForRate = 0;
        UpdateEmporiumButton();
        goldenLifeButton.Active = goldenHeartActive = true;
        OfferTasks();
        ShowQuests();
    }

    protected override void OnUpdate()
    {
        UpdateHeart();
        WatchEmporiumInfo();
        if (!Input.DevKeyPressed(Key.Space)) return;

        if (optionsPanel.Active) ConfirmApplyOption();
        else ShowHideTaskList(true);
    }

    // What a panel would only half cover steps out of sight while that panel is up.
    protected override void OnLateUpdate()
    {
        bottomPanel.Opacity = optionsPanel.Active || tapToFixPanel.Active ? 0 : 1;
        taskList.Opacity = notEnoughCoinsPanel.Active || RewardUI.instance is not null ? 0 : 1;
    }

    private static void Play(AllSounds sound) => AudioManager.instance?.PlayOneShot(sound);

    private void ShowLevel()
    {
        HomeWidgets.ShowLevel(levelNum);
        HomeWidgets.ShowLevel(notEnoughCoinsLevelNum);
        HomeWidgets.ShowLevel(notEnoughLivesLevelNum);
    }

    /// <summary>
    /// A level takes none of the lives that this screen shows, so from its start it shows them unlimited.
    /// </summary>
    private void UpdateHeart()
    {
        if (!goldenHeartActive) return;
        livesTimer.Text = "";
        livesRemainingText.Term = FullTerm;
        livesTimerFull.Active = goldenLifeButton.Active = true;
    }
}
