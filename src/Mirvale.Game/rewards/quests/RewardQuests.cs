namespace Mirvale.Rewards;

/// <summary>One reward of the tier that <paramref name="rewardAt"/> stars open. Amounts of gems are drawn instead.</summary>
public sealed record RewardQuests(int rewardAt, RewardH.AllRewards curType, int rewardValue = 0);
