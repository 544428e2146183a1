/*
 * Holds the phrases of one language at a time, read from an XML file named after it. OnCreate
 * settles on a language, from the saved name or else the device or the default, and gives it to
 * LearnLanguage, which saves it and replaces the whole table. The indexer then serves phrases and
 * fills gaps from an English table that is read on first need.
 */
using System.Xml;
using System.Xml.Linq;

namespace Mirvale.Services;

/// <summary>The phrase table of the level screen and its rules, read from content/Languages.</summary>
public sealed class LocalizationAssistant : SingletonAssistant<LocalizationAssistant>
{
    private const string LanguageKey = "Language";

    public List<SystemLanguage> languages { get; init; } = [.. Languages.All.Select(language => language.Id)];
    public SystemLanguage default_language { get; init; } = SystemLanguage.English;
    public bool use_system_language_by_default { get; init; } = true;

    public SystemLanguage current_language { get; private set; }
    public Dictionary<string, string> phrases { get; private set; } = [];

    private Dictionary<string, string> EnglishPhrases => field ??= ReadPhrases(SystemLanguage.English);

    /// <summary>A key that the language lacks is entered with its English phrase, or else as itself.</summary>
    public string this[string key]
    {
        get => phrases.TryGetValue(key, out var text)
            ? text
            : phrases[key] = EnglishPhrases.GetValueOrDefault(key, key);
        set => phrases[key] = value;
    }

    public void LearnLanguage(SystemLanguage language)
    {
        current_language = language;
        Prefs.SetString(LanguageKey, language.ToString());
        phrases = ReadPhrases(language);
    }

    protected override void OnCreate()
    {
        var language = WantedLanguage();
        if (!languages.Contains(language)) language = SystemLanguage.English;
        // An unlisted language has become English by now. If English is not listed either, the
        // first entry is taken, and with an empty list English after all.
        LearnLanguage(languages.Contains(language) ? language : languages.FirstOrDefault(language));
    }

    // Through the table, so that the other spellings of Chinese are not taken for a language without phrases.
    private SystemLanguage WantedLanguage()
    {
        var name = Prefs.Has(LanguageKey)
            ? Prefs.GetString(LanguageKey)
            : (use_system_language_by_default ? Languages.OfDevice : default_language).ToString();
        // A stored "ChineseSimplified" comes back as Chinese. A name outside the table, such as
        // Korean, is still parsed, and OnCreate then checks it against the list.
        return Languages.Find(name)?.Id
            ?? (Enum.TryParse(name, out SystemLanguage other) ? other : SystemLanguage.Unknown);
    }

    private static Dictionary<string, string> ReadPhrases(SystemLanguage language)
    {
        var table = new Dictionary<string, string>();
        var path = $"Languages/{language}.xml";
        var xml = Assets.ReadText(path);
        // An empty table is a valid result: the indexer then answers from English, or with the key
        // itself.
        if (string.IsNullOrWhiteSpace(xml)) return table;

        try
        {
            // Attributes count by position, not by name: the first is the key and the second the
            // text. A phrase with fewer than two is skipped, and a repeated key keeps its last
            // text.
            foreach (var phrase in XElement.Parse(xml).Elements("phrase"))
                if (phrase.FirstAttribute is { NextAttribute: { } text } key) table[key.Value] = text.Value;
        }
        catch (XmlException exception)
        {
            Log.Error($"{path} cannot be read: {exception.Message}");
        }
        return table;
    }
}
