namespace Mirvale.Board;

/// <summary>Attaches a content that covers several cells to each of them.</summary>
public static class BigObjectHelper
{
    public static IEnumerable<int2> DefaultShape() => [int2.zero, int2.right, int2.up, int2.one];

    /// <summary>Attaches the content to the cells of its shape, and lists them in <paramref name="slots"/>.</summary>
    public static void Setup(Slot anchor, List<Slot> slots, ISlotContent content)
    {
        if (content is not IBigObject big) return;
        foreach (var offset in big.Shape())
        {
            var slot = Slot.HasSlot(anchor.position + offset) ?? throw OffTheBoard();
            if (slots.Contains(slot)) continue;
            slot.AttachContent(content);
            slots.Add(slot);
        }

        if (!big.Shape().Contains(int2.zero))
            throw new InvalidOperationException("The shape is not centered. It must contain a zero coordinate");
    }

    internal static InvalidOperationException OffTheBoard() =>
        new("The big object is located in the place without slot");
}
