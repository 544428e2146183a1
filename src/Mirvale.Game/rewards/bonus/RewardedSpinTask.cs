using System.Xml.Linq;

namespace Mirvale.Rewards;

/// <summary>The free spin for a watched video, and the cool-down that follows it.</summary>
public sealed class RewardedSpinTask(CurrentUser user) : ScheduledTask("RewardedSpin")
{
    private static readonly TimeSpan delay = TimeSpan.FromHours(4);

    /// <summary>The end of the running cool-down; null when a spin can be earned.</summary>
    public DateTime? nextReward { get; private set; }

    public override NextCall? OnStart(DateTime time) => nextReward is { } end ? new NextCall(Update, end) : null;

    public void Update()
    {
        if (nextReward <= TrueTime.Now)
        {
            nextReward = null;
            user.Save();
            ItemCounter.RefreshAll();
        }
        TrueTime.Unschedule(this);
    }

    public bool IsAvailable() =>
        TrueTime.IsKnown && nextReward is null && Advertising.instance?.CountOfReadyAds(AdType.Rewarded) > 0;

    /// <summary>Shows a video for a spin, when one can be earned.</summary>
    public void Get()
    {
        if (!IsAvailable()) return;
        LumoAnalytics.Event("Rewarded Ads Spin");
        Advertising.main.ShowAds(GrantSpin);
    }

    /// <summary>Pays for a video that was watched to its end.</summary>
    public void GrantSpin()
    {
        user[ItemID.spin]++;
        nextReward = TrueTime.Now + delay;
        user.Save();
        TrueTime.Schedule(this);
        ItemCounter.RefreshAll();
    }

    public string GetTimer() => TimerText(nextReward - TrueTime.Now);

    public override void Serialize(XElement xml) => xml.SetAttributeValue("time", nextReward?.Ticks);

    public override void Deserialize(XElement xml) => nextReward = Ticks.ToTime((long?)xml.Attribute("time"));

    public override Dictionary<string, object?> Serialize() => new() { ["time"] = nextReward?.Ticks };

    public override void Deserialize(Dictionary<string, object?> json) =>
        nextReward = Ticks.ToTime((long?)json.Get("time"));
}
