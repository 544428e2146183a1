/*
 * Lets a Journey play the game by itself from a given seed. One test expects it to furnish three
 * rooms, the other expects it to report a blocked screen.
 */
namespace Mirvale.Tests.Home;

public class JourneyTests
{
    [Fact]
    public void A_new_player_furnishes_three_rooms_by_pointer_alone_downloading_the_third()
    {
        using var game = TestGame.Boot();
        var journey = new Journey(game, seed: 1);

        // The journey's own account of its trouble becomes the failure message.
        Assert.True(journey.Furnish(rooms: 3) == JourneyResult.Ok, journey.Trouble);
        Assert.Equal(3, Journey.CompleteRooms);
        Assert.True(Saved.Flag("Room4_Unlocked"));
        Assert.True(Saved.Flag("isAssetBundleDownloadedRoom31"));
    }

    [Fact]
    public void A_screen_that_takes_no_presses_is_reported_as_stuck()
    {
        using var game = TestGame.Boot().ReachMenu();
        // The wall lies on the overlay layer and takes the presses meant for the menu below it.
        Canvas.Create("Wall", new Sorting(Layers.Overlay)).Holding(Scrim()).Spawn();

        Assert.Equal(JourneyResult.Stuck, new Journey(game, seed: 1).Furnish(rooms: 1));
    }
}
