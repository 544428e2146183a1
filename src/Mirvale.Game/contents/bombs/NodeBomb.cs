namespace Mirvale.Contents;

/// <summary>
/// The colour bomb: it throws a spark at every piece of one colour. Mixed with a piece it takes that piece's colour
/// and turns the plain pieces into copies of it; mixed with its own kind it strikes the whole board.
/// </summary>
public class NodeBomb : Bomb, IMixable
{
    private const float CopyFuse = 0.3f;

    public int mixingPriority { get; init; }

    /// <summary>The spark that flies to each target.</summary>
    public required StrikeEffect rocketEffect { get; init; }

    public ItemColor targetColor { get; protected set; } = ItemColor.Unknown;

    public override int destroyReward => 5;

    public int GetMixingLogicPriority() => mixingPriority;

    public override Routine Destroying()
    {
        yield return Wait.For(Mixing(null));
        yield return WhileFiring();
    }

    /// <summary>Throws all its sparks in one frame, so the bomb may be gone before they land.</summary>
    public Routine Mixing(IChip? secondChip)
    {
        PresentFiring();
        targetColor = StrikeColor(secondChip);
        if (secondChip is not null && destroyingEffect is not null)
            IEffect.EmitAt(destroyingEffect, Node.Position, targetColor).Play();

        var reference = secondChip is NodeBomb ? null : secondChip?.original?.Require<IChip>();
        var targets = GetTargets(secondChip);
        var strike = new HitContext(HitReason.Matching);
        foreach (var cell in targets)
        {
            var spark = IEffect.EmitAt(rocketEffect, Node.Position, targetColor);
            spark.SetTarget(cell.Node);
            if (reference is null) spark.onReach += () => cell.HitAndScore(strike);
            else spark.onReachCoroutine = EmitBomb(cell, reference, targetColor, strike);
            spark.Play();
        }

        // Making a context from a group is what announces that group to the level.
        _ = new HitContext(targets, HitReason.Matching);
        yield break;
    }

    public List<Slot> GetTargets(IChip? secondChip) =>
    [
        .. Slot.allActive.Values.Where(cell =>
            secondChip is NodeBomb ? IsStruckByPair(cell.GetCurrentContent()) : cell.color == targetColor),
    ];

    protected virtual bool IsStruckByPair(ISlotContent? content) => content is not null;

    private static Routine EmitBomb(Slot cell, IChip reference, ItemColor color, HitContext strike)
    {
        if (cell.GetCurrentContent() is not (IChip and IDefaultSlotContent))
        {
            cell.HitAndScore(strike);
            yield break;
        }

        var copy = Plant(reference, cell, color, "");
        yield return Wait.Seconds(CopyFuse);
        if (copy is IDestroyable { destroying: false }) copy.slot?.HitAndScore(strike);
    }

    private ItemColor StrikeColor(IChip? partner) =>
        colored is { } own && own.color.IsPhysicalColor() ? own.color
        : partner?.colored is { } other && other.color.IsPhysicalColor() ? other.color
        : ContentColor.Random();
}

/// <summary>A colour bomb that matches by a colour of its own, and strikes that.</summary>
public sealed class ColoredNodeBomb : NodeBomb, IColoredBomb
{
    public ItemColor color { get; set; } = ItemColor.Unknown;
}

/// <summary>A colour bomb that remembers a colour but never matches by it.</summary>
public sealed class NodeGrayBomb : NodeBomb, IColoredBomb
{
    public ItemColor color
    {
        get => ItemColor.Unknown;
        set => targetColor = value;
    }

    public ItemColor ChosenColor => targetColor;

    protected override bool IsStruckByPair(ISlotContent? content) => content is IDestroyable;
}
