using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>The carton of milk. Nothing breaks it: it leaves the board only through an exit.</summary>
public sealed class IngredientChip : IChip, IDestroyable, IGeneratedWithCondition, IGoalExclusive
{
    private const float GenerationOdds = 0.6f;

    /// <summary>The rule's match date at which an ingredient last left. No new one comes at that date.</summary>
    public static int lastDestroyDate { get => s_lastDestroyDate.Value; set => s_lastDestroyDate.Value = value; }
    private static readonly AppLocal<int> s_lastDestroyDate = new();

    public int destroyReward => 1;

    /// <summary>Sends every ingredient that stands on an exit in view off the board. True when there was one.</summary>
    public static bool LeaveByExits(HitReason reason)
    {
        var context = new HitContext(reason);
        return GetAll<IngredientChip>().Sum(ingredient => ingredient.Hit(context)) > 0;
    }

    public override int Hit(HitContext? context = null) =>
        IsPlaced && slot.CheckModifier(static modifier => modifier is IngredientHolder) ? base.Hit(context) : 0;

    public Routine Destroying()
    {
        lastDestroyDate = SessionInfo.current.rule.matchDate;
        SessionInfo.current.AddScorePoint(destroyReward);
        sound.Play("Destroying");
        yield return animator.PlayAndWait("Destroying");
    }

    public bool GenerationCondition()
    {
        var session = SessionInfo.current;
        return session.IsLevelGoal<IngredientsGoal>() && !session.IsCompleteTarget<IngredientsGoal>()
            && Count<IngredientChip>() < Math.Min(IngredientsGoal.activeCount, IngredientsGoal.targetCount)
            && lastDestroyDate < session.rule.matchDate
            && Rng.Game.Chance(GenerationOdds);
    }

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is IngredientsGoal;

    public override void Serialize(XElement xContent)
    {
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
    }
}
