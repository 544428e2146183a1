/*
 * After a move, finds the active whirlpools with a chip in their slot, shrinks and spins those
 * chips away together, then hides them and asks for gravity to refill the gaps.
 */
namespace Mirvale.Contents;

/// <summary>Drains the pieces that stand in water. They score nothing and count for no goal.</summary>
public sealed class WaterReaction : Reaction
{
    private const float DrainSeconds = 0.6f;
    private const float SwirlDegrees = -300;

    public override int GetPriority() => -50;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override IEnumerator<ModeStep> React()
    {
        var waters = ILiveContent.GetAll<Water>(
            static water => water.isActiveContent && water.slot.GetCurrentContent() is IChip);
        if (waters.Count == 0) yield break;

        var chips = waters.ConvertAll(water => water.slot.chip!);
        // ConvertAll finishes before Find starts, so every whirlpool gulps, though only the first
        // wave found is waited for.
        var wave = waters.ConvertAll(water => water.Gulp()).Find(effect => effect is not null);
        for (var size = 1f; size > 0; size -= Time.Delta / DrainSeconds)
        {
            foreach (var chip in chips) Sink(chip, size);
            yield return Wait.NextFrame;
        }

        foreach (var chip in chips.Where(chip => chip.IsAlive())) chip.Hide();
        yield return Wait.While(() => wave.IsAlive());
        yield return ReactionResult.Gravity;
    }

    private static void Sink(IChip chip, float size)
    {
        if (!chip.IsAlive()) return;
        chip.Node.LocalScale = new Vector2(size);
        // Squaring makes the spin start slowly and quicken: at half size it is -75 degrees, near
        // the end almost -300.
        chip.Node.LocalRotation = SwirlDegrees * (1 - size) * (1 - size);
    }
}
