namespace Mirvale.Rules;

/// <summary>A row of a rule's mix table: what becomes of two kinds of piece, whichever of them is moved.</summary>
public sealed record BombMix(IChip firstBomb, IChip secondBomb, IChipMix mix)
{
    public Pair pair { get; } = new(firstBomb.Node.Name, secondBomb.Node.Name);

    public Pair<Node?> refPair { get; } = new(firstBomb.Node, secondBomb.Node);

    /// <summary>Whether the row is for these two pieces. The move search asks often, so it makes no pair.</summary>
    public bool Joins(IChip first, IChip second) =>
        first.Node.Name == pair.a && second.Node.Name == pair.b
        || first.Node.Name == pair.b && second.Node.Name == pair.a;

    /// <summary>Sets the mix going in the target's cell, and uses both pieces up.</summary>
    public IChipMix Ignite(IChip moved, IChip target)
    {
        var (from, to) = (moved.slot, target.slot);
        var running = Content.Emit(mix)!;
        running.Node.Position = target.Node.Position;
        running.Prepare(moved, target);
        var context = new HitContext([from, to], HitReason.Matching);
        running.Activate();
        SessionInfo.current.rule.matchDate++;

        UseUp(moved, from, context);
        UseUp(target, to, context);
        return running;
    }

    private static void UseUp(IChip piece, Slot cell, HitContext context)
    {
        // Mixed pieces just vanish, but a pearl is destroyed properly, so that its goal counts it.
        if (piece is Pearl)
        {
            cell.Hit(new HitContext(HitReason.BombExplosion));
            return;
        }

        cell.DetachContent(piece);
        cell.Hit(context);
        piece.OrNull()?.Hide();
    }
}
