using System.Runtime.InteropServices;

namespace Mirvale.Desktop;

/// <summary>
/// The system's notifications as SDL reaches them, which on Windows are its notices in the corner of the screen.
/// Where the system has none, SDL says why, and the reminder goes to the log.
/// </summary>
internal sealed partial class SystemNotifications(Action<LogEntry> log) : INotifications
{
    private const string Library = "SDL3";

    /// <summary>The call can wait on the system, so it is made away from the caller's thread.</summary>
    public Task<uint?> Show(string title, string text) => Task.Run(() =>
    {
        var id = ShowNotification(title, text, 0, 0, 0);
        if (id != 0) return id;
        log(new LogEntry(LogLevel.Warning, $"The desktop did not take a reminder ({SDL_GetError()})"));
        return (uint?)null;
    });

    public Task Remove(uint id) => Task.Run(() => RemoveNotification(id));

    public void Dispose()
    {
    }

    // The bindings have not caught up with these two yet. The notice has no picture of its own and no buttons.
    [LibraryImport(Library, EntryPoint = "SDL_ShowNotification", StringMarshalling = StringMarshalling.Utf8)]
    private static partial uint ShowNotification(string title, string message, nint icon, nint actions, int actionCount);

    [LibraryImport(Library, EntryPoint = "SDL_RemoveNotification")]
    private static partial void RemoveNotification(uint id);
}
