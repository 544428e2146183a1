/*
 * Moves a front of cells outward from the target's cell, one step at a time, until it has left the
 * board. Prepare keeps the cell and the colour, Destroying drives the steps, and Front works out
 * the cells of each one. Announced walks the same steps beforehand, so that the hit context names
 * the cells before the first is struck.
 */
namespace Mirvale.Rules;

/// <summary>Sweeps lines or bands from its cell to the edges of the board.</summary>
public sealed class CrossExplosionMix : IChipMix, ILineSides
{
    private const float StepSeconds = 0.06f;
    /// <summary>
    /// The sides lie an eighth of a turn apart, so two make a right angle.
    /// </summary>
    private const int QuarterTurn = 2;

    private int2 position;
    private ItemColor color = ItemColor.Unknown;

    /// <summary>The cells that each line takes along on either side.</summary>
    public int offset { get; init; }

    public bool top { get; init; }
    public bool topRight { get; init; }
    public bool right { get; init; }
    public bool bottomRight { get; init; }
    public bool bottom { get; init; }
    public bool bottomLeft { get; init; }
    public bool left { get; init; }
    public bool topLeft { get; init; }

    public override void Prepare(IChip first, IChip second)
    {
        position = second.slot!.position;
        color = PhysicalColorOf(first) ?? PhysicalColorOf(second) ?? color;
    }

    public override void OnCreateDestroyingEffect(IEffect effect)
    {
        if (effect is not LineExplosionEffect rays) return;
        rays.SetSides([.. this.Sides()]);
        rays.Repaint(color);
    }

    public override Routine Destroying()
    {
        var context = new HitContext(Announced(), HitReason.BombExplosion);
        List<int2> hitted = [];
        for (var step = 0; ; step++)
        {
            var front = Front(step);
            foreach (var cell in front) CrossBomb.Hit(cell, 0, Side.Null, hitted, context);
            yield return Wait.Seconds(StepSeconds);
            if (front.Count == 0) yield break;
        }
    }

    private static ItemColor? PhysicalColorOf(IChip chip) =>
        chip is IColored { color: var own } && own.IsPhysicalColor() ? own : null;

    /// <summary>Where the lines are after some steps. It is empty once all have left the active area.</summary>
    private List<int2> Front(int step)
    {
        List<int2> front = [];
        foreach (var side in this.Sides().Order())
        {
            var head = position + side.ToInt2() * step;
            // Only the head is tested; the cells beside it may lie off the board.
            if (!SessionInfo.current.activeArea.IsItInclude(head)) continue;

            front.Add(head);
            var across = side.RotateSide(QuarterTurn).ToInt2();
            // With offset 1, step 3 to the right from (4, 4) gives (7, 4) and the cells (7, 3) and
            // (7, 5) beside it.
            for (var distance = 1; distance <= offset; distance++)
                front.AddRange([head - across * distance, head + across * distance]);
        }
        return front;
    }

    private Slot[] Announced()
    {
        List<int2> cells = [];
        for (var step = 1; Front(step) is { Count: > 0 } front; step++) cells.AddRange(front);
        cells.Add(position);
        // Steps are counted from 1 here, so the cells beside the centre that a band strikes at
        // step 0 are added by hand. Distinct drops those that a line has already listed.
        if (right && left) cells.AddRange([position + Side.Top, position + Side.Bottom]);
        if (top && bottom) cells.AddRange([position + Side.Left, position + Side.Right]);
        return [.. cells.Distinct().Select(cell => Slot.allActive.Get(cell)).OfType<Slot>()];
    }
}
