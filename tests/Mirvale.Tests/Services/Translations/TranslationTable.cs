using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Mirvale.Tests;

/// <summary>
/// One language's terms or phrases as the game reads them, each with the file that holds it, and what a check of
/// them against English finds. Problems come one line for each file and kind, naming the first few keys.
/// </summary>
internal sealed partial class TranslationTable
{
    private const int KeysNamed = 5;

    /// <summary>
    /// English texts that other languages may keep as they are: the game's name, and words that most of the
    /// languages have borrowed and write the same. A text of figures and signs alone may always stay.
    /// </summary>
    private static readonly HashSet<string> SharedWords = ["Mirvale", "OK", "Link"];

    private readonly Dictionary<string, (string Text, string File)> _entries = [];

    // The phrases of a language are one file, named after the language and not after the English one.
    private readonly bool _isOneFile;

    private TranslationTable(string name, bool isOneFile = false) => (Name, _isOneFile) = (name, isOneFile);

    public string Name { get; }
    public int Count => _entries.Count;

    public bool Has(string key) => _entries.ContainsKey(key);

    /// <summary>Every file in the language's folder of terms, as the game reads it.</summary>
    public static TranslationTable Terms(string language)
    {
        var table = new TranslationTable(language);
        foreach (var file in Assets.List($"terms/{language}").Where(file => file.EndsWith(".txt", StringComparison.Ordinal)))
        {
            var terms = new Dictionary<string, string>();
            TermBook.Read(file, terms);
            foreach (var (term, text) in terms) table._entries[term] = (text, Path.GetFileName(file));
        }
        return table;
    }

    /// <summary>The language's phrase file, read by the game's own phrase table.</summary>
    public static TranslationTable Phrases(GameLanguage language)
    {
        var assistant = LocalizationAssistant.instance ?? TestGame.Spawn(new LocalizationAssistant());
        assistant.LearnLanguage(language.Id);
        var table = new TranslationTable($"{language.Id}.xml", isOneFile: true);
        foreach (var (key, text) in assistant.phrases) table._entries[key] = (text, table.Name);
        return table;
    }

    /// <summary>Keys that English has and this lacks, placeholders that differ, and texts left in English.</summary>
    public IEnumerable<string> Against(TranslationTable english)
    {
        var missing = english._entries.Where(entry => !Has(entry.Key)).Select(entry => (entry.Key, File: FileOf(entry.Value.File)));
        var shared = english._entries.Where(entry => Has(entry.Key))
            .Select(entry => (entry.Key, English: entry.Value.Text, entry.Value.File, Text: _entries[entry.Key].Text))
            .ToList();
        var otherPlaceholders = shared.Where(entry => !Placeholders(entry.Text).SequenceEqual(Placeholders(entry.English)));
        // A word or two may be the same in both languages (a piano is a piano, a name is a name); a sentence may not,
        // and nor may more than a few of a table's texts, which would be a copy of the English.
        var same = shared.Where(entry => entry.Text == entry.English && !MayStayEnglish(entry.English)).ToList();
        var copies = same.Count > shared.Count * MostSameShare ? same : same.Where(entry => Words(entry.English) > MostSameWords);

        return Report("missing", missing)
            .Concat(Report("with other placeholders than English",
                otherPlaceholders.Select(entry => ($"{entry.Key} {{{string.Concat(Placeholders(entry.English))}}}", entry.File))))
            .Concat(Report("still in English", copies.Select(entry => (entry.Key, entry.File))));
    }

    private string FileOf(string englishFile) => _isOneFile ? Name : englishFile;

    /// <summary>Characters that the face which the game picks for them cannot draw.</summary>
    public IEnumerable<string> Unprintable(string language)
    {
        if (Assets.List("fonts").Count == 0)
            return ["The fonts are not in the build, so no character can be checked: restore them with npm."];

        var lacking = _entries.SelectMany(entry => Unprintable(entry.Value.Text, language)
            .Select(character => ($"{entry.Key} {character}", entry.Value.File)));
        return Report("with characters that their face lacks", lacking);
    }

    /// <summary>Each character in the game's choice of face, which follows the one before it for marks and blanks.</summary>
    private static IEnumerable<string> Unprintable(string text, string language)
    {
        var face = Typefaces.Main;
        foreach (var character in MarkedText.Parse(Placeholder.Replace(text, ""), true, 1))
        {
            var rune = new Rune(character.CodePoint);
            if (character.Emphasis.Icon is not null || Rune.IsControl(rune)) continue;
            if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format) continue;
            face = Typefaces.For(rune.Value, face, language);
            if (!Typefaces.UnitFont(face).ContainsGlyph(rune.Value)) yield return $"'{rune}' U+{rune.Value:X4} in {face}";
        }
    }

    private static IEnumerable<string> Report(string problem, IEnumerable<(string Key, string File)> found) =>
        found.GroupBy(entry => entry.File, entry => entry.Key).OrderBy(file => file.Key, StringComparer.Ordinal)
            .Select(file =>
            {
                var keys = file.ToList();
                var more = keys.Count > KeysNamed ? ", …" : "";
                return $"  {file.Key}: {keys.Count} {problem}: {string.Join(", ", keys.Take(KeysNamed))}{more}";
            });

    private static IEnumerable<string> Placeholders(string text) =>
        Placeholder.Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    private static bool MayStayEnglish(string text) =>
        WordsOf(text).All(word => SharedWords.Contains(word.TrimEnd('!', '.', ':')) || !word.Any(char.IsLetter));

    /// <summary>The longest text, in words, that may read the same as in English, and the share of such texts.</summary>
    private const int MostSameWords = 2;

    private const double MostSameShare = 0.03;

    private static int Words(string text) => WordsOf(text).Count(word => word.Any(char.IsLetter));

    private static string[] WordsOf(string text) =>
        Placeholder.Replace(Tag.Replace(text, ""), " ").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    // Filled in by the game: {0} and {name} by the phrase and term tables, XX by the quests and _ by the rewards.
    [GeneratedRegex(@"\{[^{}]*\}|XX|(?<!\w)_(?!\w)")]
    private static partial Regex Placeholder { get; }

    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tag { get; }
}
