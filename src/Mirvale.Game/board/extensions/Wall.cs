namespace Mirvale.Board;

/// <summary>Puts walls between neighbouring cells. Nothing falls or is swapped through one.</summary>
public sealed class Wall : ILevelExtension
{
    /// <summary>The parameter for a wall on the left edge of a cell.</summary>
    public const string vertKey = "v";

    /// <summary>The parameter for a wall on the bottom edge of a cell.</summary>
    public const string horizKey = "h";

    public static bool IsWall(
        int2 coord, Side side, IReadOnlyDictionary<int2, SlotSettings> slots, LevelExtensionInfo info)
    {
        var (holder, exists, vertical) = GetCoord(coord, side, slots);
        var key = vertical ? vertKey : horizKey;
        return exists && info.GetSlot(holder) is { } record && record.HasParameter(key) && record[key].Bool;
    }

    /// <summary>The cell whose record holds the wall on a side: the upper or right one of the pair.</summary>
    public static (int2 coord, bool exists, bool vertical) GetCoord(
        int2 coord, Side side, IReadOnlyDictionary<int2, SlotSettings> slots) =>
        side.IsStraight() && slots.ContainsKey(coord + side)
            ? (side is Side.Top or Side.Right ? coord + side : coord, true, side is Side.Left or Side.Right)
            : default;

    public override void Setup(LevelExtensionInfo info)
    {
        var records = SessionInfo.current.design.slots.ToDictionary(record => record.position);
        List<int2> vertical = [], horizontal = [];
        foreach (var (position, slot) in Slot.all)
        {
            foreach (var side in Utils.straightSides.Where(side => IsWall(position, side, records, info)))
            {
                slot.nearSlot[side] = null;
                if (side == Side.Top) horizontal.Add(position + side);
                if (side == Side.Left) vertical.Add(position);
            }
            slot.CulculateFallingSlot();
        }
        Node.Require<BorderRenderer>().Rebuild(vertical, horizontal);
    }
}
