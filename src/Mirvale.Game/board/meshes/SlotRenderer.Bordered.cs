namespace Mirvale.Board;

public sealed partial class SlotRenderer
{
    /// <summary>
    /// A renderer whose border is as thick on every side, cut from an atlas that lays its pieces out on one grid: the
    /// outer corners and the strips in columns 0 to 2, the inner corners in columns 3 and 5, rows 0 to 2 from the
    /// bottom. <paramref name="piece"/> gives the rectangle at a column and row of that grid.
    /// </summary>
    public static SlotRenderer Bordered(
        Material material, SortingLayerAndOrder sorting, float size, float inset, Func<int, int, Rect> piece) => new()
        {
            material = material,
            sorting = sorting,
            offsetLeft = inset,
            offsetRight = inset,
            offsetTop = inset,
            offsetBottom = inset,
            sizeLeft = size,
            sizeRight = size,
            sizeTop = size,
            sizeBottom = size,
            oBL = piece(0, 0),
            oBR = piece(2, 0),
            oTL = piece(0, 2),
            oTR = piece(2, 2),
            iBL = piece(3, 0),
            iBR = piece(5, 0),
            iTL = piece(3, 2),
            iTR = piece(5, 2),
            BB = piece(1, 0),
            BT = piece(1, 2),
            BR = piece(0, 1),
            BL = piece(2, 1),
        };
}
