using System.Text;

namespace Mirvale.Tools;

/// <summary>How a file is written, which decides the changes that keep some of its form.</summary>
public enum FileShape
{
    Bytes,
    Lines,
    Json,
    Xml,
}

/// <summary>
/// Damages a good file the way disks, editors and careless hands do: flipped bits, bytes put in or taken out, a cut
/// end, lines and nodes doubled or dropped, numbers out of range, values of the wrong type, deep nesting, long texts
/// and broken UTF-8. The same seed always gives the same damage.
/// </summary>
public sealed class Mutator(long seed)
{
    private const int MostChanges = 3;

    private static readonly string[] HugeNumbers =
    [
        "2147483648", "-2147483649", "4294967296", "9223372036854775808", "99999999999999999999999999",
        "1e39", "-1e39", "1e309", "NaN", "Infinity", "-0", "0x7fffffff", "1.5", "-1",
    ];

    private static readonly string[] WrongTypes =
    [
        "[]", "{}", "true", "null", "\"text\"", "[1,2,3]", "{\"a\":1}", "\"\"", "1.25",
    ];

    private static readonly string[] WrongAttributes = ["", "text", "true", "(1, 2", "(1, 2, 3)", ";;;", "-", " 1 "];

    private static readonly byte[][] BrokenUtf8 =
    [
        [0xFF], [0xC0, 0x80], [0xED, 0xA0, 0x80], [0xE2, 0x82], [0xF4, 0x90, 0x80, 0x80], [0x80, 0x80, 0x80], [0xEF, 0xBB, 0xBF],
    ];

    private readonly Rng _random = new(seed);

    /// <summary>The name of each change made so far, for telling what a failing case did.</summary>
    public List<string> Changes { get; } = [];

    public byte[] Mutate(byte[] original, FileShape shape)
    {
        if (_random.Chance(0.02f))
        {
            Changes.Add("empty");
            return [];
        }

        var bytes = original;
        for (var count = _random.Range(1, MostChanges + 1); count > 0; count--) bytes = Change(bytes, shape);
        return bytes;
    }

    /// <summary>Damage to a text, as it would read after its bytes were damaged.</summary>
    public string Mutate(string original, FileShape shape) =>
        Encoding.UTF8.GetString(Mutate(Encoding.UTF8.GetBytes(original), shape));

    private byte[] Change(byte[] bytes, FileShape shape)
    {
        // Half of the changes keep the form, where the file has one, so that the readers behind the parser are reached.
        if (shape != FileShape.Bytes && _random.Chance(0.5f))
        {
            var shaped = shape switch
            {
                FileShape.Json => JsonNodes.Change(bytes, _random, this),
                FileShape.Xml => XmlNodes.Change(bytes, _random, this),
                _ => null,
            } ?? LineChange(bytes);
            if (shaped is not null) return shaped;
        }
        return _random.Range(0, 9) switch
        {
            0 => Named("bit flip", FlipBits(bytes)),
            1 => Named("insert bytes", Insert(bytes, RandomBytes(_random.Range(1, 16)))),
            2 => Named("delete bytes", Delete(bytes)),
            3 => Named("truncate", bytes[..Place(bytes)]),
            4 => Named("huge number", ReplaceNumber(bytes)),
            5 => Named("deep nesting", Insert(bytes, Nesting(shape))),
            6 => Named("long string", Insert(bytes, Encoding.UTF8.GetBytes(LongText()))),
            7 => Named("broken utf-8", Insert(bytes, _random.Pick(BrokenUtf8)!)),
            _ => LineChange(bytes) ?? Named("bit flip", FlipBits(bytes)),
        };
    }

    internal T Named<T>(string change, T result)
    {
        Changes.Add(change);
        return result;
    }

    internal string HugeNumber() => _random.Pick(HugeNumbers)!;

    internal string WrongType() => _random.Pick(WrongTypes)!;

    internal string WrongAttribute() => _random.Chance(0.5f) ? HugeNumber() : _random.Pick(WrongAttributes)!;

    /// <summary>A text from a thousand to fifty thousand characters, of one letter or of many scripts.</summary>
    internal string LongText()
    {
        var length = (int)MathF.Pow(10, _random.Range(3f, 4.7f));
        if (_random.Chance(0.5f)) return new string('W', length);
        var text = new StringBuilder(length);
        while (text.Length < length) text.Append(_random.Pick(["ab ", "é", "ß", "漢字", "ไทย", "عربي", "😺", "\u200B", "{0}", "\n"]));
        return text.ToString();
    }

    internal int Depth() => (int)MathF.Pow(10, _random.Range(1.5f, 5f));

    private byte[] Nesting(FileShape shape)
    {
        var depth = Depth();
        var (open, close) = shape == FileShape.Xml ? ("<a>", "</a>") : ("[", "]");
        var text = new StringBuilder(depth * (open.Length + close.Length));
        for (var i = 0; i < depth; i++) text.Append(open);
        if (_random.Chance(0.5f)) for (var i = 0; i < depth; i++) text.Append(close);
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private byte[]? LineChange(byte[] bytes)
    {
        var lines = Encoding.UTF8.GetString(bytes).Split('\n').ToList();
        if (lines.Count < 2) return null;
        var at = _random.Range(0, lines.Count);
        var doubled = _random.Chance(0.5f);
        if (doubled) lines.Insert(at, lines[at]);
        else lines.RemoveAt(at);
        Changes.Add(doubled ? "line doubled" : "line removed");
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    private int Place(byte[] bytes) => _random.Range(0, bytes.Length + 1);

    private byte[] FlipBits(byte[] bytes)
    {
        if (bytes.Length == 0) return bytes;
        var copy = (byte[])bytes.Clone();
        for (var flips = _random.Range(1, 9); flips > 0; flips--) copy[_random.Range(0, copy.Length)] ^= (byte)(1 << _random.Range(0, 8));
        return copy;
    }

    private byte[] RandomBytes(int count) => [.. Enumerable.Range(0, count).Select(_ => (byte)_random.Range(0, 256))];

    private byte[] Insert(byte[] bytes, byte[] extra)
    {
        var at = Place(bytes);
        return [.. bytes[..at], .. extra, .. bytes[at..]];
    }

    private byte[] Delete(byte[] bytes)
    {
        var at = Place(bytes);
        var count = Math.Min(bytes.Length - at, _random.Range(1, 64));
        return [.. bytes[..at], .. bytes[(at + count)..]];
    }

    /// <summary>Puts a number out of range in the place of a run of digits, or anywhere when there is none.</summary>
    private byte[] ReplaceNumber(byte[] bytes)
    {
        var digits = Enumerable.Range(0, bytes.Length).Where(i => char.IsAsciiDigit((char)bytes[i])).ToList();
        var huge = Encoding.UTF8.GetBytes(HugeNumber());
        if (digits.Count == 0) return Insert(bytes, huge);
        var start = _random.Pick(digits);
        var end = start;
        while (end < bytes.Length && char.IsAsciiDigit((char)bytes[end])) end++;
        while (start > 0 && char.IsAsciiDigit((char)bytes[start - 1])) start--;
        return [.. bytes[..start], .. huge, .. bytes[end..]];
    }
}
