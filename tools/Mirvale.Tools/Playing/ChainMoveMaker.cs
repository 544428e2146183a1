/*
 * Plays chain levels by searching depth-first from each matchable, interactive cell and scoring
 * what the chain found there would clear. TryMove drops single cells, adds a random whim to each
 * score so that near-equal chains vary, then draws the winner and lets go.
 */
namespace Mirvale.Tools;

/// <summary>Looks for the longest chain from each cell, and draws the one that does most for the goals.</summary>
public sealed class ChainMoveMaker : IMoveMaker
{
    public bool Knows(LevelRule rule) => rule is MatchChainRule;

    public bool TryMove(GameDriver game, Rng random)
    {
        // The cast throws under any rule that Knows does not accept.
        var longLine = ((MatchChainRule)SessionInfo.current.rule).maxStackSize;
        var best = Slot.allActive.Values
            .Where(cell => cell.color.IsMatchableColor() && Slot.IsInteractive(cell))
            .Select(cell => Longest([cell], longLine))
            .Where(chain => chain.Count > 1)
            .MaxBy(chain => GroupWorth.Of(Cleared(chain, longLine)) + random.Range(0, GroupWorth.Whim));
        if (best is null) return false;

        game.DrawChain(best);
        game.LetGo();
        return true;
    }

    private static ItemColor ColorOf(List<Slot> chain) =>
        chain.Find(cell => cell.color.IsPhysicalColor())?.color ?? ItemColor.Universal;

    /// <summary>
    /// A chain of longLine cells or more also counts the active cells of its colour; Union keeps
    /// those already in the chain from counting twice.
    /// </summary>
    private static List<Slot> Cleared(List<Slot> chain, int longLine) => chain.Count < longLine
        ? chain
        : [.. chain.Union(Slot.allActive.Values.Where(cell => cell.color == ColorOf(chain)))];

    /// <summary>Nothing is gained beyond a long line, which keeps the search small.</summary>
    private static List<Slot> Longest(List<Slot> chain, int longLine)
    {
        var best = chain;
        foreach (var next in GroupRule.MatchingNeighbours(chain[^1]))
        {
            if (best.Count >= longLine) break;
            if (chain.Contains(next) || !Slot.IsInteractive(next) || !next.color.IsMatchWith(ColorOf(chain))) continue;
            // Each branch gets its own copy of the chain, so its cells do not leak into the next
            // neighbour's search.
            if (Longest([.. chain, next], longLine) is var longer && longer.Count > best.Count) best = longer;
        }

        return best;
    }
}
