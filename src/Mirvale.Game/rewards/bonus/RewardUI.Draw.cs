/*
 * Draws one prize by weight, gems or one of DrawnKinds, and passes it to Reveal, which pays and
 * shows it as it does the standard pair. The index drawn is stored, so that the next draw gives
 * another kind.
 */
namespace Mirvale.Rewards;

// A chest of chance, which can take the place of the standard reward.
public sealed partial class RewardUI
{
    private const int FewestDrawnGems = 20, MostDrawnGems = 49;
    private const int DrawnMinutes = 60;

    /// <summary>In the order of the stored <see cref="GameConstants.LastBoosterValue"/>.</summary>
    private static readonly ERewardType[] DrawnKinds =
        [ERewardType.Tornado, ERewardType.Glove, ERewardType.Firework, ERewardType.InfiniteHeart];

    public int boosterProbability { get; init; } = 75;
    public int gemsProbability { get; init; } = 25;

    public void GetReward2() => Reveal(Rng.Game.Range(0, boosterProbability + gemsProbability) < boosterProbability
        ? DrawBooster()
        : new Prize(ERewardType.Fish, Rng.Game.Range(FewestDrawnGems, MostDrawnGems + 1)));

    private static Prize DrawBooster()
    {
        int drawn;
        // Repeats until the index differs from the stored one: after 1, only 0, 2 or 3 can follow.
        // It needs two kinds or more to end.
        do drawn = Rng.Game.Range(0, DrawnKinds.Length);
        while (drawn == GameConstants.LastBoosterValue);
        GameConstants.LastBoosterValue = drawn;

        var kind = DrawnKinds[drawn];
        if (!IsBooster(kind)) return new(kind, DrawnMinutes);
        Report(AllQuests.PURCHASE_MAGICAL_BOOSTER, 1);
        Report(AllQuests.PURCHASE_BOOSTER, 1);
        return new(kind, 1);
    }
}
