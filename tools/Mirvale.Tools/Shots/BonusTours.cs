/*
 * Walks the daily bonus from its tabs to the collected reward, taking pictures on the way. Each
 * tour goes through Enter, which boots a fresh game with the bonus due and waits until the day's
 * button can be clicked. The waits given to Snap add up along the animations, and they pass even
 * for pictures that were not asked for.
 */
namespace Mirvale.Tools;

/// <summary>The seven-day bonus of the room screen: its tabs, an opened gift, its doubling, the seventh day.</summary>
public static class BonusTours
{
    public static IEnumerable<Tour> All => [new("bonus", Week), new("bonus-seventh", SeventhDay)];

    private static DailyRewardHandler Bonus => DailyRewardHandler.instance!;

    private static GameDriver Enter(Album album, int day)
    {
        var setup = album.Setup.Furnished(1, objects: 4).BonusDue().Having(("Level", 14), ("DailyBonusCount", day));
        var game = album.Boot(setup).ReachMenu().EnterRoom(1);
        // The saved count starts at 0 and the buttons at 1, so day 3 waits for "Day4".
        game.RunUntil(() => game.CanClick($"Day{day + 1}"));
        return game;
    }

    private static void Week(Album album)
    {
        var game = Enter(album, day: 0);
        album.Snap("first");
        // Boots again, which closes the first game; its driver must not be used after this.
        game = Enter(album, day: 3);
        album.Snap("tabs");
        game.Click("Day4");
        album.Snap("taken", after: 0.3f);
        album.Snap("opening", after: 0.35f);
        album.Snap("gift", after: 1.2f);

        // The shots' machine has no connection.
        game.Click("Double");
        album.Snap("no-internet");
        game.Click("NoInternet/Window/ok");
        AdsManager.Required.showRewardedAdVideo();
        // The doubled amount shows that the reward has arrived.
        game.RunUntil(() => !Outside.IsOpen && Bonus.amount == 2, 60);
        album.Snap("doubled", after: 0.3f);
        Bonus.ShowNoAdPanel();
        album.Snap("no-video");
        game.Click("NoVideo/Window/ok");
        game.Click("Collect");
        album.Snap("flight", after: 0.45f);
        album.Snap("collected", after: 1.5f);
    }

    private static void SeventhDay(Album album)
    {
        var game = Enter(album, day: 6);
        album.Snap("tabs");
        game.Click("Day7");
        album.Snap("gift", after: 2);
        game.Click("Collect");
        album.Snap("flight", after: 0.4f);
    }
}
