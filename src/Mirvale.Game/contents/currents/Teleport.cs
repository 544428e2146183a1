using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>While pieces fall, sends those that reach its cell on to another one.</summary>
public sealed class Teleport : ISlotModifier, INeedToBeSetup
{
    private const string TargetKey = "target";

    /// <summary>The least time between two tries to send a piece.</summary>
    private const float delay = 0.15f;

    /// <summary>In cells, the square of the distance within which a piece has as good as arrived.</summary>
    private const float SquaredReach = 1f / 6;

    private float lastTime = -10;

    public required Node enter { get; init; }

    /// <summary>The marker that is moved to the target cell.</summary>
    public required Node exit { get; init; }

    /// <summary>Gives a marker the look of the board's first, second or later teleport.</summary>
    public required Action<Node, int> PaintMarker { get; init; }

    public Slot? target { get; private set; }
    public int2 target_postion { get; private set; }

    /// <summary>
    /// Whether the board has to wait for this teleport before it counts as settled. It never waits for one that leads
    /// into another, because a ring of them would pass a piece round for ever.
    /// </summary>
    public bool HasCellToFill => CanSend && !target!.CheckModifier(static modifier => modifier is Teleport);

    private bool CanSend => slot is { block: null, chip.destroying: false } && target is { block: null, chip: null };

    public static void TeleportChip(IChip chip, Slot target)
    {
        if (!chip.IsPlaced || chip.destroying) return;
        if (target.chip is not null || target.block?.CanItContainChip() == false) return;

        target.chip = chip;
        chip.Node.LocalPosition = Vector2.Zero;
        chip.animator.Play("Awake");
    }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        if (!info.HasParameter(TargetKey) || Slot.HasSlot(info[TargetKey].Coordinate) is not { } cell)
        {
            Kill();
            return;
        }

        var earlier = Count<Teleport>(static other => other.target is not null);
        PaintMarker(enter, earlier);
        PaintMarker(exit, earlier);
        (target, target_postion) = (cell, cell.position);
        exit.SetParent(cell.Node);
        exit.LocalPosition = Vector2.Zero;
    }

    public void OnSetup(Slot slot)
    {
    }

    public override void Serialize(XElement xContent) =>
        xContent.SetAttributeValue(TargetKey, target_postion.ToString());

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        if (xContent.Attribute(TargetKey) is { } saved) slotContent[TargetKey].Coordinate = int2.Parse(saved.Value);
    }

    protected override void OnUpdate()
    {
        if (SessionInfo.CurrentOrNull is not { isPlaying: true } session) return;
        if (session.rule.GetMode() != PlayingMode.Gravity || !CanSend || Time.Now < lastTime + delay) return;

        lastTime = Time.Now;
        var offset = slot.chip!.Node.LocalPosition / Project.main.slot_offset;
        if (offset.LengthSquared() > SquaredReach) return;

        TeleportChip(slot.chip, target!);
        sound.Play("Send");
    }
}
