namespace Mirvale.Rewards;

public static class RewardH
{
    /// <summary>What quests and bonuses pay. The numbers are stored, so they never change.</summary>
    public enum AllRewards
    {
        GEMS,
        COINS,
        GLOVES,

        /// <summary>The tornado.</summary>
        HAMMER,
        FIREWORK,
        LIVES,
        UNLIMITEDLIVESFORTIME,
        SIMPLEBOMB,
        CROSSBOMB,
        MAGICBOMB,
    }
}
