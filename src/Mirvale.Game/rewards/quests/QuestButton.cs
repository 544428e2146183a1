namespace Mirvale.Rewards;

/// <summary>The room screen's way into the quests. Its badge is the gift of a tier that waits for its claim.</summary>
public sealed class QuestButton : Component
{
    public required Image giftIcon { get; init; }

    /// <summary>One picture for each daily tier, lowest first, and one for each weekly tier.</summary>
    public required Sprite[] dailyIcons { get; init; }

    public required Sprite[] weeklyIcons { get; init; }

    public void UpdateStat()
    {
        var quests = QuestManager.instance;
        var tier = quests?.CheckIfAnyGiftIsAvailable() ?? 0;
        giftIcon.Node.Active = tier > 0;
        if (quests is null || tier == 0) return;

        var daily = Array.IndexOf(quests.DailyTiers, tier);
        var weekly = Array.IndexOf(quests.WeeklyTiers, tier);
        if (daily >= 0 && daily < dailyIcons.Length) giftIcon.Sprite = dailyIcons[daily];
        else if (weekly >= 0 && weekly < weeklyIcons.Length) giftIcon.Sprite = weeklyIcons[weekly];
    }

    protected override void OnStart()
    {
        giftIcon.Node.Active = false;
        UpdateStat();
    }
}
