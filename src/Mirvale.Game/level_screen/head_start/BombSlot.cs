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

    /// <summary>The slot and the bomb that a key of the start panel chooses; null for a key that chooses none.</summary>
    public static (BombSlot Slot, BombBoosts Choice)? OfKey(string key) => key switch
    {
        "sB" => (new(1), BombBoosts.SIMPLEBOMB),
        "hB" => (new(2), BombBoosts.HORIZONTALBOMB),
        "vB" => (new(2), BombBoosts.VERTICALBOMB),
        "Jam" => (new(2), BombBoosts.JAM),
        "Cake" => (new(3), BombBoosts.CAKE),
        _ => null,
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
