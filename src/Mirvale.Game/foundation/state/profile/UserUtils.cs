using System.Text;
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

        KeepAside(Json.Serialize(new Dictionary<string, string> { [ProfileKey] = text, [CheckSumKey] = checkSum }));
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

    private static void KeepAside(string entries)
    {
        try
        {
            var file = PlaceFor(entries, Device.Files.ReadText);
            if (!Device.Files.Exists(file)) Device.Files.Replace(file, Encoding.UTF8.GetBytes(entries));
            Log.Warning($"The profile is damaged. It was kept as {file}.");
        }
        catch (IOException error)
        {
            // In the store, the copy reaches the disk no later than the profile that replaces it.
            var key = PlaceFor(entries, name => Prefs.Has(name) ? Prefs.GetString(name) : null);
            Prefs.SetString(key, entries);
            Log.Warning($"The profile is damaged. It was kept under the key {key}. {error.Message}");
        }
    }

    /// <summary>The first name that is free or already holds this very copy.</summary>
    private static string PlaceFor(string entries, Func<string, string?> read) => Enumerable.InfiniteSequence(1, 1)
        .Select(number => $"profile.damaged-{number}.json")
        .First(name => (read(name) ?? entries) == entries);
}
