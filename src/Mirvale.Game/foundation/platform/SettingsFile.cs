/*
 * Builds the settings by laying up to two JSON files over the defaults of GameSettings. Load calls
 * Overlay for each file, Overlay folds the file's entries through Apply, and Apply picks the
 * reader that checks the entry's value. A reader reports a mistake by the entry's name alone, and
 * Overlay adds which file it was in. One mistake rejects the whole load, so no partly applied
 * settings are returned.
 */
using System.Text.Json;

namespace Mirvale.Foundation;

/// <summary>A mistake in a settings file. The message is one line, written for the person who edits the file.</summary>
public sealed class SettingsException(string message) : Exception(message);

/// <summary>Reads and checks the settings files.</summary>
public static class SettingsFile
{
    public const string Name = "settings.json";

    public static GameSettings Shipped() => Load(FolderFileStore.ShippedContent());

    /// <summary>The shipped settings, with the entries of the data folder's file in place of theirs.</summary>
    /// <exception cref="SettingsException">A file is unreadable or has a mistake.</exception>
    public static GameSettings Load(IFileStore content, IFileStore? data = null)
    {
        // Overlay gives null only for an absent file, which is an error here but normal for the
        // data folder below.
        var shipped = Overlay(new GameSettings(), content, $"content/{Name}")
            ?? throw new SettingsException($"content/{Name} is missing.");
        // Starting from the shipped settings keeps their values for whatever the second file
        // leaves out.
        return data is null ? shipped : Overlay(shipped, data, $"{Name} in the data folder") ?? shipped;
    }

    /// <summary>
    /// Gives a copy with one entry replaced, so the settings passed in stay as they were. Names
    /// must match in case too, and an unknown one is refused, which brings a misspelt entry to
    /// light. If a name is repeated in the file, its last value wins.
    /// </summary>
    private static GameSettings Apply(GameSettings settings, JsonProperty entry) => entry.Name switch
    {
        "appId" => settings with { AppId = Text(entry) },
        "storePageLink" => settings with { StorePageLink = Address(entry) },
        "privacyPage" => settings with { PrivacyPage = Address(entry) },
        "feedbackPage" => settings with { FeedbackPage = Address(entry) },
        "socialPage" => settings with { SocialPage = Address(entry) },
        "appStorePattern" => settings with { AppStorePattern = Address(entry) },
        "fallbackStorePage" => settings with { FallbackStorePage = Address(entry) },
        "internetProbePage" => settings with { InternetProbePage = Address(entry) },
        "primaryTimeServer" => settings with { PrimaryTimeServer = HostName(entry) },
        "secondaryTimeServer" => settings with { SecondaryTimeServer = HostName(entry) },
        "timePage" => settings with { TimePage = Address(entry) },
        "adConsentRequired" => settings with { AdConsentRequired = Flag(entry) },
        "pictureService" => settings with { PictureService = Address(entry) },
        "versionFile" => settings with { VersionFile = Address(entry) },
        "promotedGames" => settings with { PromotedGames = Games(entry) },
        "contentBase" => settings with { ContentBase = Folder(entry) },
        "contentSecondBase" => settings with { ContentSecondBase = Folder(entry) },
        "contentThirdBase" => settings with { ContentThirdBase = Folder(entry) },
        _ => throw Mistake(entry, "is not a setting"),
    };

    /// <summary>Null when the folder has no settings file.</summary>
    private static GameSettings? Overlay(GameSettings settings, IFileStore folder, string fileLabel)
    {
        // People edit these files by hand, so comments and a comma after the last entry are
        // allowed.
        var lenient =
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        try
        {
            // Reading happens inside the try so that a refusal by the disk is also reported with
            // the file's label.
            if (folder.ReadText(Name) is not { } json) return null;
            using var document = JsonDocument.Parse(json, lenient);
            // Aggregate runs through the entries at once, while the document is still open.
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? document.RootElement.EnumerateObject().Aggregate(settings, Apply)
                : throw new SettingsException("the entries must stand between { and }.");
        }
        catch (JsonException mistake)
        {
            // The parser counts lines from 0 and editors from 1: a mistake in the first line
            // arrives as 0 and is shown as 1.
            throw new SettingsException($"{fileLabel}: line {mistake.LineNumber + 1} is not valid JSON.");
        }
        catch (Exception mistake) when (mistake is SettingsException or IOException or UnauthorizedAccessException)
        {
            // Puts the label before messages from the readers and the disk, as in: settings.json
            // in the data folder: "appId" must be a text in double quotes. Line breaks become
            // spaces to keep the promise of a one-line message.
            throw new SettingsException($"{fileLabel}: {mistake.Message.ReplaceLineEndings(" ")}");
        }
    }

    /// <summary>
    /// The kind is checked first because GetString throws an InvalidOperationException for a number
    /// or a list, and Overlay doesn't catch that type.
    /// </summary>
    private static string Text(JsonProperty entry) => entry.Value.ValueKind == JsonValueKind.String
        ? entry.Value.GetString()!
        : throw Mistake(entry, "must be a text in double quotes");

    private static bool Flag(JsonProperty entry) => entry.Value.ValueKind is JsonValueKind.True or JsonValueKind.False
        ? entry.Value.GetBoolean()
        : throw Mistake(entry, "must be true or false");

    /// <summary>
    /// Empty passes because it means none, which also lets the data folder's file switch off an
    /// address that was shipped.
    /// </summary>
    private static string Address(JsonProperty entry) =>
        Text(entry) is var text && (text is "" || Device.IsWebAddress(text))
            ? text
            : throw Mistake(entry, "must be an http or https address, or empty");

    /// <summary>An address that further paths are added to, so it ends in a slash.</summary>
    private static string Folder(JsonProperty entry) => Address(entry) is { Length: > 0 } address && !address.EndsWith('/')
        ? address + "/"
        : Address(entry);

    /// <summary>
    /// Accepts a DNS name or an IP address on its own; a scheme or a path makes the check fail.
    /// </summary>
    private static string HostName(JsonProperty entry) =>
        Text(entry) is var text && (text is "" || Uri.CheckHostName(text) != UriHostNameType.Unknown)
            ? text
            : throw Mistake(entry, "must be a host name, or empty");

    /// <summary>
    /// The list replaces the earlier one as a whole; games from the two files are not merged.
    /// </summary>
    private static GameList Games(JsonProperty entry) => entry.Value.ValueKind == JsonValueKind.Array
        ? new([.. entry.Value.EnumerateArray().Select(game => Game(entry, game))])
        : throw Mistake(entry, "must be a list between [ and ]");

    /// <summary>
    /// The list's entry is passed along so that mistakes in a game's shape are reported under the
    /// name of the list, the only name an array element can be found by.
    /// </summary>
    private static PromotedGame Game(JsonProperty list, JsonElement game)
    {
        if (game.ValueKind != JsonValueKind.Object) throw Mistake(list, "must hold entries between { and }");
        var fields = game.EnumerateObject().ToDictionary(field => field.Name);
        if (fields.Keys.FirstOrDefault(name => name is not ("name" or "icon" or "page" or "englishOnly")) is { } odd)
            throw Mistake(list, $"has an entry with \"{odd}\", which is not a field of a game");
        if (!fields.TryGetValue("name", out var name) || !fields.TryGetValue("icon", out var icon))
            throw Mistake(list, "has an entry without a \"name\" and an \"icon\"");
        // These readers get the game's own fields, so a wrong value is reported under the field's
        // name, such as "page". A missing page becomes empty, and a missing englishOnly becomes
        // false.
        return new PromotedGame(Text(name), Text(icon),
            fields.TryGetValue("page", out var page) ? Address(page) : "",
            fields.TryGetValue("englishOnly", out var englishOnly) && Flag(englishOnly));
    }

    /// <summary>
    /// The second argument continues the sentence that the entry's name begins, and the full stop
    /// is added here.
    /// </summary>
    private static SettingsException Mistake(JsonProperty entry, string what) => new($"\"{entry.Name}\" {what}.");
}
