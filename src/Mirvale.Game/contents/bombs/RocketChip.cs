namespace Mirvale.Contents;

/// <summary>A special piece that picks a cell worth striking, flies there in an arc and clears it.</summary>
public sealed partial class RocketChip : Bomb, IColoredBomb, IMixable
{
    /// <summary>The name of the clip and of the sound of the take-off.</summary>
    public const string Launching = "Launch";

    private const float FlightSeconds = 0.5f;
    private const float Swell = 2;
    private const float PushRadius = 2;
    private const float PushForce = 20;

    /// <summary>The cells that some rocket is about to strike, which no other one will choose.</summary>
    public static List<Slot> stack => s_stack.Value;
    private static readonly AppLocal<List<Slot>> s_stack = new(() => []);

    public ItemColor color { get; set; } = ItemColor.Unknown;
    public int mixingPriority { get; init; }
    public IEffect? reachedTheTargetEffect { get; init; }

    /// <summary>What flies to each target of a mix.</summary>
    public required NodeEffect mixingNodeEffect { get; init; }

    public int GetMixingLogicPriority() => mixingPriority;

    public RocketSearch FindTargets(bool any, bool onlyOne) => new(slot, any, onlyOne);

    public override Routine Destroying()
    {
        if (ChooseTarget() is not { } target) yield break;
        stack.Add(target);
        RiseAboveTheBoard();
        sound.Play(Launching);
        animator.Play(Launching);
        yield return Wait.For(FlyTo(target.Node));

        WipeDirt(target);
        target.HitAndScore(new HitContext(HitReason.Matching));
        Explode(Node.Position, PushRadius, PushForce);
        stack.Remove(target);

        PresentFiring();
        if (reachedTheTargetEffect is not null) IEffect.EmitAt(reachedTheTargetEffect, Node.Position, color).Play();
        yield return WhileFiring();
    }

    /// <summary>Dirt heeds only a hit that is aimed at it.</summary>
    private static void WipeDirt(Slot cell) => Dirt.In(cell)?.Hit(new HitContext(HitReason.Unknown));

    /// <summary>What is wanted most, or else the piece worth most to the goals, chance deciding between equals.</summary>
    private Slot? ChooseTarget()
    {
        var search = FindTargets(any: true, onlyOne: true);
        if (search.Targets.Count == 0) return null;
        if (!search.noTargetFoundForJam) return search.Targets.Keys.First();

        var pieces = FindTargets(any: true, onlyOne: false).Targets;
        return pieces.Keys.Unsort(Rng.Game).GetMax(cell => pieces[cell]);
    }

    private void RiseAboveTheBoard()
    {
        foreach (var part in Node.GetAllBelow<SetSortingLayer>(includeInactive: true))
        {
            if (part.sorting.layerID != Layers.Chips) continue;
            part.sorting = new(Layers.UI, part.sorting.order + EffectTemplates.OverTheInterface);
            part.Refresh();
        }
    }

    /// <summary>Climbs and dives nose first, growing on the way as if it came towards the player.</summary>
    private Routine FlyTo(Node target)
    {
        var start = Node.Position;
        var height = Vector2.UnitY * Vector2.Distance(start, target.Position);
        for (var t = 0f; t < 1; t += Time.Delta / FlightSeconds)
        {
            var way = target.Position - start;
            Node.Position = start + (way + height * (1 - t)) * t;
            Node.LocalScale = new Vector2(1 + Swell * MathF.Sin(MathF.PI * t));
            Node.LocalRotation = (way + height * (1 - 2 * t)).Angle() - Side.Top.ToAngle();
            yield return Wait.NextFrame;
        }
        Node.Position = target.Position;
        Node.LocalScale = Vector2.One;
    }

    /// <summary>Releases the cells of rockets that never arrived.</summary>
    public sealed class RocketChipStackCleaner : Reaction
    {
        public override int GetPriority() => 0;

        public override ReactionType GetReactionType() => ReactionType.Match;

        public override IEnumerator<ModeStep> React()
        {
            stack.Clear();
            yield break;
        }
    }
}
