/*
 * Finds a term's text in the table of one language, built from the text files in that language's
 * folder. Find fills the table through FilesOf and Read at the first request and answers from
 * memory afterwards. The list of files is kept as well, so files added later in the run are not
 * seen.
 */
namespace Mirvale.Engine;

/// <summary>The terms of one run. Each language is read on first use; see content/terms/README.md.</summary>
internal sealed class TermBook
{
    private const string Folder = "terms";

    private readonly Dictionary<string, Dictionary<string, string>> _languages = [];

    public string Language { get; set; } = Localization.FallbackLanguage;
    public Signal Changed { get; } = new();

    private IReadOnlyList<string> Files => field ??= Assets.List(Folder);

    public bool Has(string language) => FilesOf(language).Any();

    public string? Find(string language, string term)
    {
        if (!_languages.TryGetValue(language, out var terms))
        {
            _languages[language] = terms = [];
            foreach (var file in FilesOf(language)) Read(file, terms);
        }
        return terms.GetValueOrDefault(term);
    }

    /// <summary>
    /// The slash after the language keeps Chinese from taking in the files of Chinese Traditional.
    /// </summary>
    private IEnumerable<string> FilesOf(string language) => Files.Where(file =>
        file.StartsWith($"{Folder}/{language}/", StringComparison.Ordinal) &&
        file.EndsWith(".txt", StringComparison.Ordinal));

    /// <summary>Adds a file's terms to the table, as the game shows them. An empty text is left out.</summary>
    internal static void Read(string file, Dictionary<string, string> terms)
    {
        foreach (var (index, line) in (Assets.ReadText(file) ?? "").Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is "" or ['#', ..]) continue;
            // Splits at the first equals sign, so a text may contain more of them. A term with
            // nothing after the sign is skipped without a warning, and Translate then falls back
            // to English.
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } term, var text])
                Log.Warning($"{file}, line {index + 1}: expected \"term = text\".");
            else if (text.Length > 0)
                terms[term] = text.Replace(@"\n", "\n").Replace('|', '\u200B');
        }
    }
}
