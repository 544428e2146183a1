/*
 * Runs localization on term files held in memory, covering the order of lookup, switching of
 * languages, formatting and the problems reported for bad input.
 */
namespace Mirvale.Tests;

public class LocalizationTests
{
    [Fact]
    public void TermsComeFromAllFilesThenFromEnglishThenFromThemselves()
    {
        var content = new MemoryFileStore();
        content.Write("terms/English/a.txt", "# sum = no\r\nsum = 1 + 1 = {0}\\nyes\r\nbye = Bye\r\nhi = Hi"u8);
        content.Write("terms/French/a.txt", "hi = Salut\nbye =\nnonsense"u8);
        content.Write("terms/French/b.txt", "broken = {1}"u8);
        using var game = TestGame.Empty(new HeadlessHost { Content = content });
        var changes = 0;
        Localization.Changed.AddListener(() => changes++);

        // The first French is the one real change. The repeat and the two names without term files
        // leave both the language and the count of 1 alone.
        foreach (var language in new[] { "French", "French", "Korean", "" }) Localization.CurrentLanguage = language;

        Assert.Equal(("French", 1), (Localization.CurrentLanguage, changes));
        // "bye" is empty in French and falls back to English, while "other" is in neither language
        // and comes back as itself.
        Assert.Equal(["Salut", "Bye", "other"],
            new[] { "hi", "bye", "other" }.Select(term => Localization.Translate(term)));
        Assert.Equal("1 + 1 = 2\nyes", Localization.Translate("sum", 2));
        Assert.Equal("{1}", Localization.Translate("broken", 2));
        Assert.Collection(game.Host.Problems,
            problem => Assert.Contains("French/a.txt, line 3", problem.Text),
            problem => Assert.Contains("broken", problem.Text));
    }
}
