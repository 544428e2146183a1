/*
 * Photographs the winter event by booting saves that stand at chosen points of it. Enter boots a
 * setup and opens the track, and the tours for track, levels and win start from there; the room
 * tour goes in through the menu instead. Progress is written straight into the save as the current
 * level, the coins and one key per collected reward, and these must agree with each other.
 */
namespace Mirvale.Tools;

/// <summary>The winter event: its track fresh, paying, and full; the list of its levels; and a won event level.</summary>
public static class EventTours
{
    public static IEnumerable<Tour> All =>
        [new("event-track", Track), new("event-levels", Levels), new("event-win", Win), new("event-room", Room)];

    private static GameDriver Enter(Album album, GameSetup setup) =>
        album.Boot(setup).ReachMenu().ShowTrack();

    private static void Track(Album album)
    {
        Enter(album, album.Setup.WithEventLevels(0));
        album.Snap("fresh");

        // Index 1 is the second checkpoint, so one level beyond it means that two checkpoints have
        // been passed.
        var passedTwo = EventLevels.Number(EventTemplates.CheckpointPlaces[1]) + 1;
        var game = Enter(album, album.Setup.WithEventLevels(0).Having(
            ("CurrentChristmasLevel", passedTwo), ("ChristmasCoins", 6), ("Gems", 40)));
        album.Snap("gems", after: 0.8f);
        game.Click("CollectGems");
        album.Snap("two-paid");
        game.Click("Checkpoint3");
        album.Snap("popped", after: 0.8f);

        // Marks the reward of each checkpoint as collected, under a key that ends in the
        // checkpoint's level number.
        var all = EventTemplates.CheckpointPlaces.Select(place => ($"CollectedEventReward{EventLevels.Number(place)}",
            (object)1));
        // A current level one past the last stands for an event with no level left to play.
        Enter(album, album.Setup.WithEventLevels(0).Having(("CurrentChristmasLevel", EventLevels.Last + 1),
            ("ChristmasCoins", 45)).Having([.. all]));
        album.Snap("full");
    }

    private static void Levels(Album album)
    {
        // Seven won levels, First to First + 6, which is why the current level is set to First + 7
        // below.
        var won = Enumerable.Range(EventLevels.First, 7).Select(level => ($"event01{level}", (object)1));
        var paid = EventTemplates.CheckpointPlaces.Take(2)
            .Select(place => ($"CollectedEventReward{EventLevels.Number(place)}", (object)1));
        var game = Enter(album, album.Setup.WithEventLevels(0)
            .Having(("CurrentChristmasLevel", EventLevels.First + 7)).Having([.. won, .. paid]));
        game.OpenEventLevels();
        album.Snap("list");
        // The wheel turns at the centre of the list, so that the list receives it. Single throws
        // unless exactly one active node matches the path.
        game.Wheel(GameDriver.CenterOf(GameDriver.ActiveNodes("EventLevelsPanel/Window/List").Single()), -30);
        album.Snap("scrolled");
    }

    private static void Win(Album album)
    {
        var game = Enter(album, album.Setup.WithEventLevels(1));
        game.PlayFromTrack();
        album.Snap("start");
        game.WinEventLevel();
        album.Snap("page", after: 1.8f);
    }

    private static void Room(Album album)
    {
        var game = album.Boot(album.Setup.WithEventLevels(0).Having(("ChristmasCoins", 3))).ReachMenu()
            .EnterChapterRoom(Chapters.Holiday, 1);
        album.Snap("story", after: 0.8f);
        game.Click("StoryLater");
        album.Snap("room", after: 0.8f);
        game.TapObject("Bed_chap100lvl1");
        album.Snap("bed-price", after: 0.6f);
        game.TapObject("Bed_chap100lvl1");
        game.Click("EventStatsButton");
        album.Snap("stats", after: 0.8f);
    }
}
