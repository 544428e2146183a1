/*
 * Turns marked characters into a TextLayout. The constructor cuts the text into stretches of one
 * face and emphasis and feeds them in order to the library's text block, so that an index in the
 * block is also an index in the character list. Set can then be called repeatedly with different
 * widths: it lets the block break the lines, and AddLine, AddRun and AddIcons copy the result into
 * a new layout at positions worked out here.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Mirvale.Engine;

/// <summary>
/// Sets one text at any width. Shaping, direction and line breaks are the library's. The lines are placed here,
/// from the size alone, so that every script sits on the same baseline whatever margins its face asks for.
/// </summary>
internal sealed class Typesetter
{
    // As shares of the size. Capitals and digits are centred on the line.
    private const float CapHeight = 0.705f;
    private const float IconHeight = 1.15f;
    private const float IconGap = 0.12f;
    private const int FirstIdeograph = 0x2E80;

    private static readonly FaceMapper Mapper = new();

    private readonly TextBlock _block = new() { FontMapper = Mapper, Alignment = TextAlignment.Left };
    private readonly List<MarkedCharacter> _text;
    private readonly TextStyle _style;
    private readonly bool _wraps;
    /// <summary>
    /// The largest spacing that a face in the text asks for. It applies to the whole text, so one
    /// Thai word spreads all the lines.
    /// </summary>
    private float _lineSpacing = 1;

    public Typesetter(List<MarkedCharacter> text, TextStyle style, string language, bool wraps)
    {
        (_text, _style, _wraps) = (text, style, wraps);

        var (face, start) = (Typefaces.Main, 0);
        for (var i = 0; i < text.Count; i++)
        {
            // The choice depends on the face before it, so blanks and combining marks stay in the
            // stretch they follow where its face has them.
            var next = Typefaces.For(text[i].CodePoint, face, language);
            if (i > 0 && (next != face || text[i].Emphasis != text[start].Emphasis))
            {
                AddStretch(start, i, face);
                start = i;
            }
            face = next;
        }
        if (text.Count > 0) AddStretch(start, text.Count, face);
    }

    public TextLayout Set(float width)
    {
        var layout = new TextLayout { Carets = new float[_text.Count + 1], Alignment = _style.Alignment };
        if (_text.Count == 0) return layout;

        // Null means no limit, so lines end only at line breaks in the text. A wrapping width is
        // kept at one type size or more.
        _block.MaxWidth = _wraps && float.IsFinite(width) ? Math.Max(width, _style.Size) : null;
        if (_wraps && ReadsRightToLeft()) layout.Alignment = layout.Alignment with { X = 1 - layout.Alignment.X };

        // The widest line must be known before the first is placed, because AddLine aligns against
        // it. The height starts at 0 and grows line by line.
        var widest = 0f;
        foreach (var line in _block.Lines) widest = Math.Max(widest, Extent(line).Width);
        layout.Size = new Vector2(widest, 0);
        foreach (var line in _block.Lines)
            if (line.Runs.Count > 0) AddLine(layout, line);
        return layout;
    }

    private void AddStretch(int start, int end, string face)
    {
        var emphasis = _text[start].Emphasis;
        var size = _style.Size * emphasis.Scale;
        if (emphasis.Icon is { } icon)
        {
            var standInWidth = Typefaces.UnitFont(face).MeasureText([MarkedText.IconStandIn]);
            size = (IconSize(icon, size).X + IconGap * size) / Math.Max(standInWidth, 0.1f);
        }

        var codePoints = new int[end - start];
        for (var i = start; i < end; i++) codePoints[i - start] = _text[i].CodePoint;
        _block.AddText(
            new Topten.RichTextKit.Utils.Slice<int>(codePoints), new Style { FontFamily = face, FontSize = size });
        _lineSpacing = Math.Max(_lineSpacing, Typefaces.LineSpacing(face));
    }

    /// <summary>
    /// The first letter decides; digits, signs and icons before it are passed over. Text without
    /// letters counts as reading from the left.
    /// </summary>
    private bool ReadsRightToLeft()
    {
        foreach (var character in _text)
            if (Rune.IsLetter(new Rune(character.CodePoint))) return character.CodePoint is >= 0x590 and < 0x900;
        return false;
    }

    private void AddLine(TextLayout layout, TextLine line)
    {
        var size = 0f;
        foreach (var run in line.Runs)
            if (run.RunKind == FontRunKind.Normal) size = Math.Max(size, SizeAt(run.Start));
        if (size == 0) size = SizeAt(line.Start);

        // Extra spacing goes between lines only, so that one line is equally tall in every language.
        var height = size * _style.LineHeight;
        var top = layout.Size.Y + (layout.LineCount > 0 ? height * (_lineSpacing - 1) : 0);
        var (left, width) = Extent(line);
        // At size 40 and line height 1.25 the line is 50 high and capitals are 28.2, so the
        // baseline lies 39.1 below the top, with 10.9 free above and below the capitals.
        var baseline = top + (height + size * CapHeight) / 2;
        var origin = new SKPoint((layout.Size.X - width) * layout.Alignment.X - left, baseline);
        foreach (var run in line.Runs) AddRun(layout, run, origin);

        layout.Size = layout.Size with { Y = top + height };
        layout.LineCount++;
        // Counts as a cut when the characters on both sides of the break belong to a word.
        // Ideographs do not, since lines may break between them, and neither does a zero-width
        // space.
        layout.CutsWord |= line.End < _text.Count && IsInWord(line.End - 1) && IsInWord(line.End);
    }

    private void AddRun(TextLayout layout, FontRun run, SKPoint origin)
    {
        // Done before the return below, so that blanks at the end of a line have caret positions
        // too.
        for (var i = run.Start; i < run.End; i++) layout.Carets[i] = origin.X + run.GetXCoordOfCodePointIndex(i);
        if (run.End == _text.Count) layout.Carets[^1] = origin.X + run.GetXCoordOfCodePointIndex(run.End);
        if (run.RunKind != FontRunKind.Normal || run.Length == 0) return;

        var emphasis = _text[run.Start].Emphasis;
        if (emphasis.Icon is { } icon)
        {
            AddIcons(layout, run, icon, origin);
            return;
        }

        // Copied before being moved, so that the block's own positions stay intact for the next
        // call of Set.
        var positions = run.GlyphPositions.AsSpan().ToArray();
        // The library's positions include its own line top and baseline. Taking them off leaves
        // the height to origin alone.
        var shift = origin - new SKPoint(0, run.Line.YCoord + run.Line.BaseLine);
        for (var i = 0; i < positions.Length; i++) positions[i] += shift;
        layout.Runs.Add(new GlyphRun(
            run.Typeface, SizeAt(run.Start), emphasis,
            [.. run.Glyphs.AsSpan()], positions, [.. run.Clusters.AsSpan()]));
    }

    private void AddIcons(TextLayout layout, FontRun run, Sprite icon, SKPoint origin)
    {
        var size = IconSize(icon, SizeAt(run.Start));
        var top = origin.Y - (SizeAt(run.Start) * CapHeight + size.Y) / 2;
        // Equal icons in a row share one emphasis and so can share one run, whose width is divided
        // evenly: three in a run 150 wide have their middles at 25, 75 and 125.
        for (var i = 0; i < run.Length; i++)
        {
            var middle = origin.X + run.XCoord + run.Width * (i + 0.5f) / run.Length;
            var box = SKRect.Create(middle - size.X / 2, top, size.X, size.Y);
            layout.Icons.Add(new InlineIcon(icon, box, run.Start + i));
        }
    }

    /// <summary>
    /// An index past the end takes the last character's size, as for an empty last line. The text
    /// must not be empty, which Set checks first.
    /// </summary>
    private float SizeAt(int character) => _style.Size * _text[Math.Min(character, _text.Count - 1)].Emphasis.Scale;

    private bool IsInWord(int character) =>
        _text[character].CodePoint is < FirstIdeograph and var codePoint &&
        (Rune.IsLetterOrDigit(new Rune(codePoint)) ||
         Rune.GetUnicodeCategory(new Rune(codePoint)) == UnicodeCategory.NonSpacingMark);

    /// <summary>
    /// Keeps the picture's proportions: 32 by 16 at text size 40 becomes 92 by 46.
    /// </summary>
    private static Vector2 IconSize(Sprite icon, float textSize) => icon.Size * (textSize * IconHeight / icon.Size.Y);

    /// <summary>The part of a line that shows, without the blanks at its end.</summary>
    private static (float Left, float Width) Extent(TextLine line)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var run in line.Runs)
        {
            if (run.RunKind != FontRunKind.Normal) continue;
            (left, right) = (Math.Min(left, run.XCoord), Math.Max(right, run.XCoord + run.Width));
        }
        return left <= right ? (left, right - left) : (0, 0);
    }

    private sealed class FaceMapper : FontMapper
    {
        /// <summary>
        /// The family name in a style is one of the face names from Typefaces, so the library gets
        /// the very face that the constructor chose.
        /// </summary>
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
            Typefaces.Get(style.FontFamily);
    }
}
