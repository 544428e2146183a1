using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>
/// A coloured piece whose layers are the moves until it blows. Any hit defuses it. One that has blown stays on the
/// board at zero, and that is how the rule knows to make its offer, also in a resumed level.
/// </summary>
public sealed class Dynamite : ColoredChip, ILayered, IDestroyable, IGeneratedWithProbability
{
    public const string Blowing = "Explosion";

    private const string LayerKey = "layer";
    private const int LongestCount = 99;
    private const int WarnsBelow = 4;
    private const int PaidReprieve = 5, VideoReprieve = 3;
    private const float PushRadius = 10, PushForce = 60;

    public IEffect? explosionEffect { get; init; }
    public required Digits counter { get; init; }

    /// <summary>The counts that a dynamite made during play may start with.</summary>
    public IntRange randomLayerRange { get; init; } = new(5, 10);

    /// <summary>Shown during the last moves.</summary>
    public Node? warningObject { get; init; }

    public int layer { get; set; }

    /// <summary>It was hit, so its count is zero without its having blown.</summary>
    public bool zeroReasonHit { get; private set; }

    /// <summary>It came during play, and the next count of the moves passes it over.</summary>
    public bool justAdded { get; set; }

    public int destroyReward => 1;
    public int destroyLayerReward => 0;

    public bool HasBlown => layer <= 0 && !zeroReasonHit && isActiveContent;

    public static bool HasAnyBlown => Contains<Dynamite>(static dynamite => dynamite.HasBlown);

    public int GetLayerCount() => LongestCount;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), Blowing];

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        SetCount(info[LayerKey].Int);
    }

    public override void OnSetup(Slot slot)
    {
        base.OnSetup(slot);
        justAdded = true;
        SetCount(URandom.main.Range(randomLayerRange));
    }

    public void OnChangeLayer(int layer)
    {
        counter.Text = Math.Max(layer, 0).ToString();
        warningObject?.Active = layer < WarnsBelow;
    }

    public override int Hit(HitContext? context = null)
    {
        if (!isActiveContent) return 0;
        zeroReasonHit = true;
        layer = 0;
        return base.Hit(context);
    }

    public Routine Destroying()
    {
        SessionInfo.current.AddScorePoint(destroyReward);
        sound.Play("Destroying");
        yield return animator.PlayAndWait("Destroying");
    }

    /// <summary>A move was spent.</summary>
    public void CountDown()
    {
        if (!justAdded) SetCount(layer - 1);
        if (!justAdded && layer is > 0 and < WarnsBelow) sound.Play("LayerDown");
        justAdded = false;
    }

    public void Explosion()
    {
        animator.Play(Blowing);
        Explode(Node.Position, PushRadius, PushForce);
        if (explosionEffect is not null) IEffect.EmitAt(explosionEffect, Node.Position, color).Play();
    }

    public void ResetDynamite() => Reprieve(PaidReprieve);

    public void ResetDynamite3() => Reprieve(VideoReprieve);

    public override void Serialize(XElement xContent)
    {
        base.Serialize(xContent);
        xContent.SetAttributeValue(LayerKey, layer);
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        base.Deserialize(xContent, slotContent);
        slotContent[LayerKey].Int = xContent.RequiredInt(LayerKey);
    }

    private void Reprieve(int moves)
    {
        animator.ReturnToRest();
        SetCount(Math.Max(layer, 0) + moves);
    }

    private void SetCount(int count) => OnChangeLayer(layer = count);
}
