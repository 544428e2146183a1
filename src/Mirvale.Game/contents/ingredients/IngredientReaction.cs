namespace Mirvale.Contents;

/// <summary>Lets out the ingredients that have reached an exit, and then those that fall in after them.</summary>
public sealed class IngredientReaction : Reaction
{
    private const float LeavingSeconds = 1;

    public override int GetPriority() => -100;

    public override ReactionType GetReactionType() => ReactionType.Match;

    public override IEnumerator<ModeStep> React()
    {
        IngredientChip.lastDestroyDate = 0;
        if (!IngredientChip.LeaveByExits(HitReason.Reaction)) yield break;

        yield return ReactionResult.GravityAndRepeate;
        yield return Wait.Seconds(LeavingSeconds);
    }
}
