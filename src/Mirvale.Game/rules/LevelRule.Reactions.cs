/*
 * Keeps a turn's reactions as a queue of runs and plays the one at its head each time Reaction
 * mode is entered. OpenTurn refills the queue with match reactions, and RunNextReactor appends
 * move reactions as moves are spent. A completed run leads back to Reaction for the next, other
 * results let the board fall first, and an empty queue leads to Shuffle.
 */
namespace Mirvale.Rules;

public abstract partial class LevelRule
{
    private List<Reaction> reactions = [];

    /// <summary>The runs that are still due in this turn.</summary>
    private List<Reactor> reactors = [];

    /// <summary>The count of moves left down to which the move reactions have been queued.</summary>
    private int eachMoveReaction = -1;

    private IEnumerator<ModeStep> RunNextReactor()
    {
        // One batch per move spent: falling from 12 to 10 queues two.
        for (; eachMoveReaction > Session.GetMovesCount(); eachMoveReaction--)
            reactors.AddRange(Reactor.GenerateRectionList(this, ReactionType.Move));
        // RunModes drops this iterator once it yields a mode, so the indexing below never meets an
        // empty list.
        if (reactors.Count == 0) yield return PlayingMode.Shuffle;

        var reactor = reactors[0];
        var result = ReactionResult.Complete;
        while (reactor.logic.MoveNext())
        {
            // The last result given wins; a run that gives none counts as complete.
            result = reactor.logic.Current.Result ?? result;
            yield return reactor.logic.Current;
        }

        // A repeating run restarts but stays at the head, so it goes again before the others.
        if (result == ReactionResult.GravityAndRepeate) reactor.Reset();
        else reactors.Remove(reactor);
        yield return result == ReactionResult.Complete ? PlayingMode.Reaction : PlayingMode.Gravity;
    }

    /// <summary>One queued run of a reaction, or of a provider's routine.</summary>
    public sealed class Reactor(Func<IEnumerator<ModeStep>> provider, Reaction? reaction)
    {
        public Reaction? reaction { get; } = reaction;
        public IEnumerator<ModeStep> logic { get; private set; } = provider();

        public static List<Reactor> GenerateRectionList(LevelRule rule, ReactionType type)
        {
            var list = rule.reactions
                .Where(reaction => (reaction.GetReactionType() & type) != 0)
                .Select(reaction => new Reactor(reaction.React, reaction))
                .ToList();
            if (type.HasFlag(ReactionType.Move))
                list.AddRange(Session.GetReactions().Select(added => new Reactor(added.GetReactorLogic(), null)));
            return list;
        }

        public void Reset() => logic = provider();
    }
}
