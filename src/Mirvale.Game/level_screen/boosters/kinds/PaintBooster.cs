/*
 * Picks a trail of coloured cells and one random colour from the level's own, then paints the
 * cells at intervals, by projectile where possible and directly otherwise. Logic ends only after
 * Paint has run for the whole trail, because the check for possible moves needs the final colours.
 */
namespace Mirvale.LevelScreen;

/// <summary>Repaints a trail of neighbouring pieces in one colour.</summary>
public sealed class PaintBooster : ISingleUseBooster, ILevelRuleExclusive
{
    private const float SecondsPerCell = 0.1f;

    private int _pending;

    public required int chipsCount { get; init; }
    public RocketEffect? rocektEffect { get; init; }

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchClickRule or MatchChainRule;

    public override Routine Logic()
    {
        var trail = ChooseTrail();
        var color = Session.colorMask.Values.ToList().GetRandom();
        // Counts the trail and not chipsCount, which may be larger: with 10 wanted and 6 coloured
        // cells, 6 are painted. It is set before the first throw because Paint may run at once.
        _pending = trail.Count;
        foreach (var cell in trail)
        {
            yield return Wait.Seconds(SecondsPerCell);
            ThrowPaint(cell, color);
        }

        yield return Wait.While(() => _pending > 0);

        // The paint may have covered the only move, and then the rule has to deal anew.
        if (!Session.rule.IsThereAnyMoves()) Session.rule.matchDate++;
    }

    private List<Slot> ChooseTrail()
    {
        var candidates = ColoredCells();
        List<Slot> trail = [];
        while (trail.Count < chipsCount && candidates.Count > 0)
        {
            // The first cell, and one after a dead end, comes from all remaining candidates, so
            // the trail can jump. Removing each pick keeps a cell from being painted twice.
            var neighbours = trail is [.., var last] ? candidates.FindAll(last.nearSlot.ContainsValue) : [];
            trail.Add((neighbours.Count > 0 ? neighbours : candidates).GetRandom()!);
            candidates.Remove(trail[^1]);
        }

        return trail;
    }

    private void ThrowPaint(Slot cell, ItemColor color)
    {
        if (rocektEffect is null || Thrower is not { } thrower)
        {
            Paint(cell, color);
            return;
        }

        var blob = IEffect.EmitAt(rocektEffect, thrower.Position, color);
        blob.SetTarget(cell.Node);
        blob.onReach = () => Paint(cell, color);
        blob.Play();
    }

    private void Paint(Slot cell, ItemColor color)
    {
        cell.Repaint(color);
        AudioAssistant.Shot("WeedCrush");
        _pending--;
    }
}
