namespace Mirvale.Tests;

/// <summary>
/// Holds every language to the English tables: every term and phrase there, in its own words, with the same
/// placeholders, and every character in the face that the game draws it with.
/// </summary>
public class TranslationTests
{
    public static TheoryData<string> AllLanguages => [.. Languages.All.Select(language => language.PackageName)];

    [Fact]
    public void EveryTermAndPhraseThatTheGameUsesIsInEnglish()
    {
        using var game = TestGame.Empty();
        var used = new UsedTerms();
        var english = TranslationTable.Terms(Localization.FallbackLanguage);
        var phrases = TranslationTable.Phrases(Languages.All[0]);

        var missing = used.Terms.Where(term => !english.Has(term.Key)).Select(term => $"term {term.Key} ({term.Value})")
            .Concat(used.Phrases.Where(key => !phrases.Has(key.Key)).Select(key => $"phrase {key.Key} ({key.Value})"))
            .ToList();
        Assert.True(missing.Count == 0, $"Used but not in English: {string.Join("; ", missing)}");

        // Guards the scan itself: a change that blinds it would otherwise pass unnoticed.
        Assert.True(used.Terms.Count > english.Count / 2 && used.Phrases.Count > phrases.Count / 2,
            $"The scan found only {used.Terms.Count} terms and {used.Phrases.Count} phrases.");
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void EveryLanguageSaysAllThatEnglishSaysInItsOwnWordsAndFaces(string name)
    {
        using var game = TestGame.Empty();
        var language = Languages.Find(name)!;
        var english = Languages.All[0];
        var (terms, phrases) = (TranslationTable.Terms(name), TranslationTable.Phrases(language));
        List<string> problems = [.. terms.Unprintable(name), .. phrases.Unprintable(name)];
        if (language != english)
        {
            problems.AddRange(terms.Against(TranslationTable.Terms(english.PackageName)));
            problems.AddRange(phrases.Against(TranslationTable.Phrases(english)));
        }
        Assert.True(problems.Count == 0, $"{name}:\n{string.Join("\n", problems)}");
    }
}
