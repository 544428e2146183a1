/*
 * Turns a verb's arguments into named values and reads them as text, sizes or numbers. The
 * constructor rejects unknown names and missing values, while a size or number is parsed only when
 * asked for, so a malformed one throws at that point.
 */
namespace Mirvale.Tools;

/// <summary>A mistake on the command line. Its message is all that the user sees.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>A verb's options, each written as <c>--name value</c>.</summary>
public sealed class VerbOptions
{
    private readonly Dictionary<string, string> _values = [];

    public VerbOptions(string[] arguments, params string[] known)
    {
        foreach (var pair in arguments.Chunk(2))
        {
            // An argument must start with two dashes and the rest must be a known name, matched by
            // case.
            if (pair[0] is not ['-', '-', .. var name] || !known.Contains(name))
                throw new UsageException($"Unknown option {pair[0]}. There are: --{string.Join(", --", known)}.");
            // A last chunk of one item, such as --out with nothing after it, has no value and
            // throws. A repeated option keeps its last value.
            _values[name] = pair is [_, var value] ? value : throw new UsageException($"--{name} needs a value.");
        }
    }

    /// <summary>
    /// Exactly two positive whole numbers pass: 540x960 does, but 540x0 and 1x2x3 throw.
    /// </summary>
    public (int Width, int Height) Size => (Text("size") ?? "540x960").Split('x') is [var w, var h]
        && int.TryParse(w, out var width) && int.TryParse(h, out var height) && width > 0 && height > 0
            ? (width, height)
            : throw new UsageException("--size takes a width and a height, such as 540x960.");

    public string? Text(string name) => _values.GetValueOrDefault(name);

    public string Required(string name) => Text(name) ?? throw new UsageException($"--{name} is needed.");

    /// <summary>
    /// An absent option gives null, which lets the caller choose a default; text that is no whole
    /// number throws.
    /// </summary>
    public int? Number(string name) => Text(name) is not { } text ? null
        : int.TryParse(text, out var number) ? number
        : throw new UsageException($"--{name} takes a whole number.");

    /// <summary>Whether <c>--only</c> lets a name through.</summary>
    public bool Wants(string name) => name.Contains(Text("only") ?? "", StringComparison.OrdinalIgnoreCase);
}
