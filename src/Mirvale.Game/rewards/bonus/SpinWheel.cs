namespace Mirvale.Rewards;

/// <summary>
/// The page of the fortune wheel. A spin costs one of the profile's spins, pays its prize before the wheel moves,
/// and then turns the wheel about three times so that it stops on the slot that was paid.
/// </summary>
public sealed partial class SpinWheel : Component
{
    public const string PageName = "SpinWheel";

    /// <summary>The clip that <see cref="notEnoughSpins"/> plays when a spin is asked for without one.</summary>
    public const string ShortOfSpins = "ShortOfSpins";

    public const string PointerFlick = "Flick";

    private const string TargetTag = "BottomDeep";

    public required RectNode spinButton { get; init; }

    /// <summary>The disc that turns, with the slots on it.</summary>
    public required RectNode wheel { get; init; }

    public required ClipPlayer notEnoughSpins { get; init; }
    public required Button rewardedSpinButton { get; init; }

    /// <summary>Counts down the cool-down of the free spin for a video, while there is one.</summary>
    public required Label rewardedSpinTimer { get; init; }

    /// <summary>Tells when the day's free spin comes.</summary>
    public required Label dailySpinTimer { get; init; }

    /// <summary>The name of the slot's template.</summary>
    public required string slotContent { get; init; }

    public required ContentSound sound { get; init; }

    /// <summary>Just below the screen, where the prizes fly; it carries the tag only while the page is shown.</summary>
    public required ObjectTag bottom { get; init; }

    /// <summary>Holds <see cref="PointerFlick"/>, which it plays at every tick.</summary>
    public ClipPlayer? pointer { get; init; }

    public Dictionary<SpinWheelAssistant.Reward, SpinWhellItem> items { get; } = [];

    public bool spinnig { get; private set; }

    public static IEnumerable<string> GetSoundNames() => ["Tick", "ButtonSuccess", "ButtonFailed"];

    public void Spin()
    {
        if (spinnig) return;
        spinnig = true;
        StartRoutine(Spinning());
    }

    public void RewardedRefresh()
    {
        var task = CurrentUser.main.rewardedSpin;
        var isAvailable = task.IsAvailable();
        rewardedSpinButton.Node.Active = isAvailable;

        // A timer with nothing to count would only show dots, and without a video network there never is anything.
        rewardedSpinTimer.Node.Active = !isAvailable && task.nextReward is not null;
    }

    protected override void OnCreate()
    {
        spinButton.Require<Button>().Clicked.AddListener(Spin);
        foreach (var (n, reward) in SpinWheelAssistant.main.rewards.Index()) Place(reward, n);
        rewardedSpinButton.Clicked.AddListener(() => CurrentUser.main.rewardedSpin.Get());
        ItemCounter.refresh.AddListener(RewardedRefresh);
    }

    protected override void OnEnable()
    {
        RewardedRefresh();
        wheel.LocalRotation = Rng.Looks.Range(0, 360f);
        bottom.Add();
    }

    protected override void OnUpdate()
    {
        var term = CurrentUser.main[ItemID.spin] > 0 ? "wheel_free_spin" : "wheel_no_spins";
        dailySpinTimer.SetTerm(term, CurrentUser.main.dailySpin.GetTimer());
        if (rewardedSpinTimer.Node.Active) rewardedSpinTimer.Text = CurrentUser.main.rewardedSpin.GetTimer();
    }

    // Whatever was won is paid already; only the show is cut short.
    protected override void OnDisable()
    {
        bottom.Remove();
        CancelCalls();
        (spinnig, spinButton.LocalScale, SpinWheelDot.spinRule) = (false, Vector2.One, null);
    }

    protected override void OnDestroy() => ItemCounter.refresh.RemoveListener(RewardedRefresh);

    private void Place(SpinWheelAssistant.Reward reward, int n)
    {
        var slot = Content.GetItem<SpinWhellItem>(slotContent)
            ?? throw new InvalidOperationException($"The scene has no template {slotContent}.");
        reward.index = slot.index = n;
        var node = (RectNode)slot.Node;
        node.SetParent(wheel);
        (node.AnchoredPosition, node.LocalRotation, node.LocalScale) = (Vector2.Zero, 0, Vector2.One);
        node.Name = "Item#" + n;
        slot.SetInfo(reward);
        items[reward] = slot;
    }
}
