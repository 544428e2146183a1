namespace Mirvale.Rewards;

/// <summary>The card that shows one reward and how much of it there is.</summary>
public sealed class RewardPanel : Component
{
    private const int MinutesPerHour = 60;

    public required ERewardType Kind { get; init; }
    public required Label Amount { get; init; }

    /// <summary>Shows an amount, and makes the card's entrance anew.</summary>
    public void Show(int amount)
    {
        Amount.Text = Kind switch
        {
            ERewardType.InfiniteHeart when amount % MinutesPerHour == 0 =>
                Duration("infiniteEnergyForHour", amount / MinutesPerHour),
            ERewardType.InfiniteHeart => Duration("infiniteEnergyForMinutes", amount),
            ERewardType.Fish => $"{amount}",
            _ => $"+{amount}",
        };
        Node.Active = false;
        Node.Active = true;
    }

    private static string Duration(string term, int number) => Localization.Translate(term).Replace("_", $"{number}");
}
