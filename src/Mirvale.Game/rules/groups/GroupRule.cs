namespace Mirvale.Rules;

/// <summary>
/// What the tap and the chain rule share: two neighbours of one colour are a move, and nothing matches by itself.
/// </summary>
public abstract class GroupRule : LevelRule
{
    public override bool IsThereAnySolutions() => false;

    public override bool IsThereAnyMoves() => Slot.allActive.Values.Any(slot => MatchingNeighbours(slot).Any());

    public override bool IsThereAnyAllowedMove()
    {
        foreach (var slot in Slot.allActive.Values)
            if (Slot.IsInteractive(slot) && CanStartMove(slot)) return true;
        return false;
    }

    /// <summary>The cells in play, straight beside a cell, whose colour matches its own.</summary>
    public static IEnumerable<Slot> MatchingNeighbours(Slot slot)
    {
        foreach (var side in Utils.straightSides)
            if (slot[side] is { isActiveSlot: true } near && near.color.IsMatchWith(slot.color)) yield return near;
    }

    // The last pass is given no colour to prefer, which leaves it to chance and so lets groups form.
    public override ItemColor[] ColorGeneration(
        ItemColor[] colors, Dictionary<Side, ItemColor> nears, GenerationType type) => type switch
        {
            GenerationType.AllUnkonwn => UnlikeNeighbours(colors, nears),
            GenerationType.EvenSlots or GenerationType.OddSlots =>
                [(colors.Length > 0 ? colors : [.. nears.Values.Distinct()]).GetRandom()],
            _ => [],
        };

    /// <summary>Whether a move that begins on a cell which the player may touch can also be finished.</summary>
    protected virtual bool CanStartMove(Slot slot) => MatchingNeighbours(slot).Any(Slot.IsInteractive);
}
