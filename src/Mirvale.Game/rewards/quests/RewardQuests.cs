namespace Mirvale.Rewards;

/// <summary>One reward of the tier that <paramref name="rewardAt"/> stars open. Gem amounts are drawn.</summary>
public sealed record RewardQuests(int rewardAt, RewardH.AllRewards curType, int rewardValue = 0);
