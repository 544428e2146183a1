using static Mirvale.Foundation.GameConstants;

namespace Mirvale.LevelScreen;

/// <summary>
/// One of the three bombs that a level can start with. It is chosen on the start panel, placed as the level begins,
/// and paid for only once the level has really started.
/// </summary>
/// <param name="Number">From 1 to 3.</param>
public readonly record struct BombSlot(int Number)
{
    public static IEnumerable<BombSlot> All => [new(1), new(2), new(3)];

    public BombBoosts Choice
    {
        get => Number switch { 1 => bombBoost1, 2 => bombBoost2, _ => bombBoost3 };
        set => _ = Number switch { 1 => bombBoost1 = value, 2 => bombBoost2 = value, _ => bombBoost3 = value };
    }

    public int Count
    {
        get => Number switch { 1 => BombBoost1Count, 2 => BombBoost2Count, _ => BombBoost3Count };
        set => _ = Number switch
        {
            1 => BombBoost1Count = value,
            2 => BombBoost2Count = value,
            _ => BombBoost3Count = value,
        };
    }

    /// <summary>Its bombs were put on a board and are not paid for yet. This outlives the scene and the app.</summary>
    public bool IsPlaced
    {
        get => Number switch { 1 => bombBoost1Used, 2 => bombBoost2Used, _ => bombBoost3Used };
        set => _ = Number switch
        {
            1 => bombBoost1Used = value,
            2 => bombBoost2Used = value,
            _ => bombBoost3Used = value,
        };
    }

    public bool IsChosen => Choice != BombBoosts.NONE;

    public void Toggle() => Choice = IsChosen ? BombBoosts.NONE : Number switch
    {
        1 => BombBoosts.SIMPLEBOMB,
        2 => Rng.Looks.Range(0, 2) == 1 ? BombBoosts.HORIZONTALBOMB : BombBoosts.VERTICALBOMB,
        _ => BombBoosts.CAKE,
    };

    /// <summary>The templates that the choice puts on the board, in order.</summary>
    public IEnumerable<IChip> Bombs()
    {
        IChip?[] bombs = Choice switch
        {
            BombBoosts.SIMPLEBOMB => [Find<SimpleBomb>(), Find<SimpleBomb>()],
            BombBoosts.HORIZONTALBOMB or BombBoosts.VERTICALBOMB => [Find<CrossBomb>("vB"), Find<CrossBomb>("hB")],
            BombBoosts.JAM => [Find<RocketChip>()],
            BombBoosts.CAKE => [Find<NodeBomb>("CK")],
            _ => [],
        };
        return bombs.OfType<IChip>();
    }

    public void Charge()
    {
        IsPlaced = false;
        Choice = BombBoosts.NONE;
        Count = Math.Max(0, Count - 1);
    }

    private static IChip? Find<T>(string shortName = "") where T : IChip =>
        SessionAssistant.main.chipPrefabs.Find(chip => chip is T && chip.shortName.Contains(shortName));
}
