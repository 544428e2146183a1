using System.Globalization;
using System.Text;

namespace Mirvale.Engine;

/// <summary>
/// One line of text with a caret and a selection. Places and lengths count text elements, so a letter is never parted
/// from its accents, nor an emoji split.
/// </summary>
internal sealed class EditedLine
{
    private int[] _starts = [];

    public string Text { get; private set; } = "";
    public int Length => _starts.Length;
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; the caret's own place when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int SelectionStart => Math.Min(Caret, Mark);
    public int SelectionEnd => Math.Max(Caret, Mark);
    public bool HasSelection => Caret != Mark;
    public string Selection => Text[OffsetOf(SelectionStart)..OffsetOf(SelectionEnd)];

    public void MoveTo(int place) => Select(place, place);

    public void Select(int mark, int caret) =>
        (Mark, Caret) = (Math.Clamp(mark, 0, Length), Math.Clamp(caret, 0, Length));

    /// <summary>Puts text in place of the selection: as much of it as keeps the line within a length.</summary>
    public void Insert(string text, int maxLength)
    {
        var (before, after) = (Text[..OffsetOf(SelectionStart)], Text[OffsetOf(SelectionEnd)..]);
        var head = new StringInfo(before + Printable(text));
        var room = Math.Max(maxLength - (Length - SelectionEnd), SelectionStart);
        var kept = head.LengthInTextElements <= room ? head.String : head.SubstringByTextElements(0, room);

        Text = kept + after;
        _starts = StringInfo.ParseCombiningCharacters(Text);
        MoveTo(_starts.Count(start => start < kept.Length));
    }

    /// <summary>Removes the selection, or else the element on one side of the caret.</summary>
    public void Erase(int side)
    {
        if (!HasSelection) Select(Caret, Caret + side);
        Insert("", int.MaxValue);
    }

    /// <summary>How many characters, as a <see cref="Label"/> counts them, lie before a place.</summary>
    public int CharactersBefore(int place)
    {
        var count = 0;
        foreach (var _ in Text.AsSpan(0, OffsetOf(place)).EnumerateRunes()) count++;
        return count;
    }

    private int OffsetOf(int place) => place < Length ? _starts[place] : Text.Length;

    private static string Printable(string text)
    {
        var printable = new StringBuilder();
        foreach (var rune in text.ReplaceLineEndings(" ").Replace('\t', ' ').EnumerateRunes())
            if (!Rune.IsControl(rune)) printable.Append(rune.ToString());
        return printable.ToString();
    }
}
