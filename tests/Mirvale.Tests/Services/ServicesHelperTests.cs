/*
 * Boots a returning player's game to the menu, then calls the static service helper and checks its
 * answers against what the game's host and its stored values show. The calls take no game as an
 * argument, so each test boots one first and keeps it until the end.
 */
namespace Mirvale.Tests.Services;

public sealed class ServicesHelperTests
{
    private const string StorePage = "https://example.org/mirvale";

    [Fact]
    public void AnyAppIdOpensTheGamesOwnStorePageAndTheMenuOffersItToo()
    {
        var settings = SettingsFile.Shipped() with { StorePageLink = StorePage };
        using var game = TestGame.Boot(new GameSetup().Returning() with { Settings = settings }).ReachMenu();

        // The id names another app, yet the address expected for this call is StorePage, so the
        // setting decides and not the argument.
        Assert.True(ServicesHelper.OpenStoreLink("org.example.another"));
        game.Click("open");
        game.Click("close");
        game.RunUntil(() => game.CanClick("Rate"));
        game.Click("Rate");
        game.Click("open");

        Assert.Equal([new Uri(StorePage), new Uri(StorePage)], game.Host.OpenedAddresses);
    }

    [Fact]
    public void WithoutAStorePageNothingOpensAndNoButtonOffersIt()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu();

        Assert.False(ServicesHelper.OpenStoreForReview());
        game.Step(2);
        Assert.Empty(GameDriver.ActiveNodes("Rate").Concat(GameDriver.ActiveNodes("open")));
    }

    [Fact]
    public void ANotificationIdIsWhatWasStoredForItAndEmptyOtherwise()
    {
        // The stored key is "not_" followed by the id: "21" finds not_21, while "22" has no entry
        // and gives "".
        using var game = TestGame.Boot(new GameSetup().Returning().Having(("not_21", "id-7f3a"))).ReachMenu();
        Assert.Equal(("id-7f3a", ""), (ServicesHelper.GetNotificationID("21"), ServicesHelper.GetNotificationID("22")));
    }
}
