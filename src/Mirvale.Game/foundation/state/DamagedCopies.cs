using System.Text;

namespace Mirvale.Foundation;

/// <summary>
/// Keeps a damaged save beside the sound ones, for it may be repairable: as a file of the data folder, or in the store
/// when the disk refuses. Each copy is kept once, and never over an earlier one.
/// </summary>
public static class DamagedCopies
{
    /// <param name="stem">The start of the names, such as "profile.damaged".</param>
    /// <param name="entries">The damaged entries, as JSON.</param>
    /// <returns>Where the copy is, in words that can end a sentence of the log.</returns>
    public static string KeepAside(string stem, string entries)
    {
        try
        {
            var file = PlaceFor(stem, entries, Device.Files.ReadText);
            if (!Device.Files.Exists(file)) Device.Files.Replace(file, Encoding.UTF8.GetBytes(entries));
            return $"as {file}";
        }
        catch (IOException error)
        {
            // In the store, the copy reaches the disk no later than the value that replaces it.
            var key = PlaceFor(stem, entries, name => Prefs.Has(name) ? Prefs.GetString(name) : null);
            Prefs.SetString(key, entries);
            return $"under the key {key}, for the disk refused a file of it ({error.Message.TrimEnd('.')})";
        }
    }

    /// <summary>The first name that is free or already holds this very copy.</summary>
    private static string PlaceFor(string stem, string entries, Func<string, string?> read) =>
        Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{stem}-{number}.json")
            .First(name => (read(name) ?? entries) == entries);
}
