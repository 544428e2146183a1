namespace Mirvale.Engine;

/// <summary>The player's saved values. A read of a missing key, or of a key of another type, gives the fallback.</summary>
public static class Prefs
{
    /// <summary>True while the disk refuses the store. Nothing is lost as long as the game runs: it keeps trying.</summary>
    public static bool IsSaveFailing => Store.IsFailing;

    private static PreferenceStore Store => App.Current.Preferences;

    public static bool Has(string key) => Store[key] is not null;

    public static int GetInt(string key, int fallback = 0) => Store[key] as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] as float? ?? Store[key] as int? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static void SetInt(string key, int value) => Store[key] = value;

    public static void SetFloat(string key, float value) => Store[key] = float.IsFinite(value) ? value : 0f;

    public static void SetString(string key, string value) => Store[key] = value;

    public static void Delete(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Clear();

    /// <summary>Has the store written as it stands at the end of this frame, so a frame's changes land together.</summary>
    public static void Save() => Store.RequestSave();
}
