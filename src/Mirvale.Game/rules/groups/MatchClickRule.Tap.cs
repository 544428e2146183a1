/*
 * Runs the possible outcomes of a tap as routines, with Match choosing between them. An outcome
 * that goes through spends one move and sets the mode to Matching, whose step in SessionModes
 * waits for IsQuiet before the board falls. Gathering and mixing hold that wait with the matching
 * flag until they are done, while a lone bomb leaves it to the gravity lockers.
 */
using static Mirvale.Rules.Carrying;

namespace Mirvale.Rules;

// What a tap does: to a group, to a lone bomb, and to a bomb with a partner.
public partial class MatchClickRule
{
    private const float PullRadius = 3;
    /// <summary>
    /// Negative, and multiplied by the number of pieces: 5 pieces give -100.
    /// </summary>
    private const float PullPerPiece = -20;
    private const float GatherSeconds = 1 / 7f;
    private const float SlideSeconds = 0.2f;

    public Routine Match(Slot slot)
    {
        if (GetMode() != PlayingMode.Wait || !slot.isActiveSlot || !Slot.IsInteractive(slot)) yield break;

        if (slot.GetCurrentContent() is not IBomb) yield return Wait.For(ClearGroup(slot));
        else if (MixAt(slot) is var (row, partner)) yield return Wait.For(Mix(row, partner, slot.chip!));
        else Fire(slot);
    }

    /// <summary>The mix that a tap on this cell's bomb would start, and the neighbour that it would take.</summary>
    public (BombMix Row, IChip Partner)? MixAt(Slot slot)
    {
        // TryAdd keeps the first side when two neighbours share a template. Between different
        // partners the order of bombMixes decides, not the order of the sides.
        Dictionary<Pair<Node?>, IChip> partners = [];
        foreach (var side in Utils.straightSides)
        {
            if (slot[side]?.GetCurrentContent() is IChip { isActiveContent: true } near)
                partners.TryAdd(new(slot.chip?.original, near.original), near);
        }

        return bombMixes.Find(row => partners.ContainsKey(row.refPair)) is { } mix
            ? (mix, partners[mix.refPair])
            : null;
    }

    private Routine ClearGroup(Slot tapped)
    {
        var group = Matcher([], tapped);
        if (group.Count < 2) yield break;

        // Set before the mode changes, or IsQuiet could let the board fall while the pieces still
        // gather.
        matching = true;
        SetMode(PlayingMode.Matching);
        var context = new HitContext(group, HitReason.Matching);
        matchDate++;
        ScoreEffect.ShowScore(tapped.Node.Position, group.Sum(slot => slot.Hit(context)), tapped.color);

        // Read after the hit, so these are the pieces that the cells hold now. If the tapped cell
        // has none of them, they gather at a random one instead.
        var chips = ContentsOf(group).OfType<IChip>().Where(chip => chip is not IBomb).ToList();
        var target = chips.Count == 0 || chips.Exists(chip => chip.slot == tapped) ? tapped : chips.GetRandom()!.slot;
        IChip.Explode(target.Node.Position, PullRadius, PullPerPiece * chips.Count);
        for (var elapsed = 0f; elapsed <= GatherSeconds; elapsed += Time.Delta)
        {
            Gather(chips, target, elapsed / GatherSeconds);
            yield return Wait.NextFrame;
        }

        // A frame seldom lands on exactly 1/7 second, so this last step puts the pieces fully on
        // the target.
        Gather(chips, target, 1);
        if (chips.Count > 0 && CombinationFor(group) is { } row)
            FieldAssistant.main.Add(row.bomb, target, chips[0].colored?.color ?? ItemColor.Unknown);

        SessionInfo.current.BurnMove();
        matching = false;
    }

    private static void Gather(List<IChip> chips, Slot target, float progress)
    {
        foreach (var chip in chips)
        {
            // Starts from the piece's own cell each time, so progress is absolute: 0.5 is halfway,
            // however many frames have passed.
            if (chip.IsAlive() && chip.IsPlaced)
                chip.Node.Position = Maths.Lerp(chip.slot.Node.Position, target.Node.Position, progress);
        }
    }

    private void Fire(Slot slot)
    {
        SessionInfo.current.BurnMove();
        slot.HitAndScore(new HitContext(HitReason.Matching));
        SetMode(PlayingMode.Matching);
    }

    private Routine Mix(BombMix row, IChip partner, IChip tapped)
    {
        matching = true;
        SetMode(PlayingMode.Matching);
        SessionInfo.current.BurnMove();
        yield return Wait.For(SlideOnto(partner, tapped.slot, SlideSeconds));

        // The Gravity step of SessionModes reads this to play the feedback, and clears it.
        mixTrick = true;
        var mix = row.Ignite(partner, tapped);
        while (mix.IsAlive()) yield return Wait.NextFrame;
        matching = false;
    }
}
