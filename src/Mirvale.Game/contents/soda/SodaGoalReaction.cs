/*
 * After a move in a level with a flood goal, adds two bottles through FieldAssistant, but only
 * once no active bottle is left.
 */
namespace Mirvale.Contents;

/// <summary>Sees to it that a flood level never runs out of bottles.</summary>
public sealed class SodaGoalReaction : Reaction
{
    private const int Supply = 2;
    private const float SecondsApart = 0.2f;

    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() => SessionInfo.current.IsLevelGoal<FloodGoal>();

    public override IEnumerator<ModeStep> React()
    {
        if (ILiveContent.Contains<LifeBuoyChip>(static bottle => bottle.isActiveContent)) yield break;
        for (var i = 0; i < Supply; i++)
        {
            FieldAssistant.main.Add<LifeBuoyChip>(slot: null);
            // Follows the last bottle as well, so the reaction ends about 0.4 seconds after the
            // first.
            yield return Wait.Seconds(SecondsApart);
        }
    }
}
