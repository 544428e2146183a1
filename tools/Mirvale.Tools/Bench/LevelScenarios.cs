namespace Mirvale.Tools;

/// <summary>The largest board, at rest and in the busiest moment that a player can bring about.</summary>
public static class LevelScenarios
{
    private const string Board = """
        *  *  *  *  *  *  *  *  *
        *  *b *  *  *  *  *  *r *
        *  *  *  *  *  *  *  *  *
        *  *  *  *  *  *  *  *  *
        *  *  *  *  *  *  *  *  *
        *  *  *  *  *  *  *  *  *
        *  *  *  *  *  *  *  *  *
        *  *h *  *  *  *  *  *v *
        *  *  *  *  *  *  *  *  *
        """;

    public static BenchScenario Waiting => new("level-waiting", Start);

    /// <summary>A cake and an area bomb are mixed in the middle, again whenever the board comes to rest.</summary>
    public static BenchScenario Mix => new("level-mix", Start, MixAgain) { Rounds = 4 };

    private static GameDriver Start(int width, int height) =>
        new GameSetup { Width = width, Height = height }
            .InLevel(Board, "moves 99\ncolors 5 fixed\ncollect 999 999\nstars 2000 4000 6000")
            .Boot().OpenLevelScene().StartLevel();

    private static void MixAgain(GameDriver game)
    {
        if (!game.IsWaitingForMove) return;
        var middle = game.Cell(4, 4);
        FieldAssistant.main.Add<NodeBomb>(middle);
        FieldAssistant.main.Add<SimpleBomb>(middle[Side.Right]);
        ((MatchThreeSwapRule)SessionInfo.current.rule).SwapByPlayer(middle, Side.Right);
    }
}
