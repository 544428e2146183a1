namespace Mirvale.Tools;

/// <summary>A scripted level, line by line.</summary>
public static class ScriptTours
{
    public static IEnumerable<Tour> All => [new("script", Steps)];

    private static void Steps(Album album)
    {
        var game = album.Boot(Fixtures.Setup("script", album.Setup)).OpenLevelScene().StartLevel();
        SnapLine("1-hello");
        SnapLine("2-lesson");
        SnapMove("3-paw", (3, 5), Side.Top);
        SnapLine("4-bottom-row");
        SnapMove("5-second-move", (4, 1), Side.Bottom);
        SnapLine("6-farewell");
        album.Snap("7-free");

        void SnapLine(string stop)
        {
            game.RunUntil(() => game.IsSpokenTo);
            album.Snap(stop, 0.3f);
            game.HearLine();
        }

        void SnapMove(string stop, (int, int) from, Side side)
        {
            game.WaitForScriptedMove();
            album.Snap(stop, 0.6f);
            game.Swipe(from, side);
        }
    }
}
