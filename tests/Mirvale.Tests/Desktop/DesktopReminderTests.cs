/*
 * Runs desktop reminders against a private message bus and a small notification service, with a
 * clock that the test moves by hand. Reminders fall due when the clock is advanced, travel over
 * the bus and are read back with the daemon's Next, or end up in the log when no service answers.
 * The bus must be up before the daemon and the reminders connect to it; the using declarations
 * close them in reverse order.
 */
using System.Collections.Concurrent;
using Mirvale.Desktop;

namespace Mirvale.Tests.Desktop;

public sealed class DesktopReminderTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task AReminderReachesTheDesktopWhileTheGameIsAwayAndComesOffWhenThePlayerReturns()
    {
        using var bus = PrivateBus.Start();
        using var daemon = await NotificationDaemon.Serve(bus.Address);
        var setup = new GameSetup().InLevel(14);
        var host = setup.CreateHost();
        var clock = new ManualClock(host);
        using var reminders = new DesktopReminders(bus.Address, host.WriteLog, clock);
        host.Reminders = reminders;
        using var game = new TestGame(setup.Game, host).ReachMenu();

        game.SetFocus(false);
        // A day and a half passes the one-day reminder, whose text is the one expected.
        clock.Advance(TimeSpan.FromDays(1.5));
        var shown = daemon.Next();
        Assert.Equal(
            ("Notify", "Mirvale", "Mirvale", Localization.Translate("oneDayNotificationSubtitle1")),
            (shown.Method, shown.Application, shown.Title, shown.Text));

        game.SetFocus(true);
        // The id must be the one the service handed out for the notification, or the desktop would
        // close nothing.
        Assert.Equal(new NotificationDaemon.Call("CloseNotification", shown.Id), daemon.Next());
    }

    [Fact]
    public async Task TextsTravelAsTheyAreWrittenWhateverTheyHoldAndACancelledOneNeverComes()
    {
        using var bus = PrivateBus.Start();
        using var daemon = await NotificationDaemon.Serve(bus.Address);
        var host = new HeadlessHost();
        var clock = new ManualClock(host);
        using var reminders = new DesktopReminders(bus.Address, host.WriteLog, clock);

        // Quotes, backticks, markup, a backslash and characters beyond ASCII must arrive
        // unchanged, which they would not if a shell or an escaping step handled them on the way.
        const string title = "\"; touch hacked; echo $HOME `id`", text = "Miaou & <b>ronron</b> 'ça' \\n 🐈";
        // The cancelled reminder is due an hour before the other, so if it were still sent it
        // would be the first call that Next returns.
        reminders.Schedule(new Reminder(1, "never", "never", host.Now.AddHours(1)));
        reminders.Schedule(new Reminder(2, title, text, host.Now.AddHours(2)));
        reminders.Cancel(1);
        clock.Advance(TimeSpan.FromHours(3));

        var call = daemon.Next();
        Assert.Equal(("Notify", title, text), (call.Method, call.Title, call.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutANotificationServiceADueReminderIsLogged(bool hasBus)
    {
        // One case has no bus address, the other a running bus on which nobody owns the
        // notification service.
        using var bus = hasBus ? PrivateBus.Start() : null;
        var host = new HeadlessHost();
        var lines = new BlockingCollection<string>();
        var clock = new ManualClock(host);
        using var reminders = new DesktopReminders(bus?.Address, entry => lines.Add(entry.Text), clock);

        reminders.Schedule(new Reminder(22, "Mirvale", "Come back!", host.Now.AddDays(1)));
        clock.Advance(TimeSpan.FromDays(1));

        var logged = new List<string>();
        // The lines found so far are checked before waiting for more, so the loop ends once the
        // reminder is logged. If it never is, TryTake gives up after Patience and the assertion
        // fails.
        while (!logged.Any(line => line.StartsWith("Reminder:")) && lines.TryTake(out var line, Patience))
            logged.Add(line);
        Assert.Contains("Reminder: Mirvale: Come back!", logged);
    }
}
