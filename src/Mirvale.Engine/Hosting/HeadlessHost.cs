namespace Mirvale.Engine;

/// <summary>A machine without window, sound or wall clock of its own, for tests and tools.</summary>
public sealed class HeadlessHost : IHost
{
    public DeviceInfo Info { get; init; } = new();

    /// <summary>Stands still unless its owner moves it.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.FromHours(1));

    public long Seed { get; set; } = 1;
    public IFileStore Data { get; init; } = new MemoryFileStore();
    public IFileStore Pictures { get; set; } = new MemoryFileStore();
    public IFileStore Content { get; init; } = FolderFileStore.ShippedContent();
    public INetwork Network { get; set; } = new OfflineNetwork();
    public string Clipboard { get; set; } = "";

    /// <summary>Records what is scheduled, unless its owner puts a real service in its place.</summary>
    public IReminders Reminders { get; set; } = new RecordedReminders();

    public int FreeMegabytes { get; set; } = 100_000;

    /// <summary>The addresses that a browser would have been given.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Every warning, error and exception so far.</summary>
    public List<LogEntry> Problems { get; } = [];

    /// <summary>Hears every log line, from the very start of a run.</summary>
    public event Action<LogEntry>? Logged;

    public void OpenInBrowser(Uri address) => OpenedAddresses.Add(address);

    /// <summary>Does the work at once, so that a run never depends on another thread's timing.</summary>
    public void RunInBackground(Action work) => work();

    public void WriteLog(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info) Problems.Add(entry);
        Logged?.Invoke(entry);
    }
}
