namespace Mirvale.Tools;

/// <summary>The seven-day bonus of the room screen, as a player takes it.</summary>
public static class BonusSteps
{
    /// <summary>The year of the first day on which the next bonus may be taken.</summary>
    public const string NextClaimYear = "dailyBonusdateTime.Year";

    private static DailyRewardHandler Bonus => DailyRewardHandler.instance!;

    /// <summary>A player whose next bonus may be taken now, whatever the date.</summary>
    public static GameSetup BonusDue(this GameSetup setup) => setup.Having((NextClaimYear, 1));

    extension<T>(T game) where T : GameDriver
    {
        /// <summary>Whether the pop-up offers today's gift box.</summary>
        public bool OffersBonus =>
            DailyRewardHandler.instance?.tabButtons.Any(tab => tab.Interactable && tab.Node.IsActiveInScene) == true;

        /// <summary>Taps today's gift box and waits until the gift can be collected.</summary>
        public T OpenTodaysGift()
        {
            game.Click($"Day{Bonus.currnetDailyBonus + 1}");
            game.RunUntil(() => game.CanClick("Collect"));
            return game;
        }
    }
}
