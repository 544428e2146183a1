/*
 * Chooses target cells, launches a flight to each and decides what happens on arrival. Without
 * cargo, Strike hits the cell. With cargo, Load clears the single target during the flight, then
 * sets EmitBomb to plant a copy of the partner there. The shared stack lists the chosen cells, and
 * Strike and EmitBomb take theirs off at the end.
 */
namespace Mirvale.Contents;

// With another rocket it strikes several cells; any other partner it carries to one cell and sets off there.
public sealed partial class RocketChip
{
    private const float PullForce = -30;

    public Routine Mixing(IChip? secondChip)
    {
        // A missing partner, or one without an original, also leaves cargo null and so mixes like
        // a second rocket.
        var cargo = secondChip is RocketChip ? null : secondChip?.original?.Require<IChip>();
        var search = FindTargets(any: false, onlyOne: secondChip is CrossBomb or SimpleBomb);
        var choice = search.noTargetFoundForJam ? search.Targets.Keys.Unsort(Rng.Game)! : [.. search.Targets.Keys];
        var targets = choice.Take(cargo is null ? RocketSearch.MostTargets : 1).ToList();

        stack.AddRange(targets);
        Explode(Node.Position, PushRadius, PullForce);
        foreach (var target in targets)
        {
            var flight = IEffect.EmitAt(mixingNodeEffect, Node.Position, color);
            flight.SetTarget(target.Node);
            flight.Play();
            if (cargo is null) flight.onReach += () => Strike(target);
            else yield return Wait.For(Load(flight, cargo, target));
        }
    }

    private static void Strike(Slot target)
    {
        WipeDirt(target);
        target.HitAndScore(new HitContext(target, HitReason.Matching));
        Explode(target.Node.Position, PushRadius, PushForce);
        stack.Remove(target);
    }

    private static Routine EmitBomb(Slot cell, IChip reference, ItemColor color)
    {
        if (cell.chip is IngredientChip)
        {
            stack.Remove(cell);
            yield break;
        }

        // A bomb that is in the way goes off rather than being overwritten.
        if (cell.chip is { } inTheWay and IBomb)
        {
            cell.Hit();
            // Detached at once, so the place is free for the new bomb while the old one goes off.
            cell.DetachContent(inTheWay);
        }

        var bomb = Plant(reference, cell, color, "rocket chip");
        yield return Wait.NextFrame;
        bomb.Hit(new HitContext(HitReason.BombExplosion));
        stack.Remove(cell);
    }

    private Routine Load(StrikeEffect flight, IChip cargo, Slot target)
    {
        const float settleSeconds = 0.1f;
        if (target.chip is IBomb) target.Hit();
        if (target.chip is not null || target.block is LockBlock) StripBlock(target);
        yield return Wait.Seconds(settleSeconds);

        if (target is { chip: not null, block: { } cover })
        {
            // If any other block still covers the piece, the load ends here and no bomb is
            // planted.
            if (cover is not (Ice or LockBlock)) yield break;
            target.Hit(new HitContext(HitReason.Matching));
        }
        flight.onReachCoroutine = EmitBomb(target, cargo, color);
    }

    private static void StripBlock(Slot target)
    {
        // The count is read once, because hits lower it: a lock of 4 gets four hits. A block
        // without layers gets none, so ice is left to the later hit in Load.
        for (var left = target.block?.layered?.layer ?? 0; left > 0; left--)
            target.Hit(new HitContext(HitReason.Matching));
    }
}
