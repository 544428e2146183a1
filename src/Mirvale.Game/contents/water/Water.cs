using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>A whirlpool, which swallows the piece in its cell after every move.</summary>
public sealed class Water : ISlotModifier, INeedToBeSetup
{
    public const string DropCue = "Drop";

    /// <summary>The one surface that all the water of a board shares.</summary>
    public static SlotRenderer? renderer { get => s_renderer.Value.OrNull(); private set => s_renderer.Value = value; }
    private static readonly AppLocal<SlotRenderer?> s_renderer = new();

    /// <summary>The template of the surface.</summary>
    public required SlotRenderer slotRenderer { get; init; }

    public IEffect? waveEffect { get; init; }

    public override IEnumerable<string> GetAnimationNames() => [DropCue];

    public override IEnumerable<string> GetSoundNames() => [DropCue];

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => renderer ??= slotRenderer.EmitUnder(this);

    public void OnSetup(Slot slot)
    {
    }

    /// <summary>Shows the water gulping. Answers the wave that it makes, if any.</summary>
    public IEffect? Gulp()
    {
        Perform(DropCue);
        if (waveEffect is null || Content.Emit(waveEffect) is not { } wave) return null;
        wave.Node.Position = Node.Position;
        wave.Play();
        return wave;
    }

    public override void Serialize(XElement xContent)
    {
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
    }
}
