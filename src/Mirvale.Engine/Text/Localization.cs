using System.Globalization;

namespace Mirvale.Engine;

/// <summary>The current language and its translations, from the files in content/terms/LANGUAGE/.</summary>
public static class Localization
{
    /// <summary>The language that a run starts in, and that fills the gaps of all others.</summary>
    public const string FallbackLanguage = "English";

    /// <summary>Setting a language that has no terms changes nothing.</summary>
    public static string CurrentLanguage
    {
        get => Book.Language;
        set
        {
            if (value == Book.Language || !HasLanguage(value)) return;
            Book.Language = value;
            Changed.Invoke();
        }
    }

    /// <summary>Raised after the language has changed. Labels that show a term follow by themselves.</summary>
    public static Signal Changed => Book.Changed;

    private static TermBook Book => App.Current.Terms;

    public static bool HasLanguage(string language) => Book.Has(language);

    /// <summary>The term's text in the current language, or else in English, or else the term itself.</summary>
    public static string Translate(string term) =>
        Book.Find(CurrentLanguage, term) ?? Book.Find(FallbackLanguage, term) ?? term;

    /// <summary>The translation with {0}, {1} and so on filled in. A faulty one is logged and left as it is.</summary>
    public static string Translate(string term, params object?[] arguments)
    {
        var text = Translate(term);
        try
        {
            return arguments.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            Log.Warning($"The {CurrentLanguage} text of \"{term}\" does not fit its {arguments.Length} values.");
            return text;
        }
    }
}
