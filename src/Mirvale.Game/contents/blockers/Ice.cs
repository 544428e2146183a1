using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>Freezes a piece until one is matched beside it. Left alone, it spreads.</summary>
public sealed class Ice : IBlock, IDestroyable, INeedToBeSetup
{
    public const string GrowingCue = "Creating";

    /// <summary>Whether any ice was broken in this move.</summary>
    public static bool crushed { get => s_crushed.Value; set => s_crushed.Value = value; }
    private static readonly AppLocal<bool> s_crushed = new();

    /// <summary>The template of the one surface that draws all resting ice.</summary>
    public required SlotRenderer slotRenderer { get; init; }

    /// <summary>Stands in for the surface while this block grows or breaks.</summary>
    public required Node icon { get; init; }

    public int destroyReward => 1;

    private static SlotRenderer? renderer { get => s_renderer.Value.OrNull(); set => s_renderer.Value = value; }
    private static readonly AppLocal<SlotRenderer?> s_renderer = new();

    public override bool CanItContainChip() => true;

    public override void Initialize()
    {
        base.Initialize();
        Project.onSlotContentPrepareToDestroy.AddListener(OnChipDestroyed);
    }

    public override void OnKill()
    {
        base.OnKill();
        Project.onSlotContentPrepareToDestroy.RemoveListener(OnChipDestroyed);
    }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        // What was broken on the last board does not count on this one.
        crushed = false;
        if (renderer is null) Rebuild();
    }

    public void OnSetup(Slot slot) => StartRoutine(Creating());

    public Routine Destroying()
    {
        crushed = true;
        icon.Active = true;
        Rebuild();
        yield return PerformAndWait("Destroying");
    }

    public override void Serialize(XElement xContent)
    {
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
    }

    private void OnChipDestroyed(ISlotContent content)
    {
        if (IsPlaced && !destroying && content is not StoneChip && content.IsMatchedBeside(slot)) slot.HitAndScore();
    }

    private Routine Creating()
    {
        icon.Active = true;
        yield return PerformAndWait(GrowingCue);
        if (destroying) yield break;
        icon.Active = false;
        Rebuild();
    }

    private void Rebuild() => (renderer ??= BlockerParts.NewSurface(slotRenderer)).Cover<Ice>(ice => !ice.icon.Active);
}
