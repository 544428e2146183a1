/*
 * Works on the design's own slot records in the level's colours, the keys of the mask, until the
 * last step of Apply swaps them for the mask's values. The pieces on top come first, since the
 * rule judges them by their neighbours; open colours that remain are filled at random. Swapping
 * any earlier would make the rule compare colours of two different sets.
 */
using static Mirvale.Rules.LevelRule;

namespace Mirvale.Rules;

/// <summary>
/// Gives the pieces of a fresh level their colours: chooses those that the level leaves open, in a way that the rule
/// likes, and then turns all of them into the session's colours.
/// </summary>
internal sealed class BoardColoring(LevelDesign design, LevelRule rule, Dictionary<ItemColor, ItemColor> mask)
{
    private readonly ItemColor[] _candidates = [.. mask.Keys];
    private readonly Dictionary<int2, SlotSettings> _cells = design.slots.ToDictionary(slot => slot.position);

    public void Apply()
    {
        ChooseColorsOnTop();

        foreach (var color in design.slots.SelectMany(slot => slot.content).Select(ColorOf))
            if (color is { ItemColor: ItemColor.Unknown }) color.ItemColor = _candidates.GetRandom();

        // Each colour is looked up once by its old value, and one that the mask does not list
        // stays as it is.
        foreach (var color in design.slots.SelectMany(slot => new[] { ColorOf(slot.chip), ColorOf(slot.block) }))
            if (color is not null) color.ItemColor = mask.GetValueOrDefault(color.ItemColor, color.ItemColor);
    }

    private static LevelParameter? ColorOf(SlotContent? content) =>
        content is not null && content.HasParameter(ContentColor.Key) ? content[ContentColor.Key] : null;

    /// <summary>
    /// The bit test also holds for negative sums: -1 counts as odd, where a remainder by 2 would
    /// give -1.
    /// </summary>
    private static bool IsOdd(int2 cell) => ((cell.x + cell.y) & 1) == 1;

    // Like the squares of a chessboard: no two cells of one pass are side by side.
    private void ChooseColorsOnTop()
    {
        // Worked out for every open cell before the first is painted, so only colours that the
        // level itself sets count here.
        var allowed = design.slots
            .Where(slot => ColorOf(slot.current)?.ItemColor == ItemColor.Unknown)
            .ToDictionary(slot => slot.position, slot => Allowed(slot.position, GenerationType.AllUnkonwn));
        var odd = allowed.Keys.Where(IsOdd).ToList();

        foreach (var cell in odd) Paint(cell, allowed[cell]);
        foreach (var cell in allowed.Keys.Except(odd)) Paint(cell, allowed[cell]);
        // The odd cells were painted before their even neighbours had a colour, so they are judged
        // again: (1,0) is painted, then (0,0), then (1,0) once more.
        foreach (var cell in odd) Paint(cell, Allowed(cell, GenerationType.EvenFinal));
    }

    private ItemColor[] Allowed(int2 cell, GenerationType pass) =>
        rule.ColorGeneration(_candidates, NeighbourColors(cell), pass);

    private void Paint(int2 cell, ItemColor[] allowed)
    {
        // The first colour that the rule returns wins, so its order matters. If nothing is
        // allowed, a random candidate keeps the cell from staying open.
        var pass = IsOdd(cell) ? GenerationType.OddSlots : GenerationType.EvenSlots;
        _cells[cell].current![ContentColor.Key].ItemColor =
            allowed.Length > 0 && rule.ColorGeneration(allowed, NeighbourColors(cell), pass) is [var first, ..]
                ? first
                : _candidates.GetRandom();
    }

    private Dictionary<Side, ItemColor> NeighbourColors(int2 cell)
    {
        var nears = new Dictionary<Side, ItemColor>();
        foreach (var side in Utils.allSides)
        {
            if (ColorOf(_cells.Get(cell + side)?.current) is { } near && near.ItemColor.IsMatchableColor())
                nears[side] = near.ItemColor;
        }

        return nears;
    }
}
