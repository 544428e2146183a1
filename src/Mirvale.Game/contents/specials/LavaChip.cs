namespace Mirvale.Contents;

/// <summary>
/// A stone that spreads between moves. Mixed with a special piece it burns its neighbours, and splashes over the board.
/// </summary>
public sealed class LavaChip : StoneChip, IMixable
{
    private const int MixingPriority = 10;
    private const float PushRadius = 5, PushForce = 60;
    private const int FewestBlobs = 3, MostBlobs = 8;
    private const float ScoreScale = 2;

    /// <summary>Some lava was destroyed since the lava last had its turn to spread.</summary>
    public static bool crushed { get => s_crushed.Value; set => s_crushed.Value = value; }
    private static readonly AppLocal<bool> s_crushed = new();

    /// <summary>The blob that a mix throws.</summary>
    public required StrikeEffect rocketEffect { get; init; }

    /// <summary>Whether lava can take the place of what is in a cell.</summary>
    public static bool CanSwallow(Slot cell) => cell is { block: null, chip: IDestroyable and not LavaChip };

    public override void OnEndDestroying()
    {
        base.OnEndDestroying();
        crushed = true;
    }

    public int GetMixingLogicPriority() => MixingPriority;

    /// <summary>Throws all its blobs in one frame, so the lava may be gone before they land.</summary>
    public Routine Mixing(IChip secondChip)
    {
        var (home, partnerCell) = (slot, secondChip.slot);
        if (destroyingEffect is not null) IEffect.EmitAt(destroyingEffect, Node.Position).Play();
        Explode(Node.Position, PushRadius, PushForce);
        BurnAround(home);

        var targets = Slot.allActive.Values.Where(cell => cell != home && cell != partnerCell && CanSwallow(cell));
        foreach (var cell in targets.GetRandom(Rng.Game.Range(FewestBlobs, MostBlobs + 1))) ThrowBlobAt(cell);
        yield break;
    }

    private static void BurnAround(Slot home)
    {
        var blast = new HitContext(HitReason.BombExplosion);
        var score = Slot.allActive.Values
            .Where(cell => cell.position.EightSideDistanceTo(home.position) == 1)
            .Sum(cell => cell.Hit(blast));
        ScoreEffect.ShowScore(home.Node.Position, score, ItemColor.Uncolored, ScoreScale);
    }

    private void ThrowBlobAt(Slot cell)
    {
        var blob = IEffect.EmitAt(rocketEffect, Node.Position);
        blob.SetTarget(cell.Node);
        blob.onReach += () => FieldAssistant.main.Add<LavaChip>(cell);
        blob.Play();
    }
}
