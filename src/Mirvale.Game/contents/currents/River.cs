using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>One cell of a stream. A stream that closes into a loop carries the pieces on after every move.</summary>
public sealed class River : ISlotModifier, INeedToBeSetup
{
    public const string moveDirectionKey = "direction";
    public const string SplashCue = "Splash";

    private River? target;

    // What is being carried during a flow.
    private IChip? chip;
    private Node? zboat;

    /// <summary>The one surface that all the rivers of a board share.</summary>
    public static SlotRenderer? renderer { get => s_renderer.Value.OrNull(); private set => s_renderer.Value = value; }
    private static readonly AppLocal<SlotRenderer?> s_renderer = new();

    public Side moveDirection { get; private set; }

    /// <summary>The template of the surface.</summary>
    public required SlotRenderer slotRenderer { get; init; }

    /// <summary>What floats in this cell under the piece, and travels with it.</summary>
    public Node? boat { get; set; }

    /// <summary>Drawn pointing to the right, and turned downstream.</summary>
    public required Node Arrow { get; init; }

    public override IEnumerable<string> GetSoundNames() => [SplashCue];

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        renderer ??= slotRenderer.EmitUnder(this);
        moveDirection = (Side)info[moveDirectionKey].Int;
        Arrow.LocalRotation = moveDirection.ToAngle();
    }

    public void OnSetup(Slot slot)
    {
    }

    /// <summary>The next river downstream, unless a block lies on either of the two.</summary>
    public River? GetTarget()
    {
        if (slot.block is not null) return null;
        target ??= slot[moveDirection]?.GetModifier(static modifier => modifier is River) as River;
        return target is { slot.block: null } ? target : null;
    }

    /// <summary>Lifts the piece out of the cell. A whole loop has to do so before any of it swims.</summary>
    public void GetReady()
    {
        chip = target is null ? null : slot.chip;
        if (chip is null) return;

        chip.IsCarried = true;
        slot.chip = null;
        (zboat, boat) = (boat, null);
    }

    /// <summary>Shows the flow at a time from 0 to 1. The piece belongs to its new cell from the first call.</summary>
    public void Swim(float time)
    {
        if (target is null) return;
        var point = Maths.Lerp(slot.Node.Position, target.slot.Node.Position, Math.Clamp(time, 0, 1));
        if (chip.IsAlive())
        {
            if (!chip.IsPlaced) target.slot.chip = chip;
            chip.Node.Position = point;
        }

        zboat?.Position = point;
        if (time >= 1) HandOver(target);
    }

    public override void Serialize(XElement xContent) =>
        xContent.SetAttributeValue(moveDirectionKey, (int)moveDirection);

    public override void Deserialize(XElement xContent, SlotContent slotContent) =>
        slotContent[moveDirectionKey].Int = xContent.RequiredInt(moveDirectionKey);

    private void HandOver(River next)
    {
        chip?.Node.LocalPosition = Vector2.Zero;
        chip?.IsCarried = false;
        if (zboat is not null)
        {
            next.boat = zboat;
            zboat.SetParent(next.Node);
            zboat.LocalPosition = Vector2.Zero;
        }

        (chip, zboat) = (null, null);
    }
}
