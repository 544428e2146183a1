namespace Kestrane.GameCore;

/// <summary>
/// The profile's items where they are really kept. The profile's coins only mirror the gems, and its board boosters
/// and lives mirror keys of their own, which the level screen copies over the profile: a count that was changed in
/// the profile alone would be lost. Everything else lives in the profile.
/// </summary>
public static class ItemStock
{
    public static int Count(ItemID item) => item switch
    {
        ItemID.coin => GameConstants.Gems,
        ItemID.glove => GameConstants.glove,
        ItemID.firework => GameConstants.fireworks,
        ItemID.tornado => GameConstants.tornado,
        ItemID.life when EnergyManager.instance is { } lives => lives.MyEnergyCount,
        _ => CurrentUser.main[item],
    };

    /// <summary>
    /// Changes a count where it lasts, and the profile's copy with it. The keys are stored at once; the profile is
    /// the caller's to save. Lives beyond a full set are lost, as they are wherever lives are given.
    /// </summary>
    public static void Add(ItemID item, int count)
    {
        switch (item)
        {
            case ItemID.coin: GameConstants.Gems += count; break;
            case ItemID.glove: GameConstants.glove += count; break;
            case ItemID.firework: GameConstants.fireworks += count; break;
            case ItemID.tornado: GameConstants.tornado += count; break;
            case ItemID.life when EnergyManager.instance is { } lives:
                for (var i = 0; i < count; i++) lives.AddEnergy();
                break;
            default:
                CurrentUser.main[item] += count;
                return;
        }
        CurrentUser.main[item] = Count(item);
    }
}
