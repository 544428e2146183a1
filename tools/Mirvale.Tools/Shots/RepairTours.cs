/*
 * Photographs each repair game at three points: before the slider is tapped, just after one tap,
 * and once the repair is finished. Every scene gets a newly booted game, and its name starts the
 * names of its three shots.
 */
namespace Mirvale.Tools;

/// <summary>The four repair games, each mid-sweep, with a step done, and finished.</summary>
public static class RepairTours
{
    private static readonly string[] Games =
        [SceneNames.DigADrain, SceneNames.DigADrainRoom7, SceneNames.UnclogPipes, SceneNames.UnplugDevices];

    public static IEnumerable<Tour> All => [new("minigames", Walk)];

    private static void Walk(Album album)
    {
        foreach (var scene in Games)
        {
            var game = album.Boot(album.Setup.Returning()).ReachMenu().OpenRepairGame(scene);
            album.Snap($"{scene}-sweep", after: 0.8f);
            game.TapSlider();
            album.Snap($"{scene}-step", after: 0.4f);
            game.FinishRepair();
            album.Snap($"{scene}-finished", after: 0.1f);
        }
    }
}
