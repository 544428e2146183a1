using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>Glyphs of one face and emphasis on one line. Each knows the index of the character it came from.</summary>
internal sealed record GlyphRun(
    SKTypeface Typeface, float Size, Emphasis Emphasis, ushort[] Glyphs, SKPoint[] Positions, int[] Characters);

internal readonly record struct InlineIcon(Sprite Sprite, SKRect Box, int Character);

/// <summary>
/// Shaped text, broken into lines. Positions run from the top left of the block with y downwards, in the units of the
/// unshrunk text. It holds no native memory of its own.
/// </summary>
internal sealed class TextLayout
{
    public List<GlyphRun> Runs { get; } = [];
    public List<InlineIcon> Icons { get; } = [];
    public Vector2 Size { get; set; }
    public int LineCount { get; set; }

    /// <summary>Where the block sits in a larger rectangle, after allowing for the direction of reading.</summary>
    public Vector2 Alignment { get; set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool CutsWord { get; set; }

    /// <summary>The x of a caret before each character, and after the last.</summary>
    public required float[] Carets { get; init; }
}
