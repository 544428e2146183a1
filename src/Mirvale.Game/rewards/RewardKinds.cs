namespace Mirvale.Rewards;

/// <summary>What each kind of reward looks like, and which balance it raises.</summary>
public static class RewardKinds
{
    private static Dictionary<ERewardType, (string Icon, Action<int> Raise)> Table => field ??= new()
    {
        // What a won level pays is called a star in the stored data, and is a coin to the player.
        [ERewardType.Stars] = ("ui/coin", amount => GameConstants.Coins += amount),
        [ERewardType.Fish] = ("ui/gem", amount => GameConstants.Gems += amount),
        [ERewardType.Tornado] = ("ui/booster-tornado", amount => GameConstants.tornado += amount),
        [ERewardType.Glove] = ("ui/booster-glove", amount => GameConstants.glove += amount),
        [ERewardType.Firework] = ("ui/booster-firework", amount => GameConstants.fireworks += amount),
        [ERewardType.Heart] = ("ui/heart", AddLives),
        [ERewardType.InfiniteHeart] = ("rewards/heart-unlimited", AddUnlimitedMinutes),
        [ERewardType.BombBoost1] = ("pieces/purple-bomb", amount => GameConstants.BombBoost1Count += amount),
        [ERewardType.BombBoost2] = ("pieces/blue-line-h", amount => GameConstants.BombBoost2Count += amount),
        [ERewardType.BombBoost3] = ("pieces/rainbow-cake", amount => GameConstants.BombBoost3Count += amount),
        [ERewardType.Star] = ("ui/star", amount => GameConstants.TotalStarsCollected += amount),
    };

    // Every kind but None has an entry.
    extension(ERewardType kind)
    {
        public string Icon => Table[kind].Icon;

        /// <summary>Raises the kind's balance. Unlimited lives are counted in minutes. Quests are not told.</summary>
        public void Grant(int amount)
        {
            Table[kind].Raise(amount);

            // An open level scene counts the boosters in the profile, and would store those counts over the new ones.
            if (kind is ERewardType.Glove or ERewardType.Firework or ERewardType.Tornado)
                gui_script.instance?.LendBoostersToProfile();
        }
    }

    private static void AddLives(int count)
    {
        for (var i = 0; i < count; i++) EnergyManager.instance?.AddEnergy();
        Prefs.Save();
    }

    private static void AddUnlimitedMinutes(int minutes)
    {
        EnergyManager.instance?.ActivateInfiniteLife(Device.Now.AddMinutes(minutes));
        Prefs.Save();
    }
}
