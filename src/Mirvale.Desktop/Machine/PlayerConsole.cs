using System.Runtime.InteropServices;
using System.Text;

namespace Mirvale.Desktop;

/// <summary>
/// Where the program's own words go. On Windows the game is a windowed program, so that starting it from the desktop
/// opens no console beside it; started from a console, it prints there all the same. With neither, as from the
/// desktop, what it would have printed is shown in a message box instead.
/// </summary>
internal static partial class PlayerConsole
{
    private const string Title = "Mirvale";
    private const string LeadIn = Title + ": ";
    private const int ParentProcess = -1;
    private const int StandardError = -12;

    /// <summary>Whether the standard streams reach somebody. Call it before anything is written to them.</summary>
    public static bool IsAttached() =>
        !OperatingSystem.IsWindows() || HasHandle(GetStdHandle(StandardError)) || AttachConsole(ParentProcess);

    /// <summary>
    /// The standard output. On Windows one that goes to a file or a pipe would be written in the console's old code
    /// page, which turns the letters of most names into question marks, so it is written in UTF-8.
    /// </summary>
    public static TextWriter Output => OperatingSystem.IsWindows() && Console.IsOutputRedirected
        ? InUtf8(Console.OpenStandardOutput())
        : Console.Out;

    /// <summary>The standard error, as <see cref="Output"/>.</summary>
    public static TextWriter Errors => OperatingSystem.IsWindows() && Console.IsErrorRedirected
        ? InUtf8(Console.OpenStandardError())
        : Console.Error;

    /// <summary>
    /// Shows the text in a box of its own, which waits for the player. It needs no window open. The box's title names
    /// the game, so a refusal's lead-in that names it for the console is left out.
    /// </summary>
    public static unsafe void Show(string text, bool isProblem) => SDL_ShowSimpleMessageBox(
        isProblem ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION,
        Title, WithoutLeadIn(text.TrimEnd()), null);

    private static string WithoutLeadIn(string text) =>
        text.StartsWith(LeadIn, StringComparison.Ordinal) ? text[LeadIn.Length..] : text;

    private static StreamWriter InUtf8(Stream stream) => new(stream, new UTF8Encoding(false)) { AutoFlush = true };

    private static bool HasHandle(nint handle) => handle != 0 && handle != -1;

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int process);
}
