namespace Mirvale.Tools;

/// <summary>A player's part in a level's script.</summary>
public static class ScriptSteps
{
    private const float Patience = 20;

    extension(GameDriver game)
    {
        /// <summary>Whether a line stands in the bubble and waits for its tap.</summary>
        public bool IsSpokenTo => ActionSay.bubble is { clicked: false, Node.Active: true } bubble
            && !bubble.animator.IsPlaying() && game.CanClick(bubble.clickHandler.Node);

        /// <summary>Whether no script runs, or the one that does waits for a move.</summary>
        public bool IsScriptOpenToMoves =>
            Dialogue.instance is null or { IsHoldingCells: false, Current: ActionWaitNextMove };

        /// <summary>Waits for the script's next line, taps it away, and answers what it said.</summary>
        public string HearLine()
        {
            game.RunUntil(() => game.IsSpokenTo, Patience, "the script says something");
            var bubble = ActionSay.bubble!;
            game.Click(bubble.clickHandler.Node);
            return bubble.label.Text;
        }

        public void WaitForScriptedMove() =>
            game.RunUntil(() => game.IsScriptOpenToMoves && game.IsWaitingForMove, Patience, "the script wants a move");
    }
}
