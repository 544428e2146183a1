/*
 * Gathers a cell's empty, unblocked targets and picks one at random if there are several.
 */
namespace Mirvale.Board;

/// <summary>Chips fall only in their cell's own directions.</summary>
public sealed class StraightChipPhysic : IChipPhysic, IDefault
{
    private readonly List<Slot> _free = [];

    public override Slot? GetFallingSlot(Slot slot)
    {
        _free.Clear();
        foreach (var (_, target) in slot.falling)
            if (IsAvailableForFalling(target)) _free.Add(target);
        // A single candidate uses up no random number.
        return _free.Count > 1 ? Rng.Game.Pick(_free) : _free.Get(0);
    }
}
