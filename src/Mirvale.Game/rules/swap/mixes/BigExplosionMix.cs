/*
 * Does its blast in the order that BombMix and IChipMix set: Prepare notes the cell, the rewards
 * and the colour while both pieces still exist, the effect is then coloured, and Destroying
 * strikes ring by ring and shows the score last.
 */
namespace Mirvale.Rules;

/// <summary>Strikes the two rings of cells around it, the inner one first.</summary>
public sealed class BigExplosionMix : IChipMix
{
    private const int Rings = 2;
    private const float RingSeconds = 0.1f;
    private const float PushRadius = 8;
    private const float PushForce = 60;
    private const float ScoreScale = 2;

    private int2 position;
    private ItemColor color = ItemColor.Unknown;

    /// <summary>The number shown at the end, to which the rewards of the two pieces are added.</summary>
    public int score { get; set; }

    public override void Prepare(IChip first, IChip second)
    {
        position = second.slot!.position;
        score += (first.destroyable?.destroyReward ?? 0) + (second.destroyable?.destroyReward ?? 0);
        if (first is IColored colored) color = colored.color;
    }

    public override void OnCreateDestroyingEffect(IEffect effect)
    {
        if (color.IsPhysicalColor()) effect.Repaint(color);
    }

    public override Routine Destroying()
    {
        IChip.Explode(Node.Position, PushRadius, PushForce);
        // One context names the whole area for every hit. It includes the centre, which the loop
        // leaves out because BombMix hits that cell when it uses up the target.
        var context = new HitContext([.. Ring(1), .. Ring(Rings), .. Ring(0)], HitReason.BombExplosion);
        for (var distance = 1; distance <= Rings; distance++)
        {
            foreach (var slot in Ring(distance)) slot.HitAndScore(context);
            yield return Wait.Seconds(RingSeconds);
        }
        ScoreEffect.ShowScore(Node.Position, score, color, ScoreScale);
    }

    /// <summary>
    /// Builds a new list at each call, so the loop over a ring does not depend on Slot.allActive
    /// staying unchanged during the hits.
    /// </summary>
    private List<Slot> Ring(int distance) =>
        [.. Slot.allActive.Values.Where(slot => slot.position.EightSideDistanceTo(position) == distance)];
}
