namespace Mirvale.Board;

public sealed partial class Slot
{
    /// <summary>Every cell of the board.</summary>
    public static new Dictionary<int2, Slot> all => s_all.Value;
    private static readonly AppLocal<Dictionary<int2, Slot>> s_all = new(() => []);

    /// <summary>The cells in the part of the board that is being played.</summary>
    public static Dictionary<int2, Slot> allActive
    {
        get => s_allActive.Value ??= [];
        private set => s_allActive.Value = value;
    }

    private static readonly AppLocal<Dictionary<int2, Slot>?> s_allActive = new();

    /// <summary>The only cells that the player may touch, or null when all may be.</summary>
    public static List<int2>? interactive { get => s_interactive.Value; set => s_interactive.Value = value; }
    private static readonly AppLocal<List<int2>?> s_interactive = new();

    /// <summary>The neighbour on each side: null where there is no cell, or where a wall cuts it off.</summary>
    public Dictionary<Side, Slot?> nearSlot { get; } = [];

    /// <summary>The directions in which the cell's chip falls, each with the cell that it falls to.</summary>
    public Dictionary<Side, Slot?> falling { get; set; } = new() { [Side.Bottom] = null };

    /// <summary>A cell without gravity never passes its chip on.</summary>
    public bool gravity { get; set; } = true;

    public Slot? this[Side side] => nearSlot[side];

    /// <summary>Links the cells of a new board, once they are all there.</summary>
    public static void InitializeAll()
    {
        foreach (var slot in all.Values)
        {
            foreach (var side in Utils.allSides) slot.nearSlot.Add(side, HasSlot(slot.position + side));
            slot.nearSlot.Add(Side.Null, null);
            slot.CulculateFallingSlot();
        }

        CalculateActiveSlots();
        SessionInfo.current.chipPhysic.Initialize();
        interactive = null;
    }

    public static void CalculateActiveSlots()
    {
        var activeArea = SessionInfo.current.activeArea;
        foreach (var slot in all.Values) slot.isActiveSlot = activeArea.IsItInclude(slot.position);
        allActive = all.Where(pair => pair.Value.isActiveSlot).ToDictionary();
    }

    public static Slot? HasSlot(int2 position) => all.GetValueOrDefault(position);

    public static Slot? HasSlot(int x, int y) => HasSlot(new int2(x, y));

    public static bool IsInteractive(Slot slot) => interactive?.Contains(slot.position) ?? true;

    public void CulculateFallingSlot()
    {
        foreach (var side in falling.Keys.ToArray()) falling[side] = FallingTarget(side);
    }

    /// <summary>Passes the chip on to the next cell, if it may fall now. True when it did.</summary>
    public bool GravityReaction()
    {
        var session = SessionInfo.current;
        if (!gravity || !session.isPlaying || session.rule.GetMode() != PlayingMode.Gravity) return false;
        if (chip is not { } faller || block is not null || ISlotContent.gravityLockers.Count > 0) return false;

        var distance = Vector2.Abs(faller.Node.LocalPosition);
        if (MathF.Max(distance.X, distance.Y) > Project.main.slot_offset + RoundingError) return false;
        if (session.chipPhysic.GetFallingSlot(this) is not { } target) return false;

        faller.toLand = true;
        target.chip = faller;
        return true;
    }

    /// <summary>The next cell in a direction, across any holes but not through a wall.</summary>
    private Slot? FallingTarget(Side side)
    {
        if (all.ContainsKey(position + side)) return nearSlot[side];

        var board = SessionInfo.current.design.area;
        for (var point = position + side; board.IsItInclude(point); point += side)
            if (HasSlot(point) is { } target) return target;
        return null;
    }
}
