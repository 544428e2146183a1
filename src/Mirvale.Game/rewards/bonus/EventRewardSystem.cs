namespace Mirvale.Rewards;

/// <summary>
/// The event's track in the holiday room: a bar over the event's levels, the checkpoints along it that pay gems, the
/// number of event levels won, and the button that plays the next one.
/// </summary>
public sealed partial class EventRewardSystem : Component
{
    public const string CollectedKey = "CollectedEventReward";

    public static EventRewardSystem? instance
    {
        get => s_instance.Value.OrNull();
        private set => s_instance.Value = value;
    }

    private static readonly AppLocal<EventRewardSystem?> s_instance = new();

    public required RectNode mainPanel { get; init; }
    public string eventName { get; init; } = EventsManager.DefaultEventName;

    /// <summary>The last level of the track, which fills the bar.</summary>
    public int endLevelNum { get; init; } = EventLevels.Last;

    /// <summary>The level number of each checkpoint, in order; the three lists below run in parallel with it.</summary>
    public required IReadOnlyList<int> checkpointLevelNums { get; init; }

    /// <summary>The gems that each checkpoint pays.</summary>
    public required IReadOnlyList<int> checkpointRewards { get; init; }

    /// <summary>The checkpoints' gifts, which pop up when tapped.</summary>
    public required IReadOnlyList<ClipPlayer> checkPops { get; init; }

    /// <summary>The ticks on the gifts, and the ticks on the bar, of the checkpoints that have paid.</summary>
    public required IReadOnlyList<Node> checkMarks { get; init; }

    public required IReadOnlyList<Node> ui2Checkmarks { get; init; }

    public required Label winsCountText { get; init; }
    public required Slider progressSlider { get; init; }
    public required Node darkOverlay { get; init; }
    public required Node playButton { get; init; }
    public required Node gemsReceivedPop { get; init; }
    public required Label gemsReceivedText { get; init; }

    /// <summary>The event's currency, which the holiday room's price buttons and header show.</summary>
    public Sprite memoryPointsSprite { get; init; } = Sprite.Load(MemoryIcons.EventIconName);

    /// <summary>The last event level won; the one after it is the one to play.</summary>
    public int lastCompletedLevel { get; private set; }

    /// <summary>While set, a reward is being shown, and play, exit and the gifts refuse.</summary>
    public bool rewardAvailable { get; private set; }

    public ClipPlayer? lastPopedAnimator { get; private set; }

    /// <summary>Event levels won, from 0 to the number of the event's levels.</summary>
    public static int Wins => Math.Clamp(GameConstants.CurrentChristmasLevel - EventLevels.First, 0, EventLevels.Count);

    /// <summary>The place within the event of the level to play next, the last one once all are won.</summary>
    public static int NextPlace => Math.Min(Wins + 1, EventLevels.Count);

    public void ShowHideMainPanel(bool show) => mainPanel.Active = show;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        lastCompletedLevel = GameConstants.CurrentChristmasLevel - 1;
        playButton.Active = GameConstants.CurrentChristmasLevel <= endLevelNum;
        darkOverlay.Active = false;
        foreach (var tick in checkMarks.Concat(ui2Checkmarks)) tick.Active = false;

        ShowProgress();
        if (GameManager.instance is not null) CollectPassedRewards();
        UpdateCheckMarks();
    }

    protected override void OnUpdate()
    {
        if (!Device.IsDevMode) return;
        for (var digit = 0; digit <= 9; digit++)
            if (Input.DevKeyPressed(Key.Digit0 + digit)) JumpPastCheckpoint(digit);
    }

    private void ShowProgress()
    {
        winsCountText.Text = $"{Wins}";
        progressSlider.Min = 0;
        progressSlider.Max = endLevelNum - EventLevels.Offset;
        progressSlider.Value = Wins;
    }

    // The developers' digits put the track just past a checkpoint: 0 and 1 stand for the last two but one.
    private void JumpPastCheckpoint(int digit)
    {
        var checkpoint = digit switch { 0 => 10, 1 => 11, _ => digit };
        if (checkpoint < checkpointLevelNums.Count)
            GameConstants.CurrentChristmasLevel = checkpointLevelNums[checkpoint] + 1;
    }
}
