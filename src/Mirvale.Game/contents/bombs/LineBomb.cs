namespace Mirvale.Contents;

/// <summary>A bomb that sweeps lines outwards, a cell a step, across holes and up to the edge of the board.</summary>
public abstract class LineBomb : Bomb, ILineSides
{
    private const float PushRadius = 3;
    private const float PushForce = 13;

    /// <summary>How many cells each line reaches to either side of its middle.</summary>
    public int offset { get; init; }

    public bool top { get; init; }
    public bool topRight { get; init; }
    public bool right { get; init; }
    public bool bottomRight { get; init; }
    public bool bottom { get; init; }
    public bool bottomLeft { get; init; }
    public bool left { get; init; }
    public bool topLeft { get; init; }

    /// <summary>Lets a clip hold the lines back while it winds up.</summary>
    public bool animating { get; set; }

    /// <summary>Strikes the cell that lies some steps to a side of a place, unless it has been struck before.</summary>
    public static void Hit(int2 coord, int offset, Side offsetSide, List<int2> hitted, HitContext context)
    {
        if (offset > 0) coord += offsetSide.ToInt2() * offset;
        if (hitted.Contains(coord)) return;
        hitted.Add(coord);
        Slot.allActive.Get(coord)?.HitAndScore(context);
    }

    public override void OnCreateDestroyingEffect(IEffect effect) => (effect as LineExplosionEffect)?.SetSides(this.Sides());

    protected Routine Sweep(bool hitsOwnCell, float stepSeconds)
    {
        var own = slot;
        PresentFiring();
        while (animating) yield return Wait.NextFrame;

        List<int2> hitted = [];
        if (hitsOwnCell) Hit(own.position, 0, Side.Null, hitted, new HitContext(HitReason.BombExplosion));

        var steps = Steps(own.position);
        var pattern = steps.SelectMany(step => step).SelectMany(Band).Select(Slot.all.Get).OfType<Slot>();
        var blast = new HitContext(pattern.Prepend(own).Distinct(), HitReason.BombExplosion);
        foreach (var step in steps)
        {
            foreach (var tip in step)
            {
                if (Slot.allActive.Get(tip.Place) is { } cell) Explode(cell.Node.Position, PushRadius, PushForce);
                foreach (var place in Band(tip)) Hit(place, 0, Side.Null, hitted, blast);
            }
            yield return Wait.Seconds(stepSeconds);
        }
        yield return WhileFiring();
    }

    /// <summary>Where the tips of the lines are at each step. The last is empty: all have left the board.</summary>
    private List<List<Tip>> Steps(int2 origin)
    {
        List<List<Tip>> steps = [];
        List<Tip> tips = [.. Utils.allSides.Intersect(this.Sides()).Select(side => new Tip(origin, side))];
        while (tips.Count > 0)
        {
            tips = [.. tips.Select(tip => tip with { Place = tip.Place + tip.Heading })];
            tips.RemoveAll(tip => !SessionInfo.current.activeArea.IsItInclude(tip.Place));
            steps.Add(tips);
        }
        return steps;
    }

    private IEnumerable<int2> Band(Tip tip)
    {
        yield return tip.Place;
        for (var distance = 1; distance <= offset; distance++)
        {
            yield return tip.Place + tip.Heading.RotateSide(-2).ToInt2() * distance;
            yield return tip.Place + tip.Heading.RotateSide(2).ToInt2() * distance;
        }
    }

    private readonly record struct Tip(int2 Place, Side Heading);
}

/// <summary>The line bomb that matches by its colour.</summary>
public sealed class CrossBomb : LineBomb, IColoredBomb
{
    /// <summary>The seconds in which a line advances by one cell.</summary>
    public const float StepSeconds = 0.05f;

    public ItemColor color { get; set; } = ItemColor.Unknown;

    public override Routine Destroying() => Sweep(hitsOwnCell: true, StepSeconds);
}

/// <summary>The line bomb without a colour. It spares whatever else its own cell holds.</summary>
public sealed class CrossGrayBomb : LineBomb, ILevelRuleExclusive
{
    private const float StepSeconds = 0.06f;

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchClickRule;

    public override Routine Destroying() => Sweep(hitsOwnCell: false, StepSeconds);
}
