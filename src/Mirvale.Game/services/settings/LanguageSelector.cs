/*
 * Moves the phrase table one language on or back at each click, then refreshes the item counters.
 */
namespace Mirvale.Services;

/// <summary>Two buttons that step through the languages of the phrase table, round and round.</summary>
public sealed class LanguageSelector : Component
{
    public required Button next { get; init; }
    public required Button previous { get; init; }

    public void Select(int direction)
    {
        if (LocalizationAssistant.instance is not { languages: { Count: > 0 } languages } table) return;

        var position = languages.IndexOf(table.current_language) + (direction > 0 ? 1 : -1);
        // Wraps at both ends: of 14 languages, position 14 becomes 0 and -1 the last. An unlisted
        // current language counts as -1, so a step forward gives the first.
        table.LearnLanguage(position < 0 ? languages[^1] : languages[position % languages.Count]);
        ItemCounter.RefreshAll();
    }

    protected override void OnCreate()
    {
        next.Clicked.AddListener(() => Select(1));
        previous.Clicked.AddListener(() => Select(-1));
    }
}
