namespace Mirvale.LevelScreen;

/// <summary>Plays the best move at high speed. On a board that has none, it pays points for the moves left.</summary>
public sealed class AutoPlayBonus : CompleteBonus, ILevelRuleExclusive
{
    private const float Haste = 10;
    private const int PointsForAMove = 10;
    private const float PayInterval = 0.1f;

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchThreeSwapRule;

    public override bool IsComplete() => Session.OutOfLimit();

    public override Routine Logic()
    {
        Time.Scale = Haste;
        yield return Wait.While(static () => ISlotContent.gravityLockers.Count > 0);

        var rule = (MatchThreeSwapRule)Session.rule;
        if (rule.IsThereAnyMoves() || rule.Shuffle(immediate: false))
        {
            // The swap spends the move.
            var best = rule.FindMoves().MaxBy(move => move.potencial)!;
            yield return Wait.For(rule.SwapByPlayerRoutine(Slot.all[best.from], Slot.all[best.to]));
            yield break;
        }

        while (Session.BurnMove())
        {
            Session.AddScorePoint(PointsForAMove);
            yield return Wait.Seconds(PayInterval);
        }
    }
}
