/*
 * Checks the reminders that are handed to the device when the player leaves and withdrawn on
 * return. Losing focus schedules them and gaining it clears them, so the tests switch the focus
 * and read the host's recorded list in between. Time away is imitated by moving the host's clock
 * while the game stands still. Dates in a save are written relative to the moment at which a fresh
 * host starts.
 */
namespace Mirvale.Tests.Services;

public sealed class ReminderTests
{
    private const int Day = 86_400;
    /// <summary>
    /// A new headless host gives the time at which a booted game begins, so saved dates can be
    /// placed before the game exists.
    /// </summary>
    private static readonly DateTimeOffset Boot = new HeadlessHost().Now;

    private static TavNotificationHandler Scheduler => TavNotificationHandler.Instance!;

    /// <summary>
    /// Expected seconds stand in the order in which the reminders are scheduled, not by time: the
    /// bonus after 22 hours comes behind the three days. With two lives missing, ten minutes for
    /// the first and thirty for the second make forty.
    /// </summary>
    public static TheoryData<string, (string, object)[], int[]> States => new()
    {
        { "lives full, no bonus taken", [], [Day, 3 * Day] },
        {
            // Two lives short, the next in ten minutes: full in forty.
            "two lives short", [("lifes", 3), .. At("energy", Boot.AddMinutes(10))], [40 * 60, Day, 3 * Day]
        },
        {
            // The bonus was taken two hours ago, so the next is due in twenty-two.
            "bonus taken", [.. At("dailyBonusNotification", Boot.AddHours(22))], [Day, 3 * Day, 22 * 3600]
        },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void LeavingTheGameSchedulesWhatIsDueAndReturningTakesAllBack(
        string state, (string, object)[] save, int[] secondsAhead)
    {
        using var game = TestGame.Boot(new GameSetup().InLevel(14).Having(save)).ReachMenu();
        var reminders = (RecordedReminders)game.Host.Reminders;

        game.SetFocus(false);
        var leftAt = game.Host.Now;
        var due = reminders.Pending.Select(reminder => (reminder.At - leftAt).TotalSeconds).ToArray();
        // The lengths are compared first, because Zip stops at the shorter list and would hide a
        // missing or extra reminder.
        Assert.True(due.Length == secondsAhead.Length, state);
        // Saved dates count from the boot, and reaching the menu uses up some seconds, so a
        // reminder may be up to 20 seconds nearer than planned.
        foreach (var (expected, actual) in secondsAhead.Zip(due)) Assert.InRange(actual, expected - 20, expected + 1);

        game.SetFocus(true);
        Assert.Empty(reminders.Pending);
    }

    [Fact]
    public void WithTheBellOffLeavingSchedulesNothingAndClearsWhatWasLeftBefore()
    {
        using var game = TestGame.Boot(new GameSetup().Returning().Having(("notification", 0))).ReachMenu();
        // A reminder is planted by hand, so an empty list proves clearing and not just that
        // nothing was added.
        game.Host.Reminders.Schedule(new Reminder(TavNotificationHandler.OneDayId, "old", "old", Boot.AddDays(1)));

        game.SetFocus(false);
        Assert.Empty(((RecordedReminders)game.Host.Reminders).Pending);
    }

    [Fact]
    public void TextsStartAtTheFirstVariantsAndTheComeBackTextMovesOnAfterADayAway()
    {
        // The one-day reminder has no title among these terms, and the test expects Mirvale there.
        // Two numbered variants per text make a move to the next one visible.
        var terms = """
            threeDayNotificationTitle = Come home
            oneDayNotificationSubtitle1 = first day
            oneDayNotificationSubtitle2 = second day
            threeDayNotificationSubtitle1 = first three
            threeDayNotificationSubtitle2 = second three
            """;
        var setup = new GameSetup().Returning() with
        {
            Content = new Dictionary<string, string> { ["terms/English/reminders.txt"] = terms },
        };
        using var game = TestGame.Boot(setup).ReachMenu();
        var reminders = (RecordedReminders)game.Host.Reminders;

        game.SetFocus(false);
        Assert.Equal(("Mirvale", "first day"), Words(TavNotificationHandler.OneDayId));
        Assert.Equal(("Come home", "first three"), Words(TavNotificationHandler.ThreeDaysId));

        // A day and a half passes the one-day reminder but not the three-day one, so the first
        // moves to its second text and the other keeps its own.
        game.Host.Now += TimeSpan.FromDays(1.5);
        game.SetFocus(true);
        game.SetFocus(false);
        Assert.Equal(("Mirvale", "second day"), Words(TavNotificationHandler.OneDayId));
        Assert.Equal(("Come home", "first three"), Words(TavNotificationHandler.ThreeDaysId));

        (string, string) Words(int id) => reminders.Find(id) is { } found ? (found.Title, found.Text) : default;
    }

    [Fact]
    public void TheSchedulersClockCountsTheTimeAwayAtItsNextTick()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu();
        // The clock is compared only after the time from the internet has arrived; before that
        // there is no base to count from.
        game.RunUntil(() => Scheduler.HasTimeFromInternet);
        game.RunFor(1);
        var before = Scheduler.InternetDateTime;

        game.SetFocus(false);
        game.Host.Now += TimeSpan.FromMinutes(10);
        game.SetFocus(true);
        // A little over one second holds exactly one tick, which adds its own second to the ten
        // minutes away.
        game.RunFor(1.1f);

        Assert.Equal(before.AddMinutes(10).AddSeconds(1), Scheduler.InternetDateTime);
    }

    /// <summary>The six keys under which a date is stored for an id.</summary>
    private static (string, object)[] At(string id, DateTimeOffset time) =>
    [
        (id + "dateTime.Year", time.Year), (id + "dateTime.Month", time.Month), (id + "dateTime.Day", time.Day),
        (id + "dateTime.Hour", time.Hour), (id + "dateTime.Minute", time.Minute), (id + "dateTime.Second", time.Second),
    ];
}
