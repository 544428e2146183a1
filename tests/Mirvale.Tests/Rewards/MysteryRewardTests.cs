/*
 * Buys the store's mystery item once for each prize that it can hold, with the weights rigged so
 * that this prize comes up. Each round compares the change in stock with the text and icon shown
 * and with the saved profile, then returns to the store for the next.
 */
using Mirvale.Tests.Rules;
using static Mirvale.Tests.Rewards.StartPanelFixtures;

namespace Mirvale.Tests.Rewards;

public sealed class MysteryRewardTests
{
    [Fact]
    public void TheLuckyDipPaysWhatItShows()
    {
        using var game = AtStartPanel();
        var dip = LumoStore.main.items.Single(item => item.id == "mystery");
        var rewarder = PigInAPokeRewarder.main;
        // Exactly enough for one purchase per prize, so the gems left at the end can only come
        // from prizes.
        GameConstants.Gems = dip.cost * rewarder.rewards.Count;
        game.Open("OpenStore", LumoStore.PageName);

        foreach (var prize in rewarder.rewards)
        {
            Rig(rewarder.rewards, prize, (entry, weight) => entry.weight = weight);
            var before = Enum.GetValues<ItemID>().ToDictionary(item => item, ItemStock.Count);
            // The price is taken off beforehand. Without this a prize of gems would show as its
            // amount less the price, and any other prize would show two changes where Single
            // allows one.
            before[ItemID.coin] -= dip.cost;
            game.Click("mystery/Buy");
            game.WaitForPage(PigInAPokeRewarder.PageName);

            var (item, gained) = before.Select(pair => (pair.Key, ItemStock.Count(pair.Key) - pair.Value))
                .Single(change => change.Item2 != 0);
            var name = LocalizationAssistant.main[$"id/{item}"];
            Assert.Equal($"{name} (x{gained})", rewarder.description.Text);
            Assert.Same(prize.icon, rewarder.icon.Sprite);
            Assert.Equal(ItemStock.Count(item), UserUtils.ReadProfileFromDevice()[item]);

            game.Click("mystery_ok");
            game.WaitForPage(LumoStore.PageName);
        }
        // A missing translation would come back as its own key.
        Assert.All(PigInAPokeRewarder.RequriedLocalizationKeys(),
            key => Assert.NotEqual(key, LocalizationAssistant.main[key]));
        var gemsWon = rewarder.rewards.Where(prize => prize.item == ItemID.coin).Sum(prize => prize.count);
        Assert.Equal(gemsWon, GameConstants.Gems);
    }
}
