/*
 * Buys offers in the item store and checks the player's stock before and after a restart. Each
 * case sets the gems to the exact price or one below it, works out the expected counts in wanted,
 * clicks the buy button and compares.
 */
using Mirvale.Tests.Rules;
using static Mirvale.Tests.Rewards.StartPanelFixtures;

namespace Mirvale.Tests.Foundation;

public sealed class ItemStoreTests
{
    private static LumoStore.Item Offer(string id) => LumoStore.main.items.Single(item => item.id == id);

    private static Button Buy(string id) => GameDriver.ActiveNodes($"{id}/Buy").Single().Require<Button>();

    [Theory]
    [InlineData("gloves", 0)]
    [InlineData("tornados", 0)]
    [InlineData("bag", 0)]
    [InlineData("spins", 0)]
    [InlineData("fireworks", 1)]
    public void AnOfferCostsItsGemsAndWhatItGivesOutlivesARestart(string id, int gemsShort)
    {
        using var game = AtStartPanel();
        var offer = Offer(id);
        GameConstants.Gems = offer.cost - gemsShort;
        // Taken after the gems are set, so for a refused purchase this snapshot is already the
        // expected result. ToDictionary throws on a repeated key, so an offer tested here may not
        // list an item twice or contain coins.
        var wanted = offer.pack.Select(pack => pack.itemID).Append(ItemID.coin)
            .ToDictionary(item => item, ItemStock.Count);
        if (gemsShort == 0)
        {
            // Gems are counted as ItemID.coin, and paying the exact price leaves none.
            wanted[ItemID.coin] = 0;
            foreach (var pack in offer.pack) wanted[pack.itemID] += pack.itemCount;
        }

        game.Open("OpenStore", LumoStore.PageName);
        game.Click($"{id}/Buy");
        game.Step();
        Assert.All(wanted, pair => Assert.Equal(pair.Value, ItemStock.Count(pair.Key)));
        // Affordability is checked again for the whole store, since one purchase can put other
        // offers out of reach.
        foreach (var item in LumoStore.main.items)
            Assert.Equal(item.cost <= GameConstants.Gems, Buy(item.id).Interactable);
        Assert.All(LumoStore.main.RequriedLocalizationKeys(),
            key => Assert.NotEqual(key, LocalizationAssistant.main[key]));

        // A new level screen copies the gems and the board boosters into the profile from their own keys.
        game.KillAndRestart();
        game.OpenLevelScene();
        Assert.All(wanted, pair => Assert.Equal(pair.Value, ItemStock.Count(pair.Key)));
        Assert.All(wanted, pair => Assert.Equal(pair.Value, CurrentUser.main[pair.Key]));
    }
}
