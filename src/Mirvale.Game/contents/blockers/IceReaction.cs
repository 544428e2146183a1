namespace Mirvale.Contents;

/// <summary>After a move that broke no ice, one piece beside the ice freezes.</summary>
public sealed class IceReaction : Reaction
{
    public override int GetPriority() => 1;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override IEnumerator<ModeStep> React()
    {
        if (Ice.crushed)
        {
            Ice.crushed = false;
            yield break;
        }

        var candidates = Slot.allActive.Values
            .Where(cell => cell.block is Ice)
            .SelectMany(cell => Utils.straightSides.Select(side => cell[side]))
            .Where(cell => cell is { isActiveSlot: true, block: null, chip: not null })
            .Distinct()
            .ToList();
        if (candidates.Count == 0) yield break;

        // The move that is being hinted at may be about to freeze.
        foreach (var cell in Slot.allActive.Values) cell.GetCurrentContent()?.StopFlashing();
        FieldAssistant.main.Add<Ice>(candidates.GetRandom());
        yield return ReactionResult.Gravity;
    }
}
