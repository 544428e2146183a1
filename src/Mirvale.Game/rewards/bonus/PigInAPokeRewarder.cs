namespace Mirvale.Rewards;

/// <summary>Gives one item drawn by weight, and shows on its page what it was.</summary>
public sealed class PigInAPokeRewarder : SingletonAssistant<PigInAPokeRewarder>
{
    public const string PageName = "PigInAPoke";
    public const string localizationItemFormat = "id/{0}";

    public List<Reward> rewards { get; init; } = [];
    public required Image icon { get; init; }
    public required Label description { get; init; }

    /// <summary>The phrase key of every item, in the order of their numbers.</summary>
    public static IEnumerable<string> ItemKeys() =>
        Enum.GetValues<ItemID>().Select(item => string.Format(localizationItemFormat, item));

    public static IEnumerable<string> RequriedLocalizationKeys() => ItemKeys();

    /// <summary>Does nothing when there is nothing to draw.</summary>
    public void GetReward()
    {
        if (rewards.PickByWeight(reward => reward.weight) is not { } drawn) return;

        // Saved here too, so that the prize is kept whoever asks for it.
        ItemStock.Add(drawn.item, drawn.count);
        CurrentUser.main.Save();
        ItemCounter.RefreshAll();

        var name = LocalizationAssistant.main[string.Format(localizationItemFormat, drawn.item)];
        description.Text = $"{name} (x{drawn.count})";
        icon.Sprite = drawn.icon;
        AudioAssistant.Shot("RewardedAd");
        UIAssistant.main.ShowPageWhenStill(PageName);
    }

    public sealed class Reward(ItemID item, int count, float weight)
    {
        public ItemID item { get; } = item;
        public int count { get; } = count;

        /// <summary>Its chance among the others; a test may change it.</summary>
        public float weight { get; set; } = weight;

        public Sprite? icon { get; init; }
    }
}
