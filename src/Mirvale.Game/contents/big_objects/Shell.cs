using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>Never breaks. Each hit, and each piece matched beside it, makes it throw a pearl onto the board.</summary>
public sealed class Shell : IBigBlock, INeedToBeSetup
{
    public const string HitCue = "Hit";

    /// <summary>The template of the pearl's flight. Without it or an emitter, the pearl appears at once.</summary>
    public NodeEffect? nodeEffect { get; init; }

    public Node? emitter { get; init; }

    /// <summary>The template of the pearl.</summary>
    public required IChip reference { get; init; }

    /// <summary>The cells that share a side with the shell.</summary>
    public List<Slot> hitterSlots { get; private set; } = [];

    public override void Initialize()
    {
        base.Initialize();
        Project.onSlotContentPrepareToDestroy.AddListener(OnContentDestroyed);
    }

    public override void OnKill()
    {
        base.OnKill();
        Project.onSlotContentPrepareToDestroy.RemoveListener(OnContentDestroyed);
    }

    public override IEnumerable<string> GetSoundNames() => [HitCue];

    public override IEnumerable<string> GetAnimationNames() => [HitCue];

    public override bool CanItContainChip() => false;

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => OnSetup(slot);

    public void OnSetup(Slot slot) => hitterSlots =
        [.. slots.SelectMany(cell => Utils.straightSides.Select(side => cell[side])).OfType<Slot>().Except(slots)];

    public override int Hit(HitContext? context = null)
    {
        Perform(HitCue);
        EditPearl();
        return base.Hit(context);
    }

    public void OnContentDestroyed(ISlotContent content)
    {
        if (content is IChip { destroying: true, context.reason: HitReason.Matching }
            && hitterSlots.Contains(content.slot)) slot.HitAndScore();
    }

    /// <summary>Turns a random piece into a pearl.</summary>
    public void EditPearl()
    {
        if (FindRoom() is not { } cell) return;
        if (nodeEffect is null || emitter is null)
        {
            PlacePearl(cell);
            return;
        }

        var flight = IEffect.EmitAt(nodeEffect, emitter.Position);
        flight.SetTarget(cell.Node);
        flight.onReach = () => PlacePearl(HasRoom(cell) ? cell : FindRoom());
        flight.Play();
    }

    public override void Serialize(XElement xContent)
    {
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
    }

    private static bool HasRoom(Slot cell) =>
        cell.GetCurrentContent() is IChip { destroying: false } and not (IBomb or IngredientChip or Pearl);

    // Pearls leave several at a time, and two that met in one cell would count as one.
    private static Slot? FindRoom() => Slot.allActive.Values
        .Where(cell => HasRoom(cell) && !Contains<NodeEffect>(flight => flight.target == cell.Node))
        .GetRandom();

    private void PlacePearl(Slot? cell)
    {
        if (cell is not null) FieldAssistant.main.Add(reference, cell);
    }
}
