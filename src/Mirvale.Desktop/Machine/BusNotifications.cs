/*
 * Shows and removes desktop messages over one D-Bus connection, which the first call opens and
 * later calls share through a stored task. Show and Remove both await that connection, hand the
 * request to NotificationService, and turn the failures that IsBusFailure lists into a logged
 * warning; other exceptions reach the caller. Where there is no connection, Show answers null and
 * Remove does nothing.
 */
using Tmds.DBus.Protocol;

namespace Mirvale.Desktop;

/// <summary>The desktop's notification service on the session bus, as Linux desktops have it.</summary>
/// <param name="busAddress">The session bus, or null or empty for none.</param>
internal sealed class BusNotifications(string? busAddress, Action<LogEntry> log) : INotifications
{
    private const string Application = "Mirvale";

    private readonly Lock _gate = new();
    private Task<DBusConnection?>? _bus;

    public async Task<uint?> Show(string title, string text)
    {
        try
        {
            if (await Bus() is { } bus) return await NotificationService.Notify(bus, Application, title, text);
        }
        catch (Exception refusal) when (IsBusFailure(refusal))
        {
            Warn($"The desktop did not take a reminder ({refusal.Message})");
        }
        return null;
    }

    public async Task Remove(uint id)
    {
        try
        {
            if (await Bus() is { } bus) await NotificationService.Close(bus, id);
        }
        catch (Exception refusal) when (IsBusFailure(refusal))
        {
            Warn($"A reminder could not be taken off the screen ({refusal.Message})");
        }
    }

    public void Dispose()
    {
        // The pattern tests for completion before it reads Result, so this never blocks on an
        // attempt that is still under way.
        if (_bus is { IsCompletedSuccessfully: true, Result: { } bus }) bus.Dispose();
    }

    private Task<DBusConnection?> Bus()
    {
        // The task is stored, not its result, so calls that overlap await the same attempt. A
        // refused connection is stored as null and is not tried again.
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
