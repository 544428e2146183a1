using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>Fills its cell, and loses a layer for each piece that is matched beside it.</summary>
public sealed class Sandwich : IBlock, ILayered, IDestroyable, INeedToBeSetup
{
    /// <summary>The thickness of a filling.</summary>
    private const float Filling = 12 / PieceLook.ArtPerUnit;

    /// <summary>The bread, then the fillings from the bottom up. Each holds the effect that it bursts with.</summary>
    public required IReadOnlyList<Node> layerObjects { get; init; }

    /// <summary>The upper slice, which rests on whatever is left.</summary>
    public required Node lid { get; init; }

    /// <summary>Holds the layers, and keeps them in the middle of the cell.</summary>
    public required Node pile { get; init; }

    public int layer { get; set; } = 1;
    public int destroyLayerReward => 1;
    public int destroyReward => 3;

    public int GetLayerCount() => layerObjects.Count;

    public override bool CanItContainChip() => false;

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

    public void OnSetupByContentInfo(Slot slot, SlotContent info) =>
        CutDownTo(layer = ContentLayer.Of(info), burst: false);

    public void OnSetup(Slot slot) => CutDownTo(layer, burst: false);

    public void OnChangeLayer(int layer)
    {
        Perform("LayerDown");
        CutDownTo(layer, burst: true);
    }

    public Routine Destroying()
    {
        OnChangeLayer(0);
        yield break;
    }

    public override void Serialize(XElement xContent) => ContentLayer.Write(xContent, layer);

    public override void Deserialize(XElement xContent, SlotContent slotContent) =>
        ContentLayer.Read(xContent, slotContent);

    private void OnContentDestroyed(ISlotContent content)
    {
        if (IsPlaced && content.IsMatchedBeside(slot)) slot.HitAndScore();
    }

    private void CutDownTo(int layers, bool burst)
    {
        var gap = Math.Max(0, layerObjects.Count - layers) * Filling;
        lid.LocalPosition = new Vector2(0, -gap);
        pile.LocalPosition = new Vector2(0, gap / 2);

        foreach (var gone in layerObjects.Skip(layers).Where(part => part.IsAlive()))
        {
            if (burst && gone.GetAllBelow<IEffect>(includeInactive: true) is [var effect, ..])
            {
                effect.Node.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: true);
                effect.Play();
            }
            gone.Destroy();
        }
    }
}
