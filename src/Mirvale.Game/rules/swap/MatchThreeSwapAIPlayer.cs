using Move = Mirvale.Rules.MatchThreeSwapRule.Move;

namespace Mirvale.Rules;

/// <summary>Makes a swap every second: the best for the goals, or any, as the tester chooses.</summary>
public sealed class MatchThreeSwapAIPlayer : AIPlayer
{
    private const int BestAnswer = 0;
    private const int RandomAnswer = 1;
    private const float SecondsPerMove = 1;

    /// <summary>What the open goals would gain from the cells of these contents.</summary>
    public static int GoalWorth(SessionInfo session, IEnumerable<ISlotContent> contents) => session.goals
        .Where(goal => !goal.IsComplete())
        .Sum(goal => contents.Sum(content => goal.GetAssess(content.slot!)));

    public override bool IsSuitableFor(SessionInfo session) => session.rule is MatchThreeSwapRule;

    public override Routine Work(SessionInfo session)
    {
        var rule = (MatchThreeSwapRule)session.rule;
        Question.main.Ask("AI", "How to select the move?", ["Best of avaliale", "Randomly"]);
        yield return Wait.While(Question.main.Wait);

        var answer = Question.main.GetResult();
        if (answer is not (BestAnswer or RandomAnswer)) yield break;

        // A script waits for one move at a time, and keeps waiting while the board settles after it.
        ActionInfo? answeredWait = null;
        while (rule.IsAlive())
        {
            // A script's line waits for a tap. It stays up a moment, so that whoever watches can read it.
            if (ActionSay.bubble is { clicked: false, Node.Active: true } line)
            {
                line.OnClick();
                yield return Wait.Seconds(SecondsPerMove);
                continue;
            }

            // Like a player, it lets the turn open first: that is when the level is saved.
            var isItsTurn = rule.GetMode() == PlayingMode.Wait && gui_script.ins.curPlayingMode == PlayingMode.Wait
                && IsScriptOpenToMoves(answeredWait);
            if (!isItsTurn || AllowedMoves(rule) is not { Count: > 0 } moves)
            {
                yield return Wait.NextFrame;
                continue;
            }
            var move = answer == BestAnswer ? Best(session, moves) : moves.GetRandom()!;
            var (swaps, wait) = (session.swapEvent, Dialogue.instance?.Current);
            rule.StartRoutine(rule.SwapByPlayerRoutine(Slot.allActive[move.from], Slot.allActive[move.to]));
            yield return Wait.Seconds(SecondsPerMove);
            if (session.swapEvent > swaps) answeredWait = wait;
        }
    }

    private static bool IsScriptOpenToMoves(ActionInfo? answeredWait) => Dialogue.instance is not { } script
        || script is { IsHoldingCells: false, Current: ActionWaitNextMove wait } && wait != answeredWait;

    /// <summary>The moves on cells that take one now: a lesson opens only its own.</summary>
    private static List<Move> AllowedMoves(MatchThreeSwapRule rule) => rule.FindMoves()
        .FindAll(move => Slot.IsInteractive(Slot.allActive[move.from]) && Slot.IsInteractive(Slot.allActive[move.to]));

    private static Move Best(SessionInfo session, List<Move> moves) =>
        moves.GetMax(move => move.solution.potential + GoalWorth(session, move.solution.contents))!;
}
