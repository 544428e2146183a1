namespace Mirvale.Engine;

/// <summary>Everything the engine knows of the machine. The desktop has one host; tests and tools have another.</summary>
public interface IHost
{
    DeviceInfo Info { get; }

    /// <summary>The wall clock, with the local offset from UTC.</summary>
    DateTimeOffset Now { get; }

    /// <summary>Seeds both random streams.</summary>
    long Seed { get; }

    /// <summary>The folder for saves and other files that the game writes.</summary>
    IFileStore Data { get; }

    /// <summary>The folder in which the user keeps pictures.</summary>
    IFileStore Pictures { get; }

    /// <summary>The shipped content, which is only read.</summary>
    IFileStore Content { get; }

    INetwork Network { get; }

    string Clipboard { get; set; }

    /// <summary>The system's notification service.</summary>
    IReminders Reminders { get; }

    /// <summary>Hands a web address to the system's browser.</summary>
    void OpenInBrowser(Uri address);

    void WriteLog(LogEntry entry);

    /// <summary>The megabytes free on the disk of the data folder.</summary>
    int FreeMegabytes => int.MaxValue;

    /// <summary>
    /// Whether the rasters of the shipped art that drawing waited for are kept in the data folder for the next run,
    /// which saves a player's start the time of making them again.
    /// </summary>
    bool KeepsRasters => false;

    /// <summary>Runs slow work, such as writing the save, where it cannot stall a frame, nor reach the app.</summary>
    void RunInBackground(Action work) => ThreadPool.UnsafeQueueUserWorkItem(_ => work(), null);
}

/// <summary>Facts that stay the same for a whole run.</summary>
public sealed record DeviceInfo
{
    /// <summary>Tells this installation from others, and says nothing about the machine or its user.</summary>
    public string UniqueId { get; init; } = "test-device";

    public int MemoryMegabytes { get; init; } = 8192;

    /// <summary>The user's language as a tag such as "en-GB" or "zh-TW"; empty when the system names none.</summary>
    public string Locale { get; init; } = "";

    /// <summary>Whether development keys and cheats work.</summary>
    public bool IsDevMode { get; init; }
}
