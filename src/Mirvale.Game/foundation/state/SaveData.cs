namespace Mirvale.Foundation;

/// <summary>
/// Guards the preference store at start-up and writes the first-run values. Unlike <see cref="Prefs"/>, its setters
/// also save.
/// </summary>
public sealed class SaveData : Lasting<SaveData>
{
    /// <summary>Until this key is 1 nothing is worth keeping, and every start begins with an empty store.</summary>
    public const string TutorialCompleteKey = "TutorialComplete";

    private const string InitialCoinsGivenKey = "InitialCoinsGiven";

    private static readonly (string Key, int Value)[] FirstRunValues =
        [("Coins", 100), ("Gems", 200), ("lifes", 5), ("Level", 1)];

    public static bool IsTutorialComplete => Prefs.GetInt(TutorialCompleteKey) == 1;

    public int GetInt(string key, int defaultValue)
    {
        var value = Prefs.GetInt(key, defaultValue);
        Log.Info($"{key} is {value}");
        return value;
    }

    public void SetInt(string key, int value) => Saved.Set(key, value);

    public string GetString(string key, string defaultValue) => Prefs.GetString(key, defaultValue);

    public void SetString(string key, string value) => Saved.Set(key, value);

    /// <summary>Removes one key; the store is saved by the next write that saves.</summary>
    public void DeleteKey(string key) => Prefs.Delete(key);

    public void DeleteAll()
    {
        Prefs.DeleteAll();
        Prefs.Save();
        Log.Info("deleting all keys");
    }

    protected override void OnKept()
    {
        if (!IsTutorialComplete) DeleteAll();
    }

    protected override void OnStart()
    {
        if (GetInt(InitialCoinsGivenKey, 0) != 0) return;
        SetInt(InitialCoinsGivenKey, 1);
        foreach (var (key, value) in FirstRunValues)
            if (!Prefs.Has(key)) SetInt(key, value);
    }
}
