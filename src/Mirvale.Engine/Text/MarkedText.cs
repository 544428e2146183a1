/*
 * Turns tagged text into a flat list of code points, each with the emphasis in force where it
 * stood. Parse walks the tags from left to right, handing the text between them to Append and the
 * tags to Obey. Obey changes the flags and stacks from which Current builds the emphasis of what
 * follows, so text before a tag must be appended before the tag is obeyed.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Mirvale.Engine;

/// <summary>What the tags around a character ask for. Without a colour, the label's own is used.</summary>
internal readonly record struct Emphasis(float Scale, Color? Color, bool Bold, bool Italic, Sprite? Icon = null);

internal readonly record struct MarkedCharacter(int CodePoint, Emphasis Emphasis);

/// <summary>Turns the text of a <see cref="Label"/> into characters. What is not a valid tag stays as text.</summary>
internal sealed partial class MarkedText
{
    /// <summary>Holds an icon's place. It has no direction of its own, and a line does not break before it.</summary>
    public const char IconStandIn = '@';

    private readonly List<MarkedCharacter> _characters = [];
    /// <summary>
    /// Sizes and colours nest, and a closing tag brings back the enclosing value. Bold and italic
    /// are mere flags, which the first closing tag ends however often they were opened.
    /// </summary>
    private readonly Stack<float> _scales = [];
    private readonly Stack<Color?> _colors = [];
    private readonly float _baseSize;
    private bool _bold;
    private bool _italic;

    private MarkedText(float baseSize) => _baseSize = baseSize;

    [GeneratedRegex("""<(?<tag>/?[a-z]+)(?:(?: name)?="?(?<value>[^<>"]+)"?)?>""")]
    private static partial Regex Tag { get; }

    [GeneratedRegex(@"^[\w-]+(/[\w-]+)*$")]
    private static partial Regex ArtName { get; }

    private Emphasis Current => new(
        _scales.TryPeek(out var scale) ? scale : 1, _colors.TryPeek(out var color) ? color : null, _bold, _italic);

    public static List<MarkedCharacter> Parse(string text, bool obeyTags, float baseSize)
    {
        var parser = new MarkedText(baseSize);
        var done = 0;
        for (var tag = obeyTags ? Tag.Match(text) : Match.Empty; tag.Success; tag = tag.NextMatch())
        {
            parser.Append(text.AsSpan(done..tag.Index));
            // A refused tag leaves done at its opening bracket, so the next Append copies it as
            // text. An obeyed one is skipped whole.
            done = tag.Index + (parser.Obey(tag.Groups["tag"].Value, tag.Groups["value"].Value) ? tag.Length : 0);
        }
        parser.Append(text.AsSpan(done));
        return parser._characters;
    }

    private void Append(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value != '\r') _characters.Add(new(rune.Value == '\t' ? ' ' : rune.Value, Current));
    }

    private bool Obey(string tag, string value)
    {
        switch (tag)
        {
            case "b" or "/b": _bold = tag == "b"; break;
            case "i" or "/i": _italic = tag == "i"; break;
            case "color" when ParseColor(value) is { } color: _colors.Push(color); break;
            case "/color": _colors.TryPop(out _); break;
            case "size" when ParseScale(value) is { } scale: _scales.Push(scale); break;
            case "/size": _scales.TryPop(out _); break;
            case "icon" or "sprite" when FindIcon(value) is { } icon:
                // The icon in the emphasis is what tells this character from a typed @.
                _characters.Add(new(IconStandIn, Current with { Icon = icon }));
                break;
            default: return false;
        }
        return true;
    }

    private static Color? ParseColor(string value)
    {
        if (value is not ['#', .. { Length: 6 or 8 } digits]) return null;
        // Six digits are padded to full opacity: #FF8000 is read as FF8000FF, alpha 1, while
        // #FF800080 gets 128 / 255, about 0.5.
        if (!uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, null, out var rgba)) return null;
        return Color.Hex((int)(rgba >> 8)).WithAlpha((rgba & 255) / 255f);
    }

    /// <summary>
    /// Gives a factor on the label's size, which replaces an enclosing one instead of multiplying
    /// it: 60% gives 0.6, and 21 in a label of size 42 gives 0.5.
    /// </summary>
    private float? ParseScale(string value) =>
        float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) && size is > 0 and <= 1000
            ? size / (value.EndsWith('%') ? 100 : _baseSize)
            : null;

    private static Sprite? FindIcon(string name)
    {
        if (!ArtName.IsMatch(name)) return null;
        if (!name.Contains('/')) name = $"inline/{name}";
        // The check comes before the load, so a tag that names a missing picture stays visible as
        // text.
        return Assets.Files.Exists($"art/{name}.svg") ? Sprite.Load(name) : null;
    }
}
