namespace Mirvale.Engine;

/// <summary>The machine, as far as a game may know it.</summary>
public static class Device
{
    public static DeviceInfo Info => App.Current.Host.Info;

    /// <summary>Whether development keys and cheats work.</summary>
    public static bool IsDevMode => Info.IsDevMode;

    /// <summary>The local date and time. Unlike <see cref="Time"/>, it goes on in the background.</summary>
    public static DateTime Now => App.Current.Host.Now.DateTime;

    public static DateTime UtcNow => App.Current.Host.Now.UtcDateTime;

    /// <summary>The data folder.</summary>
    public static IFileStore Files => App.Current.Host.Data;

    /// <summary>The user's pictures folder.</summary>
    public static IFileStore Pictures => App.Current.Host.Pictures;

    public static string Clipboard
    {
        get => App.Current.Host.Clipboard;
        set => App.Current.Host.Clipboard = value;
    }

    /// <summary>The system's notification service.</summary>
    public static IReminders Reminders => App.Current.Host.Reminders;

    /// <summary>The megabytes free on the disk where the game keeps its files.</summary>
    public static int FreeMegabytes => App.Current.Host.FreeMegabytes;

    /// <summary>True for the only addresses that are ever handed to the system: http and https.</summary>
    public static bool IsWebAddress(string address) => WebAddress(address) is not null;

    /// <summary>Opens a web address in the system's browser, and ignores anything else.</summary>
    public static void OpenInBrowser(string address)
    {
        if (WebAddress(address) is { } uri) App.Current.Host.OpenInBrowser(uri);
    }

    /// <summary>Closes the game after this frame.</summary>
    public static void Quit() => App.Current.QuitRequested = true;

    internal static Uri? WebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;
}
