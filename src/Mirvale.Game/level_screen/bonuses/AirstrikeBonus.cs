/*
 * Logic picks random active cells, at most bombsCount and no more than the moves left, and sends a
 * strike to each at short intervals. A strike does its work only on arrival, when onReach calls
 * Hit. The routine ends once no strike is alive.
 */
namespace Mirvale.LevelScreen;

/// <summary>Turns moves into strikes from above, each of which clears a cell and those around it.</summary>
public sealed class AirstrikeBonus : CompleteBonus
{
    private const float LaunchInterval = 0.1f;
    private const float WatchInterval = 0.3f;
    private const float PushRadius = 3;
    private const float PushForce = 100;
    private const float ScoreScale = 2;

    /// <summary>Where a strike sets out, in cells from its target.</summary>
    private static readonly Vector2 Approach = new(4, 12);

    public int bombsCount { get; init; } = 8;
    public required RocketEffect rocketEffect { get; init; }

    public static void Hit(Slot cell)
    {
        // The move is spent on landing, not at launch. The targets were already counted by then,
        // so this does not shorten the list.
        Session.BurnMove();
        IChip.Explode(cell.Node.Position, PushRadius, PushForce);
        var context = new HitContext(HitReason.BombExplosion);
        // A side without a cell adds 0 to the score.
        var score = cell.Hit(context) + Utils.allSides.Sum(side => cell[side]?.Hit(context) ?? 0);
        ScoreEffect.ShowScore(cell.Node.Position, score, cell.color, ScoreScale);
    }

    public override bool IsComplete() => Session.OutOfLimit();

    public override Routine Logic()
    {
        List<RocketEffect> strikes = [];
        // Cells with the greatest x + y go first: (5, 6) with 11 comes before (2, 3) with 5.
        foreach (var cell in PickOneForEachMove(Slot.allActive.Values, bombsCount).OrderByDescending(at => at.x + at.y))
        {
            var strike = IEffect.EmitAt(rocketEffect, cell.Node.Position + Approach * Project.main.slot_offset);
            strike.SetTarget(cell.Node);
            // Set before Play, so that the strike cannot arrive without its hit.
            strike.onReach = () => Hit(cell);
            strike.Play();
            strikes.Add(strike);
            yield return Wait.Seconds(LaunchInterval);
        }

        Session.rule.matchDate++;
        while (strikes.Exists(strike => strike.IsAlive())) yield return Wait.Seconds(WatchInterval);
    }
}
