namespace Mirvale.Engine;

/// <summary>The player's saved values. A read of a missing key, or of a key of another type, gives the default.</summary>
public static class Prefs
{
    private static PreferenceStore Store => App.Current.Preferences;

    public static bool Has(string key) => Store.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Values[key] = value;

    public static void SetFloat(string key, float value) => Store.Values[key] = value;

    public static void SetString(string key, string value) => Store.Values[key] = value;

    public static void Delete(string key) => Store.Values.Remove(key);

    public static void DeleteAll() => Store.Values.Clear();

    /// <summary>Has the store written as it stands at the end of this frame, so a frame's changes land together.</summary>
    public static void Save() => Store.SaveRequested = true;
}

internal sealed class PreferenceStore
{
    public Dictionary<string, object> Values { get; } = [];
    public bool SaveRequested { get; set; }

    public T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;
}
