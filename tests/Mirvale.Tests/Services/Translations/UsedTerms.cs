using System.Text.Json;
using System.Xml.Linq;

namespace Mirvale.Tests;

/// <summary>
/// Every term and phrase that the game asks for, each with where it is asked: the sources, the room and chapter
/// files, the level scripts, and the keys that the code glues together while it runs.
/// </summary>
internal sealed class UsedTerms
{
    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public Dictionary<string, string> Terms { get; }
    public Dictionary<string, string> Phrases { get; }

    /// <summary>Reads the level documents through the content of the running game.</summary>
    public UsedTerms()
    {
        (Terms, Phrases) = SourceTerms.Find();
        foreach (var (term, where) in RoomTerms().Concat(ChapterTerms()).Concat(GluedTerms())) Terms.TryAdd(term, where);
        foreach (var (key, where) in ScriptPhrases().Concat(GluedPhrases())) Phrases.TryAdd(key, where);
    }

    private static string Content(string folder) => Path.Combine(SourceTerms.RepositoryRoot, "content", folder);

    private static IEnumerable<(string File, JsonElement Root)> JsonFiles(string folder) =>
        Directory.EnumerateFiles(Content(folder), "*.json").Order().Select(file =>
            (Path.GetFileName(file), JsonDocument.Parse(File.ReadAllText(file), Lenient).RootElement));

    private static IEnumerable<(string, string)> RoomTerms() =>
        JsonFiles("rooms").SelectMany(room => (IEnumerable<(string, string)>)
        [
            (CatNames.DefaultRoomTerm(room.Root.GetProperty("number").GetInt32()), room.File),
            .. Texts(room.Root.GetProperty("objects"), "title").Select(term => (term, room.File)),
        ]);

    private static IEnumerable<(string, string)> ChapterTerms() => JsonFiles("chapters").SelectMany(file =>
    {
        var root = file.Root;
        var terms = root.TryGetProperty("levels", out var levels)
            ? Texts(root, "title", "opening", "final", "next").Concat(Texts(levels, "name", "story"))
            : Texts(root, "story", "rewardStory").Concat(Texts(root.GetProperty("objects"), "title", "tip"));
        return terms.Select(term => (term, file.File));
    });

    /// <summary>The texts under those names, in one object or in each object of an array.</summary>
    private static IEnumerable<string> Texts(JsonElement element, params string[] names) =>
        (element.ValueKind == JsonValueKind.Array ? [.. element.EnumerateArray()] : new[] { element }).SelectMany(item =>
            names.Select(name => item.TryGetProperty(name, out var text) ? text.GetString() : null).OfType<string>());

    /// <summary>Keys that the code builds from a number or a name, so that no scan of it can find them.</summary>
    private static IEnumerable<(string, string)> GluedTerms() =>
    [
        .. BombSlot.All.Select(slot => ($"bombs_text_{slot.Number}", "the bomb offers")),
        .. new[] { "more_levels", "unreadable" }.SelectMany(end => new[] { end + "_title", end + "_text" })
            .Select(term => (term, "the level list's dead ends")),
    ];

    private static IEnumerable<(string, string)> GluedPhrases() =>
    [
        .. SpinWheelAssistant.RequriedLocalizationKeys().Select(key => (key, "the wheel's prizes")),
    ];

    /// <summary>What the cats say in the level scripts, as the game reads them from the packed level documents.</summary>
    private static IEnumerable<(string, string)> ScriptPhrases()
    {
        foreach (var file in Assets.List("Levels").Where(file => file.EndsWith(".xml", StringComparison.Ordinal)))
        {
            var scripts = XElement.Parse(Assets.ReadText(file)!).Descendants("level")
                .Where(part => (string?)part.Attribute("name") == "actions");
            foreach (var script in scripts.Select(part => XElement.Parse(part.Value)))
            {
                var group = (string?)script.Element("ActionSettings")?.Attribute("keyPath");
                foreach (var say in script.Elements("ActionSay").Where(say => (string?)say.Attribute("localized") == "1"))
                    yield return (string.Format(ActionSay.localizationKeyPath, group, (string?)say.Attribute("key")), file);
            }
        }
    }
}
