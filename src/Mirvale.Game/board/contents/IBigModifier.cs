/*
 * Places a modifier by its anchor cell and holds the list of cells that LeaveCells later detaches
 * it from.
 */
namespace Mirvale.Board;

/// <summary>A modifier that covers several cells.</summary>
public abstract class IBigModifier : ISlotModifier, IBigObject
{
    public Color editorColor { get; init; } = Color.White;

    public List<Slot> slots { get; } = [];

    public List<Slot> GetSlots() => slots;

    public Color GetEditorColor() => editorColor;

    public virtual IEnumerable<int2> Shape() => BigObjectHelper.DefaultShape();

    public void BigSetup(Slot slot)
    {
        // Runs first, so that the anchor is already in slot when the helper gets the modifier.
        Setup(slot);
        BigObjectHelper.Setup(slot, slots, this);
    }
}
