/*
 * Checks that a settings.json in the data folder is laid over the shipped settings entry by entry,
 * and that a mistake in it ends loading with a SettingsException that names the entry or the line.
 * Load pairs the real shipped content with an in-memory data folder, so nothing is written to
 * disk. The first test also boots games, because the settings reach the rest of the program
 * through the statics GameSettings.Current and TrueTime.ntpServers.
 */
using System.Text;

namespace Mirvale.Tests.Foundation;

public class SettingsTests
{
    [Fact]
    public void TheDataFolderOverridesSingleEntriesForOneBoot()
    {
        var shipped = SettingsFile.Shipped();
        // The loader has to accept both the comment and the comma before the closing brace.
        // Entries that are left out keep their shipped values.
        var settings = Load("""
            { // ours
              "appStorePattern": "https://store.example/id{0}", "primaryTimeServer": "time.example", }
            """);

        using (new TestGame(MirvaleGame.Definition(settings)))
        {
            Assert.Equal(
                shipped with { AppStorePattern = "https://store.example/id{0}", PrimaryTimeServer = "time.example" },
                GameSettings.Current);
            Assert.Equal(["time.example"], TrueTime.ntpServers);
        }
        // A boot without overrides must set both statics back, or the first game's settings would
        // leak into the next one in the same process.
        using (new TestGame(MirvaleGame.Definition()))
        {
            Assert.Equal(shipped, GameSettings.Current);
            Assert.Empty(TrueTime.ntpServers);
        }
    }

    /// <summary>
    /// The rows leave out the prefix that the messages share.
    /// </summary>
    [Theory]
    [InlineData("""{ "privacypage": "" }""", "\"privacypage\" is not a setting.")]
    [InlineData("""{ "appId": 7 }""", "\"appId\" must be a text in double quotes.")]
    [InlineData("""{ "privacyPage": "file:///etc/passwd" }""",
        "\"privacyPage\" must be an http or https address, or empty.")]
    [InlineData("""{ "primaryTimeServer": "udp://a b" }""", "\"primaryTimeServer\" must be a host name, or empty.")]
    [InlineData("{\n\"appId\" \"x\" }", "line 2 is not valid JSON.")]
    [InlineData("""{ "adConsentRequired": "yes" }""", "\"adConsentRequired\" must be true or false.")]
    [InlineData("[]", "the entries must stand between { and }.")]
    [InlineData("""{ "promotedGames": {} }""", "\"promotedGames\" must be a list between [ and ].")]
    [InlineData("""{ "promotedGames": [{ "name": "Pawly" }] }""",
        "\"promotedGames\" has an entry without a \"name\" and an \"icon\".")]
    [InlineData("""{ "promotedGames": [{ "name": "P", "icon": "ui/app-icon", "url": "" }] }""",
        "\"promotedGames\" has an entry with \"url\", which is not a field of a game.")]
    [InlineData("""{ "promotedGames": [{ "name": "P", "icon": "ui/app-icon", "page": "market://x" }] }""",
        "\"page\" must be an http or https address, or empty.")]
    public void AMistakeIsNamedInOneLine(string json, string message) => Assert.Equal(
        $"settings.json in the data folder: {message}", Assert.Throws<SettingsException>(() => Load(json)).Message);

    private static GameSettings Load(string overrides)
    {
        var data = new MemoryFileStore();
        data.Write("settings.json", Encoding.UTF8.GetBytes(overrides));
        return SettingsFile.Load(FolderFileStore.ShippedContent(), data);
    }
}
