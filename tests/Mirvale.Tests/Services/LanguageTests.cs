/*
 * Checks the language in the two places that hold it: Localization with Languages, which the
 * choice screen uses, and LocalizationAssistant with its table of phrases. The choice is stored,
 * so a test can restart the game or spawn a new assistant and read back the language it starts in.
 * The glyph test goes through the shipped texts, while the fallback test supplies its own XML
 * files from memory.
 */
namespace Mirvale.Tests;

public class LanguageTests
{
    [Fact]
    public void EveryLanguageCanBeChosenAndSurvivesARestart()
    {
        // The screen is passed as a method, so that it can be built anew after each restart in the
        // loop.
        using var game = TestGame.Showing(LanguageScreen);
        foreach (var language in Languages.All.Reverse())
        {
            game.Click(language.PackageName);
            Assert.Equal(language.PackageName, Localization.CurrentLanguage);

            game.Restart();
            Languages.ApplyStored();
            game.Step();
            Assert.Equal(language.PackageName, Localization.CurrentLanguage);
            // The button of the current language is the one that cannot be pressed, and there must
            // be exactly one.
            var marked = Assert.Single(Scenes.FindAll<Button>(), button => !button.Interactable);
            Assert.Equal(language.PackageName, marked.Node.Name);
            Assert.Equal(language.Id, TestGame.Spawn(new LocalizationAssistant()).current_language);
        }
    }

    [Fact]
    public void EveryLanguageHasItsOwnTextsAndTheShippedFacesCanShowThem()
    {
        using var game = TestGame.Empty();
        var table = TestGame.Spawn(new LocalizationAssistant());
        var notices = new HashSet<string>();
        foreach (var language in Languages.All)
        {
            Languages.Choose(language);
            table.LearnLanguage(language.Id);
            // Add returns false for a text already seen, which catches a language that merely
            // falls back to another one's notice.
            Assert.True(notices.Add(Localization.Translate("notice_text")), language.PackageName);
            Assert.NotEmpty(table.phrases);

            // A build without npm has only the system's faces, of which nothing can be promised.
            if (Assets.List("fonts").Count == 0) continue;
            var text = language.DisplayName + string.Concat(table.phrases.Values) +
                string.Concat(Assets.List($"terms/{language.PackageName}").Select(Assets.ReadText));
            // Runes below the space, such as line breaks, need no glyph. For the others the face
            // is picked by rune and language, and that face itself must have the glyph.
            var lacking = text.EnumerateRunes().Distinct().Where(rune => rune.Value >= ' ' &&
                !Typefaces.UnitFont(Typefaces.For(rune.Value, Typefaces.Main, language.PackageName))
                    .ContainsGlyph(rune.Value));
            Assert.Empty(lacking);
        }
        Assert.Empty(game.Host.Problems);
    }

    [Theory]
    [InlineData(null, "pt_BR.UTF-8", "Portuguese")]
    [InlineData(null, "zh-TW", "ChineseTraditional")]
    [InlineData(null, "zh-Hans-HK", "Chinese")]
    [InlineData(null, "ko-KR", "English")]
    [InlineData(null, "", "English")]
    [InlineData("Thai", "de", "Thai")]
    [InlineData("ChineseSimplified", "de", "Chinese")]
    [InlineData("Elvish", "de", "English")]
    public void ThePhraseTableStartsInTheStoredLanguageOrElseTheDevices(string? stored, string locale, string expected)
    {
        using var game = TestGame.Empty(new HeadlessHost { Info = new DeviceInfo { Locale = locale } });
        // With null the setting stays untouched and the locale decides. A stored name that is
        // unknown gives English, whatever the locale says.
        if (stored is not null) GameConstants.Language = stored;
        Assert.Equal(expected, TestGame.Spawn(new LocalizationAssistant()).current_language.ToString());
        // The language settled on is written back under its own name, so ChineseSimplified is
        // replaced by Chinese.
        Assert.Equal(expected, GameConstants.Language);
    }

    [Fact]
    public void PhrasesFallBackToEnglishAndTheSelectorGoesRound()
    {
        var content = new MemoryFileStore();
        content.Write("Languages/English.xml", """<a><phrase k="hi" t="Hi"/><phrase k="bye" t="Bye"/></a>"""u8);
        // Breaks off in the middle of a tag, so it cannot be parsed.
        content.Write("Languages/French.xml", "<a><phrase"u8);
        // The attributes have other names than in the English file, so key and text must be told
        // apart without them. The key hi comes twice, bye has no text in its phrase, and the note
        // is not a phrase.
        content.Write("Languages/Thai.xml",
            """<a><phrase z="hi" a="1"/><phrase z="hi" a="2"/><note z="bye" a="3"/><phrase z="bye"/></a>"""u8);
        using var game = TestGame.Empty(new HeadlessHost { Content = content });
        var table = TestGame.Spawn(new LocalizationAssistant());
        var selector = TestGame.Spawn(new LanguageSelector { next = new Button(), previous = new Button() });

        selector.previous.Clicked.Invoke();
        // One step back from English goes round to Thai. The later hi wins, bye falls back to
        // English, and a key found nowhere returns itself.
        Assert.Equal(("2", "Bye", "other"), (table["hi"], table["bye"], table["other"]));

        selector.next.Clicked.Invoke();
        selector.next.Clicked.Invoke();
        // Two steps forward pass English and reach French, whose broken file leaves the English
        // text and one reported problem.
        Assert.Equal((SystemLanguage.French, "Hi"), (table.current_language, table["hi"]));
        Assert.Contains("French.xml", Assert.Single(game.Host.Problems).Text);
    }

    private static Node[] LanguageScreen()
    {
        // Rows are 100 apart from 700 downwards, so the third is at 500. Each button's node
        // carries the package name, by which the test clicks it and recognises the marked one.
        var rows = Languages.All
            .Select((language, i) =>
                new RectNode(language.PackageName).Sized(400, 100).At(0, 700 - i * 100).With(new Button()))
            .ToList();
        var screen = new SelectLanguage { allButtons = [.. rows.Select(row => row.Require<Button>())] };
        return [new RectNode("Canvas").With(new Canvas(), screen).Holding(rows)];
    }
}
