namespace Mirvale.Contents;

/// <summary>A bomb that clears the eight cells around it and shoves the pieces beyond.</summary>
public abstract class AreaBomb : Bomb
{
    private const float PushRadius = 3;
    private const float PushForce = 100;

    protected Routine Blast(bool hitsOwnCell, Wait fuse)
    {
        var own = slot;
        Explode(Node.Position, PushRadius, PushForce);
        PresentFiring();
        yield return fuse;

        List<Slot> group = hitsOwnCell ? [own] : [];
        foreach (var side in Utils.allSides)
            if (Slot.allActive.TryGetValue(own.position + side, out var neighbour)) group.Add(neighbour);

        var blast = new HitContext(group, HitReason.BombExplosion);
        foreach (var cell in group) cell.HitAndScore(blast);
        yield return WhileFiring();
    }
}

/// <summary>The area bomb that matches by its colour.</summary>
public sealed class SimpleBomb : AreaBomb, IColoredBomb
{
    public ItemColor color { get; set; } = ItemColor.Unknown;

    public override Routine Destroying() => Blast(hitsOwnCell: true, Wait.None);
}

/// <summary>The area bomb without a colour. It spares whatever else its own cell holds.</summary>
public sealed class GrayBomb : AreaBomb, ILevelRuleExclusive
{
    private const float Fuse = 0.1f;

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchClickRule;

    public override Routine Destroying() => Blast(hitsOwnCell: false, Wait.Seconds(Fuse));
}
