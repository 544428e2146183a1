/*
 * Turns a regex match into named groups and those groups into culture-independent numbers, so a
 * value type needs to supply only its pattern and group names.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrane.GameCore;

/// <summary>What the bracketed text forms of coordinates and ranges have in common.</summary>
internal static class TextForms
{
    /// <summary>
    /// The match may lie anywhere in the text unless the pattern is anchored.
    /// </summary>
    public static GroupCollection Fields(this Regex form, string raw, string kind, string shape) =>
        form.Match(raw) is { Success: true } match
            ? match.Groups
            : throw new FormatException(
                $"Can't to parse \"{raw}\" to {kind} format. It must have next format: {shape}");

    /// <summary>
    /// A group that took no part in the match has an empty span, which the parser rejects with a
    /// FormatException.
    /// </summary>
    public static int Int(this GroupCollection fields, string name) =>
        int.Parse(fields[name].ValueSpan, CultureInfo.InvariantCulture);

    public static float Float(this GroupCollection fields, string name) =>
        float.Parse(fields[name].ValueSpan, CultureInfo.InvariantCulture);
}
