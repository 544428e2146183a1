/*
 * Measures the map while it moves, by sending its scroll view a small wheel turn before each
 * measured step.
 */
namespace Mirvale.Tools;

/// <summary>The home map, scrolled by the wheel from end to end and back.</summary>
public static class MapScenario
{
    private const float NotchesPerFrame = 0.12f;

    public static BenchScenario Scrolling
    {
        get
        {
            // The lambda captures this, so the direction lasts from frame to frame.
            var way = 1;
            return new("map", Start, _ =>
            {
                var view = LevelSelectMirvale.instance!.tutorialScroll;
                // Only near an end is the direction set: 0.005 gives -1, 0.995 gives 1, and 0.5
                // keeps it.
                if (view.NormalizedPosition.Y is < 0.01f or > 0.99f) way = view.NormalizedPosition.Y < 0.5f ? -1 : 1;
                ((IWheelHandler)view).OnWheel(way * NotchesPerFrame);
            });
        }
    }

    private static GameDriver Start(int width, int height) =>
        new GameSetup { Width = width, Height = height }.WithCatsInvited(6).Boot().ReachMap();
}
