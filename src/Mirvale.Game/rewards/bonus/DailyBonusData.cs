namespace Mirvale.Rewards;

/// <summary>One gift of a list of the daily bonus. The unlimited lives of the seventh day count in minutes.</summary>
public sealed record DailyBonusData(ERewardType RewardType, int Amount = 1)
{
    public Sprite ElementImage { get; init; } = Sprite.Load(RewardType.Icon);
}
