namespace Mirvale.Desktop;

/// <summary>
/// Waits for each reminder's time on a timer of its own and then hands it to the desktop's notifications. Where they
/// do not take it, a reminder that falls due is written to the log. The timers live in this process, so no reminder
/// comes after the game has quit. Any thread may call it.
/// </summary>
internal sealed class DesktopReminders(INotifications desktop, Action<LogEntry> log, TimeProvider? clock = null)
    : IReminders, IDisposable
{
    private readonly Lock _gate = new();
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private readonly Dictionary<int, ITimer> _waiting = [];
    private readonly Dictionary<int, Task<uint?>> _showing = [];

    /// <summary>Through the notification service on the session bus.</summary>
    /// <param name="busAddress">The session bus, or null or empty for none.</param>
    public DesktopReminders(string? busAddress, Action<LogEntry> log, TimeProvider? clock = null)
        : this(new BusNotifications(busAddress, log), log, clock)
    {
    }

    public void Schedule(Reminder reminder)
    {
        Cancel(reminder.Id);
        var delay = reminder.At - _clock.GetUtcNow();
        lock (_gate)
        {
            // Made under the lock, so that a timer that is already due finds itself among the waiting ones.
            _waiting[reminder.Id] = _clock.CreateTimer(
                _ => Show(reminder), null, delay < TimeSpan.Zero ? TimeSpan.Zero : delay, Timeout.InfiniteTimeSpan);
        }
    }

    public void Cancel(int id)
    {
        lock (_gate)
        {
            if (_waiting.Remove(id, out var timer)) timer.Dispose();
            if (_showing.Remove(id, out var shown)) _ = TakeOff(shown);
        }
    }

    public void CancelAll()
    {
        lock (_gate)
        {
            foreach (var id in _waiting.Keys.Union(_showing.Keys).ToList()) Cancel(id);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var timer in _waiting.Values) timer.Dispose();
            _waiting.Clear();
        }
        desktop.Dispose();
    }

    private void Show(Reminder reminder)
    {
        lock (_gate)
        {
            if (!_waiting.Remove(reminder.Id, out var timer)) return;
            timer.Dispose();
            _showing[reminder.Id] = Send(reminder);
        }
    }

    /// <summary>The service's id of the message, or null when it went to the log.</summary>
    private async Task<uint?> Send(Reminder reminder)
    {
        if (await desktop.Show(reminder.Title, reminder.Text) is { } id) return id;
        log(new LogEntry(LogLevel.Info, $"Reminder: {reminder.Title}: {reminder.Text}"));
        return null;
    }

    private async Task TakeOff(Task<uint?> shown)
    {
        if (await shown is { } id) await desktop.Remove(id);
    }
}
