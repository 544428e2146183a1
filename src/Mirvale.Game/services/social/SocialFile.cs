using System.Text.Json;

namespace Mirvale.Services;

/// <summary>
/// A list of records kept as JSON in one file of the data folder. The file is replaced whole, so that it is never
/// left half written; a file that cannot be read gives an empty list.
/// </summary>
internal static class SocialFile
{
    public static bool Exists(string path)
    {
        try
        {
            return Device.Files.Exists(path);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return false;
        }
    }

    /// <summary>The records in the file; none when there is no file or it is damaged.</summary>
    public static List<T> Load<T>(string path) where T : class
    {
        try
        {
            if (Device.Files.Read(path) is not { } bytes) return [];
            if (JsonSerializer.Deserialize<List<T?>>(bytes) is { } records && !records.Contains(null))
                return records!;
            Log.Error($"{path} does not hold a list of records, so it starts empty.");
        }
        catch (JsonException mistake)
        {
            Log.Error($"{path} is damaged, so it starts empty: {mistake.Message}");
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Warning($"{path} cannot be read, so it starts empty: {failure.Message}");
        }
        return [];
    }

    /// <summary>A disk that refuses keeps the last whole file, and the list lives on in memory.</summary>
    public static void Save<T>(string path, List<T> records)
    {
        try
        {
            Device.Files.Replace(path, JsonSerializer.SerializeToUtf8Bytes(records));
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Warning($"{path} cannot be written: {failure.Message}");
        }
    }
}
