namespace Mirvale.Tests.Rules;

/// <summary>A small level with one known move, and what the session tests do with it.</summary>
internal static class LevelFixtures
{
    /// <summary>Swiping (2, 1) down matches the three red pieces of the bottom row.</summary>
    public const string Board = """
        B Y P O B
        P O B Y P
        G G Y G O
        Y B R O B
        R R G P Y
        """;

    extension(TestGame game)
    {
        public void MatchTheReds() => game.Swipe((2, 1), Side.Bottom);

        public void WaitForPage(string page) => game.RunUntil(() => game.Page == page && CPanel.uiAnimation == 0);

        public void Answer(int answer)
        {
            game.RunUntil(() => Question.main.wainting && CPanel.uiAnimation == 0);
            game.Click($"Answer{answer}");
        }

        /// <summary>Cuts the power, and lets the game find its own way back into the level.</summary>
        public void KillAndResume()
        {
            game.KillAndRestart();
            game.RunUntil(() => SessionInfo.CurrentOrNull is { isPlaying: true });
        }
    }
}
