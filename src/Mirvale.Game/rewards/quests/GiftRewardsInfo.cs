namespace Mirvale.Rewards;

/// <summary>One reward as the quests show it: its icon and how much of it there is.</summary>
public sealed class GiftRewardsInfo : Component
{
    private const int MinutesPerHour = 60;

    private static readonly IReadOnlyDictionary<RewardH.AllRewards, string> Icons =
        new Dictionary<RewardH.AllRewards, string>
        {
            [RewardH.AllRewards.GEMS] = "ui/gem",
            [RewardH.AllRewards.COINS] = "ui/coin",
            [RewardH.AllRewards.GLOVES] = "ui/booster-glove",
            [RewardH.AllRewards.HAMMER] = "ui/booster-tornado",
            [RewardH.AllRewards.FIREWORK] = "ui/booster-firework",
            [RewardH.AllRewards.LIVES] = "ui/heart",
            [RewardH.AllRewards.UNLIMITEDLIVESFORTIME] = "rewards/heart-unlimited",
            [RewardH.AllRewards.SIMPLEBOMB] = "pieces/purple-bomb",
            [RewardH.AllRewards.CROSSBOMB] = "pieces/blue-line-h",
            [RewardH.AllRewards.MAGICBOMB] = "pieces/rainbow-cake",
        };

    public required Image myImage { get; init; }
    public required Label valueText { get; init; }

    /// <summary>The amount shown; minutes for unlimited lives. Doubling shows twice as much and keeps this.</summary>
    public int rewardAmountThis { get; private set; }

    public RewardH.AllRewards curType { get; private set; }
    public bool usePlusHere { get; private set; }

    public void UpdateGift(RewardH.AllRewards kind, int amount, bool plus)
    {
        (curType, rewardAmountThis, usePlusHere) = (kind, amount, plus);
        if (Icons.TryGetValue(kind, out var icon)) myImage.Sprite = Sprite.Load(icon);
        Show(amount);
    }

    public void DoubleReward() => Show(2 * rewardAmountThis);

    private void Show(int amount) => valueText.Text = curType == RewardH.AllRewards.UNLIMITEDLIVESFORTIME
        ? "+" + Duration(amount)
        : (usePlusHere ? "+" : "") + amount;

    // A part of an hour is told in minutes, so that ninety minutes never read as one hour.
    private static string Duration(int minutes) =>
        minutes % MinutesPerHour != 0 ? $"{minutes} {Localization.Translate("minutes")}"
        : minutes == MinutesPerHour ? $"1 {Localization.Translate("hour")}"
        : $"{minutes / MinutesPerHour} {Localization.Translate("hours")}";
}
