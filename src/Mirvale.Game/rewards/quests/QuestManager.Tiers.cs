namespace Mirvale.Rewards;

// The stars of the day and of the week, and the reward tiers that they open.
public sealed partial class QuestManager
{
    /// <summary>The gems of the first, second and third tier, daily and weekly alike.</summary>
    private static readonly IntRange[] TierGems = [new(25, 39), new(40, 49), new(50, 74)];

    public required IReadOnlyList<RewardQuests> rewardsDailyQuests { get; init; }
    public required IReadOnlyList<RewardQuests> rewardsWeeklyQuests { get; init; }

    public int DailyQuestStars
    {
        get => Prefs.GetInt(nameof(DailyQuestStars));
        set => Saved.Set(nameof(DailyQuestStars), value);
    }

    public int WeeklyQuestStars
    {
        get => Prefs.GetInt(nameof(WeeklyQuestStars));
        set => Saved.Set(nameof(WeeklyQuestStars), value);
    }

    public void ResetWeeklyQuests()
    {
        SavedList.Set("weeklyQuestRewardArrayType");
        SavedList.Set("weeklyQuestRewardArrayValue");
        WeeklyQuestStars = 0;
        ResetTiers(rewardsWeeklyQuests, "WeeklyQuestsClaimed", "weeklyQuestGems");
        Saved.Set(FeedbackAvailableKey, true);
    }

    private void ResetDailyTiers()
    {
        DailyQuestStars = 0;
        ResetTiers(rewardsDailyQuests, "DailyQuestsClaimed", "dailyQuestGems");
    }

    private static void ResetTiers(IEnumerable<RewardQuests> rewards, string claimedKey, string gemsKey)
    {
        foreach (var reward in rewards) Saved.Set(claimedKey + reward.rewardAt, false);
        foreach (var (tier, gems) in TierGems.Index())
            Saved.Set(gemsKey + (tier + 1), Rng.Game.Range(gems.min, gems.max + 1));
    }
}
