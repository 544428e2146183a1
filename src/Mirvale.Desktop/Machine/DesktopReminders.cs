using Tmds.DBus.Protocol;

namespace Mirvale.Desktop;

/// <summary>
/// Waits for each reminder's time on a timer of its own and then hands it to the desktop's notification service on
/// the session bus. Without a bus, or without a service on it, a reminder that falls due is written to the log. The
/// timers live in this process, so no reminder comes after the game has quit. Any thread may call it.
/// </summary>
/// <param name="busAddress">The session bus, or null or empty for none.</param>
internal sealed class DesktopReminders(string? busAddress, Action<LogEntry> log, TimeProvider? clock = null)
    : IReminders, IDisposable
{
    private const string Application = "Mirvale";

    private readonly Lock _gate = new();
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private readonly Dictionary<int, ITimer> _waiting = [];
    private readonly Dictionary<int, Task<uint?>> _showing = [];
    private Task<DBusConnection?>? _bus;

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
        if (_bus is { IsCompletedSuccessfully: true, Result: { } bus }) bus.Dispose();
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
        try
        {
            if (await Bus() is { } bus)
                return await NotificationService.Notify(bus, Application, reminder.Title, reminder.Text);
        }
        catch (Exception refusal) when (IsBusFailure(refusal))
        {
            Warn($"The desktop did not take a reminder ({refusal.Message})");
        }
        log(new LogEntry(LogLevel.Info, $"Reminder: {reminder.Title}: {reminder.Text}"));
        return null;
    }

    private async Task TakeOff(Task<uint?> shown)
    {
        try
        {
            if (await shown is { } id && await Bus() is { } bus) await NotificationService.Close(bus, id);
        }
        catch (Exception refusal) when (IsBusFailure(refusal))
        {
            Warn($"A reminder could not be taken off the screen ({refusal.Message})");
        }
    }

    private Task<DBusConnection?> Bus()
    {
        lock (_gate) return _bus ??= Connect();
    }

    private async Task<DBusConnection?> Connect()
    {
        if (string.IsNullOrEmpty(busAddress)) return null;
        var bus = new DBusConnection(busAddress);
        try
        {
            await bus.ConnectAsync();
            return bus;
        }
        catch (Exception refusal) when (IsBusFailure(refusal))
        {
            bus.Dispose();
            Warn($"There is no session bus for reminders ({refusal.Message})");
            return null;
        }
    }

    private static bool IsBusFailure(Exception failure) => failure is DBusErrorReplyException or DBusConnectionException
        or DBusConnectFailedException or DBusMessageException or IOException or System.Net.Sockets.SocketException;

    private void Warn(string text) => log(new LogEntry(LogLevel.Warning, text));
}
