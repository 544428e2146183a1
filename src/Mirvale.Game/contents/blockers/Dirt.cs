using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>Lies under pieces. A match or a blast wipes a layer only if it covers a cleaner cell too.</summary>
public sealed class Dirt : ISlotModifier, ILayered, IDestroyable, INeedToBeSetup
{
    private const int MostLayers = 3;

    /// <summary>How much higher each layer lies than the one below.</summary>
    private const float LayerRise = 0.02f;

    /// <summary>By layer: the surface of all dirt that is at least so thick.</summary>
    private static Dictionary<int, SlotRenderer> renderers => s_renderers.Value;
    private static readonly AppLocal<Dictionary<int, SlotRenderer>> s_renderers = new(() => []);

    /// <summary>The cleanings that the next hit carries out.</summary>
    private int clean;

    /// <summary>The templates of the surfaces, from the lowest layer up.</summary>
    public required IReadOnlyList<SlotRenderer> slotRenderers { get; init; }

    public int layer { get; set; } = 1;
    public int destroyLayerReward => 0;
    public int destroyReward => 3;

    public static Dirt? In(Slot slot) => (Dirt?)slot.GetModifier(static modifier => modifier is Dirt);

    public int GetLayerCount() => MostLayers;

    public override void Initialize()
    {
        base.Initialize();
        Project.onHitSolution.AddListener(OnHitSolution);
    }

    public override void OnKill()
    {
        base.OnKill();
        Project.onHitSolution.RemoveListener(OnHitSolution);
    }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = ContentLayer.Of(info);
        StartRoutine(Creating(rebuild: false));
    }

    public void OnSetup(Slot slot) => StartRoutine(Creating(rebuild: true));

    public void AddClean() => clean = 1;

    /// <summary>Ignores the hits of its cell, except one that is aimed at the dirt and so gives no reason.</summary>
    public override int Hit(HitContext? context = null)
    {
        if (context is { reason: HitReason.Unknown }) clean++;
        var score = 0;
        for (; clean > 0; clean--) score += base.Hit(context);
        return score;
    }

    public void OnChangeLayer(int layer)
    {
        Perform("LayerDown");
        if (destroyingEffect is not null) IEffect.EmitAt(destroyingEffect, Node.Position).Play();
        Rebuild();
    }

    public Routine Destroying()
    {
        Rebuild();
        yield return PerformAndWait("Destroying");
    }

    public override void Serialize(XElement xContent) => ContentLayer.Write(xContent, layer);

    public override void Deserialize(XElement xContent, SlotContent slotContent) =>
        ContentLayer.Read(xContent, slotContent);

    private void OnHitSolution(HitContext hit)
    {
        if (!IsPlaced || slot.block is not null || !hit.group.Contains(slot)) return;
        if (!hit.group.Any(cell => In(cell) is not { } other || other.layer < layer)) return;
        clean++;
        Hit();
    }

    // A frame on, all the dirt of a new board knows its layers.
    private Routine Creating(bool rebuild)
    {
        yield return Wait.NextFrame;
        if (rebuild || !renderers.Get(1).IsAlive()) Rebuild();
    }

    private void Rebuild()
    {
        for (var level = 1; level <= MostLayers; level++)
        {
            if (!renderers.Get(level).IsAlive()) EmitRenderer(level);
            renderers[level].Cover<Dirt>(dirt => dirt.layer >= level);
        }
    }

    private void EmitRenderer(int level)
    {
        renderers[level] = BlockerParts.NewSurface(slotRenderers[level - 1]);
        renderers[level].Node.LocalPosition = new Vector2(0, LayerRise * (level - 1));
    }
}
