/*
 * Move maker for levels under MatchClickRule: it lists the cells worth tapping with a value for
 * each, blurs the values with a little chance and taps the best. LevelBot picks it through Knows,
 * which also makes the cast in TryMove valid.
 */
namespace Mirvale.Tools;

/// <summary>Taps the group that does most for the goals, and likes large groups, bombs and above all mixes.</summary>
public sealed class TapMoveMaker : IMoveMaker
{
    private const float MadeBombWorth = 8;
    private const float FiredBombWorth = 16;
    private const float MixWorth = 45;

    public bool Knows(LevelRule rule) => rule is MatchClickRule;

    public bool TryMove(GameDriver game, Rng random)
    {
        var taps = Taps((MatchClickRule)SessionInfo.current.rule).ToList();
        // MaxBy throws on an empty sequence of tuples. Returning false lets LevelBot look for an
        // offer to refuse or step the game.
        if (taps.Count == 0) return false;

        var cell = taps.MaxBy(tap => tap.Worth + random.Range(0, GroupWorth.Whim)).Cell;
        game.Tap(cell.x, cell.y);
        return true;
    }

    private static IEnumerable<(Slot Cell, float Worth)> Taps(MatchClickRule rule)
    {
        foreach (var group in MatchClickRule.FindMoves())
        {
            // One tappable cell stands for the whole group. Bombs are passed over here because the
            // loop below values them by themselves.
            if (group.Find(cell => Slot.IsInteractive(cell) && cell.GetCurrentContent() is not IBomb) is { } cell)
                yield return (cell, GroupWorth.Of(group) + (rule.CombinationFor(group) is null ? 0 : MadeBombWorth));
        }

        foreach (var cell in Slot.allActive.Values)
        {
            if (cell.GetCurrentContent() is IBomb && Slot.IsInteractive(cell))
                yield return (cell, rule.MixAt(cell) is null ? FiredBombWorth : MixWorth);
        }
    }
}
