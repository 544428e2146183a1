namespace Mirvale.LevelScreen;

/// <summary>
/// Changes the player's boosters and stores them at once. A board can only be saved when it has come to rest, so a
/// booster that is spent is noted until then: if the game ends in between, the effect is lost and the booster returns.
/// </summary>
public static class BoosterStock
{
    private const string UnsavedKey = "boostersNotInSavedLevel";

    public static void Add(ItemID item, int count)
    {
        CurrentUser.main[item] += count;
        gui_script.ins.RefreshBoosters();
        UserUtils.WriteProfileOnDevice(CurrentUser.main);
    }

    public static void Spend(ItemID item)
    {
        Prefs.SetString(UnsavedKey, $"{Prefs.GetString(UnsavedKey)}{item} ");
        Add(item, -1);
    }

    /// <summary>The level has been saved or has ended, with all that its boosters did.</summary>
    public static void ConfirmSpent() => Prefs.Delete(UnsavedKey);

    public static void ReturnUnsaved()
    {
        var names = Prefs.GetString(UnsavedKey).Split(' ');
        Prefs.Delete(UnsavedKey);
        foreach (var name in names)
            if (Enum.TryParse<ItemID>(name, out var item)) Add(item, 1);
    }
}
