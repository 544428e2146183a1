namespace Mirvale.Rewards;

// When the quest day and the quest week turn: at midnight, and at the end of Sunday.
public sealed partial class QuestManager
{
    private const string DayKey = "DailyQuestStartDate";
    private const string LastDayOfWeekKey = "WeeklyhQuestStartDate";

    public bool receivedTimeFromInternet { get => Clock.IsKnown; set => Clock.IsKnown = value; }
    public DateTime currentDateTime => Clock.currentDateTime;
    public string remainingTimeForDailyQuest => Clock.RemainingText;

    /// <summary>The quest day whose quests are drawn, in the clock's stored form; empty before the first.</summary>
    public static string QuestDay => Prefs.GetString(DayKey);

    private InternetClock Clock => field ??= new InternetClock(this, RunDay);

    /// <summary>The first such weekday from a start on, which may be the start itself.</summary>
    public static DateTime GetNextWeekday(DateTime start, DayOfWeek day) =>
        start.AddDays((day - start.DayOfWeek + 7) % 7);

    public void EnableInternetTime() => Clock.Start();

    public void DisableInternetTime() => Clock.Stop();

    private void StartClockIfUnlocked()
    {
        Clock.useLocalTime = !InternetClock.HasTimePage || AdsManager.instance is { testAds: true };
        if (GameConstants.Level >= GameConstants.levelToStartQuests) EnableInternetTime();
    }

    private Routine RunDay()
    {
        BeginDay(currentDateTime);

        // After the draw, which would wipe it: a video that waited for the clock counts for the day that finds it.
        if (GameConstants.WatchedAdForQuest)
        {
            GameConstants.WatchedAdForQuest = false;
            AddProgressForTask(AllQuests.WATCH_AD_FOR_2X_REWARD, 1);
        }

        yield return Wait.For(Clock.CountDownToMidnight());
        BeginDay(currentDateTime.AddDays(1));
        CallAfter(0, EnableInternetTime);
    }

    /// <summary>Catches up with a date, however many days have passed. On the same day it changes nothing.</summary>
    private void BeginDay(DateTime today)
    {
        var endOfWeek = InternetClock.ParseDay(Prefs.GetString(LastDayOfWeekKey));
        if (endOfWeek is null || today.Date > endOfWeek) ResetWeeklyQuests();
        Saved.Set(LastDayOfWeekKey, InternetClock.DayText(GetNextWeekday(today, DayOfWeek.Sunday)));

        if (Prefs.GetString(DayKey) == InternetClock.DayText(today)) return;
        Saved.Set(DayKey, InternetClock.DayText(today));
        GenerateTodaysQuests();
    }
}
