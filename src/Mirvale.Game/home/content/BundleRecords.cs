using System.Globalization;
using System.Text.Json;

namespace Mirvale.Home;

/// <summary>Reads the build's table of room archives and places each under the folders of the settings.</summary>
public static class BundleRecords
{
    /// <summary>The shipped folder of archives, inside the game's content.</summary>
    public const string ShippedFolder = "bundles/";

    public const string TableName = ShippedFolder + "records.json";

    /// <summary>The records of the shipped table; none when it is missing or damaged, which the log tells.</summary>
    public static AssetBundleInfo[] Shipped(GameSettings settings)
    {
        try
        {
            return Assets.ReadText(TableName) is { } text ? Read(text, settings) : Missing("there is no such file");
        }
        catch (Exception damage) when (damage is JsonException or KeyNotFoundException or InvalidOperationException
                                           or FormatException)
        {
            return Missing(damage.Message);
        }
    }

    /// <exception cref="JsonException">The text is not such a table.</exception>
    public static AssetBundleInfo[] Read(string text, GameSettings settings)
    {
        using var table = JsonDocument.Parse(text);
        var edition = table.RootElement.GetProperty("edition").GetString()!;
        var first = Base(settings.ContentBase, ShippedFolder);
        var (second, third) = (Base(settings.ContentSecondBase, first), Base(settings.ContentThirdBase, first));
        return
        [
            .. table.RootElement.GetProperty("bundles").EnumerateArray().Select(record =>
            {
                var file = edition + record.GetProperty("file").GetString();
                return new AssetBundleInfo
                {
                    bundleName = record.GetProperty("bundleName").GetString()!,
                    levelToLoad = record.GetProperty("levelToLoad").GetString()!,
                    version = record.GetProperty("version").GetInt32(),
                    sha256 = record.GetProperty("sha256").GetString()!,
                    sizsToDownloadInMBAndroid = Megabytes(record.GetProperty("bytes").GetInt64()),
                    urlAndroid = first + file,
                    urlAndroidAmazon = second + file,
                    urlAndroidAmazonCloudFront = third + file,
                };
            }),
        ];
    }

    /// <summary>Megabytes as the download panels count them, to two places, and never 0 for a real file.</summary>
    public static float Megabytes(long bytes) => bytes <= 0 ? 0 : Math.Max(0.01f, (float)RoundedMegabytes(bytes));

    /// <summary>The panels' megabyte, of 1,024,000 bytes, to two places with ties to even.</summary>
    public static double RoundedMegabytes(long bytes) =>
        Math.Round(bytes * 0.001 * 0.0009765625, 2, MidpointRounding.ToEven);

    public static string SizeText(float megabytes) => megabytes.ToString("0.##", CultureInfo.InvariantCulture) + " MB";

    private static string Base(string setting, string fallback) => setting == "" ? fallback : setting;

    private static AssetBundleInfo[] Missing(string why)
    {
        Log.Error($"The rooms' archives cannot be found, as {TableName} cannot be read: {why}.");
        return [];
    }
}
