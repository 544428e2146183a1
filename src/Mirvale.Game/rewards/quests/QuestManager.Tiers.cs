namespace Mirvale.Rewards;

// The stars of the day and of the week, and the reward tiers that they open.
public sealed partial class QuestManager
{
    private const string DailyClaimedKey = "DailyQuestsClaimed", WeeklyClaimedKey = "WeeklyQuestsClaimed";
    private const string DailyGemsKey = "dailyQuestGems", WeeklyGemsKey = "weeklyQuestGems";

    /// <summary>The gems of the first, second and third tier, daily and weekly alike.</summary>
    private static readonly IntRange[] TierGems = [new(25, 39), new(40, 49), new(50, 74)];

    /// <summary>One entry for each daily tier, lowest first. Every entry pays gems.</summary>
    public required IReadOnlyList<RewardQuests> rewardsDailyQuests { get; init; }

    /// <summary>The weekly entries, lowest tier first; the entries of one tier are paid together.</summary>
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

    /// <summary>The stars at which the daily tiers open, lowest first.</summary>
    public int[] DailyTiers => field ??= [.. rewardsDailyQuests.Select(reward => reward.rewardAt).Distinct()];

    /// <summary>The stars at which the weekly tiers open, lowest first.</summary>
    public int[] WeeklyTiers => field ??=
        [.. rewardsWeeklyQuests.Select(reward => reward.rewardAt).Distinct()];

    public bool GetDailyQuestClaimedAt(int rewardAt) => Saved.Flag(DailyClaimedKey + rewardAt);

    public void SetDailyQuestClaimedAt(int rewardAt, bool claimed = true) =>
        Saved.Set(DailyClaimedKey + rewardAt, claimed);

    /// <summary>A weekly tier counts as claimed from the moment it is offered.</summary>
    public bool GetWeeklyQuestClaimedAt(int rewardAt) => Saved.Flag(WeeklyClaimedKey + rewardAt);

    public void SetWeeklyQuestClaimedAt(int rewardAt, bool claimed = true) =>
        Saved.Set(WeeklyClaimedKey + rewardAt, claimed);

    /// <summary>The gems that today's tier pays, by its position from 0.</summary>
    public int GetDailyQuestGems(int tier) => Prefs.GetInt(DailyGemsKey + (tier + 1));

    /// <summary>The gems that this week's tier pays, by its position from 0.</summary>
    public int GetWeeklyQuestGems(int tier) => Prefs.GetInt(WeeklyGemsKey + (tier + 1));

    /// <summary>
    /// What the quest button's badge shows: the highest tier that the stars have reached, daily before weekly, while
    /// any reached tier of that kind, or an offer that the quests screen has made, still waits to be claimed; else 0.
    /// </summary>
    public int CheckIfAnyGiftIsAvailable()
    {
        if (PendingOffer.Daily.Read() is { IsEmpty: false } daily) return daily.Tier;
        if (HasUnclaimed(rewardsDailyQuests, DailyQuestStars, GetDailyQuestClaimedAt))
            return HighestReached(DailyTiers, DailyQuestStars);
        if (PendingOffer.Weekly.Read() is { IsEmpty: false } weekly) return weekly.Tier;
        if (HasUnclaimed(rewardsWeeklyQuests, WeeklyQuestStars, GetWeeklyQuestClaimedAt))
            return HighestReached(WeeklyTiers, WeeklyQuestStars);
        return 0;
    }

    /// <summary>Whether a daily tier has been reached and not yet claimed.</summary>
    public bool IsDailyTierWaiting => HasUnclaimed(rewardsDailyQuests, DailyQuestStars, GetDailyQuestClaimedAt);

    /// <summary>Whether one of the first three weekly entries has been reached and not yet claimed.</summary>
    public bool IsWeeklyTierWaiting =>
        HasUnclaimed(rewardsWeeklyQuests.Take(3), WeeklyQuestStars, GetWeeklyQuestClaimedAt);

    public void ResetWeeklyQuests()
    {
        PendingOffer.Weekly.Empty();
        WeeklyQuestStars = 0;
        ResetTiers(rewardsWeeklyQuests, WeeklyClaimedKey, WeeklyGemsKey);
        Saved.Set(FeedbackAvailableKey, true);
    }

    private static bool HasUnclaimed(IEnumerable<RewardQuests> rewards, int stars, Func<int, bool> isClaimed) =>
        rewards.Any(reward => stars >= reward.rewardAt && !isClaimed(reward.rewardAt));

    private static int HighestReached(int[] tiers, int stars) => tiers.LastOrDefault(tier => stars >= tier);

    private void ResetDailyTiers()
    {
        DailyQuestStars = 0;
        ResetTiers(rewardsDailyQuests, DailyClaimedKey, DailyGemsKey);
    }

    private static void ResetTiers(IEnumerable<RewardQuests> rewards, string claimedKey, string gemsKey)
    {
        foreach (var reward in rewards) Saved.Set(claimedKey + reward.rewardAt, false);
        foreach (var (tier, gems) in TierGems.Index())
            Saved.Set(gemsKey + (tier + 1), Rng.Game.Range(gems.min, gems.max + 1));
    }
}
