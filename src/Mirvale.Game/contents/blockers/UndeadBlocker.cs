using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>Fills its cell for the whole level: no hit does anything to it.</summary>
public sealed class UndeadBlocker : IBlock, INeedToBeSetup
{
    /// <summary>The template of the one surface that draws them all.</summary>
    public required SlotRenderer slotRenderer { get; init; }

    private static SlotRenderer? renderer { get => s_renderer.Value.OrNull(); set => s_renderer.Value = value; }
    private static readonly AppLocal<SlotRenderer?> s_renderer = new();

    public override bool CanItContainChip() => false;

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        if (renderer is not null) return;
        renderer = BlockerParts.NewSurface(slotRenderer);
        renderer.Cover<UndeadBlocker>();
    }

    public void OnSetup(Slot slot)
    {
    }

    public override void Serialize(XElement xContent)
    {
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
    }
}
