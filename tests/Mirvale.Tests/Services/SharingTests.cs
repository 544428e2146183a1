/*
 * Opens the share sheet from the menu, once with a store link and once without, and compares the
 * clipboard and the opened addresses with what the link should give.
 */
namespace Mirvale.Tests.Services;

public sealed class SharingTests
{
    private const string Message = "Check out this awesome game Mirvale! You'll love it!";

    [Theory]
    [InlineData("https://example.org/mirvale", Message + " - https://example.org/mirvale")]
    [InlineData("", Message)]
    public void TheShareSheetCopiesTheWholeMessageAndOpensItsLinkWhenThereIsOne(string link, string copied)
    {
        var settings = SettingsFile.Shipped() with { StorePageLink = link };
        using var game = TestGame.Boot(new GameSetup().Returning() with { Settings = settings }).ReachMenu();
        game.RunUntil(() => game.CanClick("Share"));
        game.Click("Share");

        game.Click("copy");
        Assert.Equal(copied, Device.Clipboard);
        // An empty link drops the " - " separator from the text as well as the button, so the
        // sheet then only copies.
        Assert.Equal(link != "", game.CanClick("open"));
        if (link != "") game.Click("open");
        Assert.Equal(link == "" ? [] : [new Uri(link)], game.Host.OpenedAddresses);
    }
}
