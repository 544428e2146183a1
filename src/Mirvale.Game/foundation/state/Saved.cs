namespace Mirvale.Foundation;

/// <summary>Writes that also save the store, and flags, which are stored as 1 and 0.</summary>
public static class Saved
{
    public static bool Flag(string key, bool fallback = false) => Prefs.GetInt(key, fallback ? 1 : 0) == 1;

    public static void Set(string key, bool value) => Set(key, value ? 1 : 0);

    public static void Set(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    public static void Set(string key, float value)
    {
        Prefs.SetFloat(key, value);
        Prefs.Save();
    }

    public static void Set(string key, string value)
    {
        Prefs.SetString(key, value);
        Prefs.Save();
    }
}
