/*
 * Turns the command line into an immutable Options record. Parse takes the arguments from a queue,
 * left to right: each option it knows yields a copy of the record with one property changed, and
 * an option with a value takes the next argument from the same queue. The value parsers check
 * spelling and range and throw UsageException, whose message points to --help. The rule that ties
 * some options to --dev is checked after the last argument, so the order of options does not
 * matter.
 */
using System.Globalization;

namespace Mirvale.Desktop;

internal enum RendererChoice
{
    /// <summary>
    /// As the first member this is the enum's zero, and so what Renderer holds when no --renderer
    /// is given.
    /// </summary>
    Automatic,
    Cpu,
    OpenGl,
}

/// <summary>A mistake on the command line.</summary>
internal sealed class UsageException(string mistake) : Exception($"{mistake} See --help.");

/// <summary>The command line.</summary>
internal sealed record Options
{
    public const string Help = """
        Usage: Mirvale [options]

          --data DIR          the folder for saves, the log and your own settings.json
                              (default: Mirvale in your user's data folder)
          --size WxH          the window's size, such as 540x960 (default: 9:16, fitted to the desktop)
          --renderer cpu|gl   draw on the processor or with OpenGL (default: OpenGL if there is a graphics card)
          --dev               turn on the development keys and cheats, and print the log
          --level N           with --dev: make level N your current level and start it at once
          --autoplay          with --dev: have the automatic player play the first level that starts
          --errands           with --dev: play on unattended, every level and what lies between them
          --help              show this text
          --version           show the version
        """;

    public string? DataPath { get; init; }
    public WindowSize? Size { get; init; }
    public RendererChoice Renderer { get; init; }
    public bool IsDevMode { get; init; }
    public int? Level { get; init; }
    public bool Autoplay { get; init; }
    public bool Errands { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    /// <exception cref="UsageException">An option is unknown, or its value is missing or wrong.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            // A repeated option overwrites the earlier value: "--level 2 --level 1" leaves 1.
            options = option switch
            {
                "--data" => options with { DataPath = TakeValue(option, rest) },
                "--size" => options with { Size = ParseSize(TakeValue(option, rest)) },
                "--renderer" => options with { Renderer = ParseRenderer(TakeValue(option, rest)) },
                "--dev" => options with { IsDevMode = true },
                "--level" => options with { Level = ParseLevel(TakeValue(option, rest)) },
                "--autoplay" => options with { Autoplay = true },
                "--errands" => options with { Errands = true },
                "--help" or "-h" => options with { ShowHelp = true },
                "--version" => options with { ShowVersion = true },
                _ => throw new UsageException($"\"{option}\" is not an option."),
            };
        }
        // "--autoplay --dev" passes as "--dev --autoplay" does, and "--autoplay" alone throws.
        return options is { IsDevMode: false } and ({ Level: not null } or { Autoplay: true } or { Errands: true })
            ? throw new UsageException("--level, --autoplay and --errands need --dev.")
            : options;
    }

    /// <summary>
    /// An empty value or one that begins with two dashes counts as missing, so "--data --dev" is
    /// refused and does not take "--dev" for a folder. A single leading dash is let through.
    /// </summary>
    private static string TakeValue(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value is not ("" or ['-', '-', ..])
            ? value
            : throw new UsageException($"{option} needs a value.");

    /// <summary>
    /// The text must split into exactly two parts, so "540" and "1x2x3" are refused before any size
    /// is made. A part that is not a plain number becomes 0 and is put to IsAllowed like any other.
    /// </summary>
    private static WindowSize ParseSize(string text) =>
        text.Split('x', 'X') is [var width, var height]
        && new WindowSize(NumberOrZero(width), NumberOrZero(height)) is { IsAllowed: true } size
            ? size
            : throw new UsageException(
                $"--size takes WxH from {WindowSize.Smallest} to {WindowSize.Largest}, not \"{text}\".");

    /// <summary>
    /// Text that is not a number arrives here as 0, so it fails the same test as a level below 1
    /// and gets the same message.
    /// </summary>
    private static int ParseLevel(string text) => NumberOrZero(text) is > 0 and var number
        && number <= GameConstants.ShippedLevels
            ? number
            : throw new UsageException(
                $"--level takes a number from 1 to {GameConstants.ShippedLevels}, not \"{text}\".");

    /// <summary>
    /// NumberStyles.None takes digits only: "+5", "-5", " 5" and "1,000" all give 0, as does a
    /// number too large for an int. Callers have to treat 0 as a wrong value.
    /// </summary>
    private static int NumberOrZero(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// The match is exact, so "GL" is refused, and Automatic cannot be asked for by name.
    /// </summary>
    private static RendererChoice ParseRenderer(string text) => text switch
    {
        "cpu" => RendererChoice.Cpu,
        "gl" => RendererChoice.OpenGl,
        _ => throw new UsageException($"--renderer takes cpu or gl, not \"{text}\"."),
    };
}
