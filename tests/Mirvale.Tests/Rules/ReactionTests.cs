/*
 * Adds two scripted reactors to a running level and checks when the rule runs them and in what
 * order. Each writes its name to a shared list on every run and hands back its next queued result
 * while there is one.
 */
using System.Xml.Linq;

namespace Mirvale.Tests.Rules;

public sealed class ReactionTests
{
    [Fact]
    public void EachSpentMoveRunsEveryReactorInOrderAndARepeatComesFirst()
    {
        using var game = TestGame.InLevel(LevelFixtures.Board);
        var runs = new List<string>();
        var session = SessionInfo.current;
        session.AddReaction(new Scripted("a", runs, ReactionResult.GravityAndRepeate, ReactionResult.Gravity));
        session.AddReaction(new Scripted("b", runs));

        // Ends the wait without spending a move, so no reactor may run.
        session.rule.matchDate++;
        game.WaitForMove();
        Assert.Empty(runs);

        session.BurnMove();
        game.MatchTheReds();
        game.WaitForMove();
        // On the first spent move the repeat result makes a run again before b gets its turn; the
        // second move gives a plain a, b.
        Assert.Equal(["a", "a", "b", "a", "b"], runs);
    }

    /// <summary>Notes its runs, and answers them with the given results for as long as those last.</summary>
    private sealed class Scripted(string name, List<string> runs, params ReactionResult[] results) : IReactionProvider
    {
        private readonly Queue<ReactionResult> _results = new(results);

        public Func<IEnumerator<ModeStep>> GetReactorLogic() => Run;

        public void Serialize(XElement xml)
        {
        }

        public void Deserizalie(XElement xml)
        {
        }

        private IEnumerator<ModeStep> Run()
        {
            runs.Add(name);
            if (_results.TryDequeue(out var result)) yield return result;
            yield return Wait.Seconds(0.1f);
        }
    }
}
