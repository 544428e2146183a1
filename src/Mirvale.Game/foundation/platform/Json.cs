/*
 * Converts between trees of plain values and JSON text, without any state of its own. Writing
 * recurses through Serialize, with Members handling the entries of a map. Reading parses the text
 * once, and Plain and PlainMap then copy it into ordinary collections.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Mirvale.Foundation;

/// <summary>
/// JSON as plain values: dictionaries, lists, texts, numbers, booleans and null. What it writes is compact and pure
/// ASCII. What it reads has a long for every whole number and a double for any other.
/// </summary>
public static class Json
{
    /// <summary>
    /// The order of the cases matters: a dictionary is enumerable too, so maps are tested before
    /// lists, and a string would otherwise be written as a list of letters. A double without a
    /// fraction loses its type: 5.0 is written as 5 and read back as a long.
    /// </summary>
    public static string Serialize(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        sbyte or byte or short or ushort or int or uint or long or ulong or decimal => Text(value),
        IDictionary map => $"{{{string.Join(',', Members(map))}}}",
        IEnumerable list and not string => $"[{string.Join(',', list.Cast<object?>().Select(Serialize))}]",
        _ => Quoted(Text(value)),
    };

    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static object? Deserialize(string text)
    {
        using var document = JsonDocument.Parse(text);
        // The copy has to be complete before the document is disposed, because its elements can't
        // be read afterwards. This is why Plain ends its list with ToList.
        return Plain(document.RootElement);
    }

    /// <summary>A value that was read and has to be an object.</summary>
    public static Dictionary<string, object?> Map(object? value) =>
        value as Dictionary<string, object?> ?? throw new JsonException("An object was expected.");

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static IEnumerable<string> Members(IDictionary map) =>
        map.Keys.Cast<object>().Select(key => $"{Quoted(Text(key))}:{Serialize(map[key])}");

    private static string Quoted(string text)
    {
        // The two strings run in parallel: a line feed is at index 4 of the first, and index 4 of
        // the second holds the n that follows the backslash.
        const string special = "\"\\\b\f\n\r\t", escapes = "\"\\bfnrt";
        var quoted = new StringBuilder("\"");
        foreach (var letter in text)
        {
            if (special.IndexOf(letter) is >= 0 and var index) quoted.Append('\\').Append(escapes[index]);
            else if (letter is >= ' ' and <= '~') quoted.Append(letter);
            else quoted.Append($"\\u{(int)letter:x4}");
        }
        return quoted.Append('"').ToString();
    }

    /// <summary>
    /// A number that doesn't fit a long, such as 9223372036854775808, falls through to the double
    /// case.
    /// </summary>
    private static object? Plain(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => PlainMap(json),
        JsonValueKind.Array => json.EnumerateArray().Select(Plain).ToList(),
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Number when json.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => json.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        _ => null,
    };

    private static Dictionary<string, object?> PlainMap(JsonElement json)
    {
        var map = new Dictionary<string, object?>();
        // Assigning by index lets the last of several members with the same name win, where Add
        // would throw.
        foreach (var member in json.EnumerateObject()) map[member.Name] = Plain(member.Value);
        return map;
    }
}
