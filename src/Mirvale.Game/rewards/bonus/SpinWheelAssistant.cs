namespace Mirvale.Rewards;

/// <summary>The prizes of the fortune wheel in the order of its slots, and the draw that pays one.</summary>
public sealed class SpinWheelAssistant : SingletonAssistant<SpinWheelAssistant>
{
    public List<Reward> rewards { get; init; } = [];

    public static IEnumerable<string> RequriedLocalizationKeys() =>
        [.. PigInAPokeRewarder.ItemKeys(), "notifications/daily-title", "notifications/daily-message"];

    /// <summary>Draws a prize by weight, pays it where it is kept and saves the profile at once.</summary>
    public Reward? EmitReward()
    {
        if (rewards.PickByWeight(reward => reward.weight) is not { } drawn) return null;
        ItemStock.Add(drawn.item, drawn.count);
        CurrentUser.main.Save();
        return drawn;
    }

    /// <summary>One slot's prize. The wheel numbers them when it builds its slots.</summary>
    public sealed class Reward
    {
        public enum Type
        {
            Regular = 0,
            Rare = 1,
            Unique = 2,
        }

        public int index { get; set; }
        public required ItemID item { get; init; }
        public Type type { get; init; }
        public int count { get; init; } = 1;

        /// <summary>Its chance among the others; a test may change it.</summary>
        public float weight { get; set; } = 1;

        public required Sprite icon { get; init; }

        public override string ToString() => $"{count} {item}";
    }
}
