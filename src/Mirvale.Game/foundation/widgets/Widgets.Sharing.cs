namespace Mirvale.Foundation;

public static partial class Widgets
{
    /// <summary>
    /// Splits a row's width among captions: each gets what its text needs in the current language, and what is left
    /// goes where the preferred widths ask for more. When the texts need more than the row, the padding stays and the
    /// texts share the rest by their lengths, to shrink alike.
    /// </summary>
    public static float[] SharedWidths(
        IReadOnlyList<Caption> captions, TextStyle style, float padding, IReadOnlyList<float> preferred, float room)
    {
        var needs = captions.Select(caption => NaturalWidth(caption, style) + padding).ToArray();
        var needed = needs.Sum();
        if (needed >= room)
        {
            var textRoom = (room - padding * needs.Length) / (needed - padding * needs.Length);
            return [.. needs.Select(need => padding + (need - padding) * textRoom)];
        }

        var wishes = needs.Select((need, i) => MathF.Max(preferred[i] - need, 0)).ToArray();
        var wished = wishes.Sum();
        var spare = room - needed;
        return [.. needs.Select((need, i) => need + (wished > 0 ? spare * wishes[i] / wished : spare / needs.Length))];
    }

    /// <summary>The width of a caption on one line at its full size.</summary>
    public static float NaturalWidth(Caption caption, TextStyle style) =>
        caption.ToLabel(style).Measure(float.PositiveInfinity).X;
}
