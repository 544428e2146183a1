using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>Panes under the pieces. Every hit of the cell breaks one.</summary>
public sealed class Glass : ISlotModifier, ILayered, IDestroyable, IGoalExclusive, INeedToBeSetup
{
    /// <summary>For one, two and three layers: what lies under the piece.</summary>
    public required IReadOnlyList<Sprite> sprites { get; init; }

    /// <summary>For one, two and three layers: what shows over the piece.</summary>
    public required IReadOnlyList<Sprite> glasses { get; init; }

    public required SpriteRenderer renderer { get; init; }
    public required SpriteRenderer glass { get; init; }

    public int layer { get; set; } = 1;
    public int destroyLayerReward => 0;
    public int destroyReward => 3;

    public int GetLayerCount() => 3;

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is CollectionGoal wanted && EqualContent(wanted.target);

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => Show(layer = ContentLayer.Of(info));

    public void OnSetup(Slot slot)
    {
    }

    public void OnChangeLayer(int layer)
    {
        Perform("LayerDown");
        if (destroyingEffect is not null) IEffect.EmitAt(destroyingEffect, Node.Position).Play();
        Show(layer);
    }

    public Routine Destroying()
    {
        yield return PerformAndWait("Destroying");
    }

    public override void Serialize(XElement xContent) => ContentLayer.Write(xContent, layer);

    public override void Deserialize(XElement xContent, SlotContent slotContent) =>
        ContentLayer.Read(xContent, slotContent);

    private void Show(int layers)
    {
        var index = Math.Min(layers, sprites.Count) - 1;
        (renderer.Sprite, glass.Sprite) = (sprites[index], glasses[index]);
    }
}
