/*
 * Gives the game its machine through IHost: files, network, reminders, clipboard, browser, device
 * facts and log. Most members pass straight on to the data folder, the log or SDL, and a failed
 * copy or browser launch ends as a warning in the log, not as an exception. The device facts and
 * the seed are settled once, during construction, which is also when the installation id is read
 * or made. Disposing ends the reminders and the network, while the folder and the log, which are
 * passed in, stay open.
 */
namespace Mirvale.Desktop;

/// <summary>The real machine. The clipboard, the browser and the locale need a window to be open.</summary>
internal sealed class DesktopHost(DataFolder folder, IFileStore content, LogFile log, bool isDevMode)
    : IHost, IDisposable
{
    private readonly SystemNetwork _network = new();

    /// <summary>
    /// Windows goes through SDL, other systems through the session bus. Where the variable is not
    /// set the address is null, no connection is made, and due reminders end up in the log.
    /// </summary>
    private readonly DesktopReminders _reminders = OperatingSystem.IsWindows()
        ? new(new SystemNotifications(log.Write), log.Write)
        : new(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"), log.Write);

    public DeviceInfo Info { get; } = new()
    {
        UniqueId = folder.InstallationId(),
        MemoryMegabytes = SDL_GetSystemRAM(),
        Locale = PreferredLocale(),
        IsDevMode = isDevMode,
    };

    public DateTimeOffset Now => DateTimeOffset.Now;
    public long Seed { get; } = Random.Shared.NextInt64();
    public IFileStore Data => folder.Files;
    public IFileStore Pictures { get; init; } = folder.Files;
    public IFileStore Content => content;
    public INetwork Network => _network;
    public IReminders Reminders => _reminders;
    public bool KeepsRasters => true;

    public int FreeMegabytes
    {
        get
        {
            try
            {
                // The smaller value is picked while both are still long, so a huge disk gives
                // int.MaxValue and the cast cannot wrap round.
                return (int)Math.Min(int.MaxValue, new DriveInfo(folder.Root).AvailableFreeSpace / (1024 * 1024));
            }
            catch (Exception unknown) when (unknown is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // Free space that cannot be read counts as unlimited, not as none.
                return int.MaxValue;
            }
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => WarnUnless(SDL_SetClipboardText(value), "Copying");
    }

    /// <summary>The user's pictures folder, or null for a user who has no home folder.</summary>
    public static IFileStore? UserPictures() =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify)
            is { Length: > 0 } path ? new FolderFileStore(path) : null;

    public void OpenInBrowser(Uri address) => WarnUnless(SDL_OpenURL(address.AbsoluteUri), "Opening the browser");

    public void WriteLog(LogEntry entry) => log.Write(entry);

    public void Dispose()
    {
        _reminders.Dispose();
        _network.Dispose();
    }

    private static unsafe string PreferredLocale()
    {
        var count = 0;
        var locales = SDL_GetPreferredLocales(&count);
        var (language, country) = count > 0
            ? (PtrToStringUTF8(locales[0]->language), PtrToStringUTF8(locales[0]->country))
            : (null, null);
        // Both strings have been copied into managed ones by now, so the list can go.
        SDL_free(locales);
        // "pt" with "BR" gives "pt-BR", and "de" without a country gives "de". C and POSIX name no
        // language, so they give the same empty text as an empty list.
        return language is null or "C" or "POSIX" ? "" : country is null ? language : $"{language}-{country}";
    }

    private void WarnUnless(bool succeeded, string what)
    {
        if (!succeeded) log.Write(new LogEntry(LogLevel.Warning, $"{what} failed: {SDL_GetError()}"));
    }
}
