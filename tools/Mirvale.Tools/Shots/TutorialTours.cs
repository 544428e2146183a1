/*
 * Follows a new player through the tutorial in its fixed order. SnapAndTap handles the stops that
 * a tap moves on, and the others click the very button that the tutorial has reached.
 */
namespace Mirvale.Tools;

/// <summary>A new player's first minutes, step by step.</summary>
public static class TutorialTours
{
    private const float LineSeconds = 1;

    public static IEnumerable<Tour> All => [new("tutorial", Steps)];

    private static void Steps(Album album)
    {
        var game = album.Boot(album.Setup).ReachTutorial();
        SnapAndTap("1-welcome");
        SnapAndTap("2-bare-room");
        SnapAndTap("3-coin");
        album.Snap("4-tasks-button");
        game.Click("Tasks");
        album.Snap("5-first-task");
        game.Click("Task0");
        album.Snap("6-designs", LineSeconds);
        game.Click("ConfirmDesign");
        SnapAndTap("7-praise");
        SnapAndTap("8-broke");
        album.Snap("9-play-button");

        void SnapAndTap(string stop)
        {
            album.Snap(stop, LineSeconds);
            // Taps only after the picture, since the tap moves the tutorial on.
            game.ClickAt(Vector2.Zero);
        }
    }
}
