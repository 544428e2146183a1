/*
 * Plays a scripted level from its first line to free play, with a picture before each answer.
 * SnapLine and SnapMove wait for the script, take the shot and then move it on, so their calls
 * must keep the script's order.
 */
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
        SnapMove("3-paw", Side.Top);
        SnapLine("4-bottom-row");
        SnapMove("5-second-move", Side.Bottom);
        SnapLine("6-farewell");
        album.Snap("7-free");

        void SnapLine(string stop)
        {
            game.RunUntil(() => game.IsSpokenTo);
            album.Snap(stop, 0.3f);
            game.HearLine();
        }

        void SnapMove(string stop, Side side)
        {
            game.WaitForScriptedMove();
            album.Snap(stop, 0.6f);
            // Read after the wait, when the scripted move is live; the swipe starts from its first
            // slot.
            var from = DialogueHelper.Live!.slots[0];
            game.Swipe((from.x, from.y), side);
        }
    }
}
