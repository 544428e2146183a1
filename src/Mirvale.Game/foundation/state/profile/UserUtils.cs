using System.Xml;
using System.Xml.Linq;

namespace Mirvale.Foundation;

/// <summary>Keeps the profile in the preference store, as XML with a checksum beside it.</summary>
public static class UserUtils
{
    private const string ProfileKey = "currentUser";
    private const string CheckSumKey = "currentUser@";

    public static void WriteProfileOnDevice(CurrentUser profile)
    {
        var text = profile.Serialize().ToString();
        Prefs.SetString(ProfileKey, text);
        Prefs.SetString(CheckSumKey, text.CheckSumText());
        Prefs.Save();
    }

    /// <summary>
    /// The stored profile, or a new one. A damaged profile is kept aside first, for it may be repairable.
    /// </summary>
    public static CurrentUser ReadProfileFromDevice()
    {
        if (!Prefs.Has(ProfileKey)) return new CurrentUser();

        var (text, checkSum) = (Prefs.GetString(ProfileKey), Prefs.GetString(CheckSumKey));
        if (checkSum == text.CheckSumText() && Parse(text) is { } profile) return profile;

        var entries = Json.Serialize(new Dictionary<string, string> { [ProfileKey] = text, [CheckSumKey] = checkSum });
        Log.Warning($"The profile is damaged. It was kept {DamagedCopies.KeepAside("profile.damaged", entries)}.");
        return new CurrentUser();
    }

    public static void RemoveProfileFromDevice()
    {
        Prefs.Delete(ProfileKey);
        Prefs.Delete(CheckSumKey);
    }

    private static CurrentUser? Parse(string text)
    {
        try
        {
            return CurrentUser.TryDeserialize(XElement.Parse(text));
        }
        catch (XmlException)
        {
            return null;
        }
    }
}
