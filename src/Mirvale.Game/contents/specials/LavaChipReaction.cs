namespace Mirvale.Contents;

/// <summary>After a move that destroyed none of it, the lava swallows one piece beside it.</summary>
public sealed class LavaChipReaction : Reaction
{
    // Each session makes its own reaction, and what was crushed in the last one is nothing to it.
    public LavaChipReaction() => LavaChip.crushed = false;

    /// <summary>It spreads from where the river has left it.</summary>
    protected override bool GoesLast => true;

    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override IEnumerator<ModeStep> React()
    {
        if (LavaChip.crushed)
        {
            LavaChip.crushed = false;
            yield break;
        }

        if (Shore().GetRandom() is not { } cell) yield break;
        cell.chip!.Kill();
        FieldAssistant.main.Add<LavaChip>(cell);
        yield return ReactionResult.Gravity;
    }

    private static IEnumerable<Slot> Shore() => Slot.allActive.Values
        .Where(cell => cell.GetCurrentContent() is LavaChip)
        .SelectMany(cell => Utils.straightSides.Select(side => cell[side]))
        .OfType<Slot>()
        .Where(cell => cell.isActiveSlot && LavaChip.CanSwallow(cell))
        .Distinct();
}
