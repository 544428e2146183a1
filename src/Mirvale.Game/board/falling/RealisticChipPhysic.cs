namespace Mirvale.Board;

/// <summary>Chips also slide off diagonally, into the cells that nothing can fill from straight above.</summary>
public sealed class RealisticChipPhysic : IChipPhysic
{
    /// <summary>The cells that a generator feeds in a straight line.</summary>
    private readonly HashSet<Slot> straightSlots = [];

    public override void Initialize()
    {
        straightSlots.Clear();
        Project.onPlayingModeChanged.RemoveListener(OnStartFalling);
        Project.onPlayingModeChanged.AddListener(OnStartFalling);
    }

    public override Slot? GetFallingSlot(Slot slot)
    {
        foreach (var (direction, target) in slot.falling)
        {
            if (target is null) continue;
            if (IsAvailableForFalling(target)) return target;

            var locked = Rests(target) && Rests(slot[direction.MirrorSide()]);
            var left = CheckTarget(slot, locked, direction, -1);
            var right = CheckTarget(slot, locked, direction, 1);
            return left is not null && right is not null && Rng.Game.Chance(0.5f) ? right : left ?? right;
        }

        return null;
    }

    private static bool Rests(Slot? slot) => slot is { block: null, chip.falling: false };

    /// <summary>The diagonal cell at so many eighths of a turn from the fall, if the chip may slide into it.</summary>
    private Slot? CheckTarget(Slot slot, bool locked, Side direction, int turn)
    {
        var diagonal = slot[direction.RotateSide(turn)];
        if (!IsAvailableForFalling(diagonal)) return null;

        var beside = slot[direction.RotateSide(2 * turn)];
        if (beside is not { block: null }) return diagonal;
        return beside.chip is not null || locked || straightSlots.Contains(diagonal) ? null : diagonal;
    }

    private void OnStartFalling(PlayingMode mode)
    {
        if (mode != PlayingMode.Gravity) return;
        straightSlots.Clear();
        foreach (var slot in Slot.all.Values)
            if (slot.CheckModifier(modifier => modifier is GeneratorModifier)) FeedFrom(slot);
    }

    private void FeedFrom(Slot? slot)
    {
        if (slot is not { block: null } || !straightSlots.Add(slot)) return;
        foreach (var (_, target) in slot.falling) FeedFrom(target);
    }
}
