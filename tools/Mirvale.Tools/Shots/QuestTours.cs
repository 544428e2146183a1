/*
 * Scripts three walks through the quests feature, each registered in All under the name that the
 * walk is run by. A walk boots a game from a setup, puts quest progress, stars or flags straight
 * into QuestManager, then clicks through the screens and has the album save a picture at each
 * stop. Quests and Week share Enter, which sets a fixed list of quests, while News boots its own
 * game. The order of steps matters, as each click relies on the window that the step before it
 * left open.
 */
using static Mirvale.Rewards.AllQuests;

namespace Mirvale.Tools;

/// <summary>The quest button, the quests screen with its gifts and rewards, and the banner of done quests.</summary>
public static class QuestTours
{
    public static IEnumerable<Tour> All => [new("quests", Quests), new("quests-week", Week), new("quests-news", News)];

    private static GameDriver Enter(Album album)
    {
        var game = album.Boot(album.Setup.InLevel(27).Having(("FirtAnimationQuest", 1))).ReachMenu().EnterRoom(1);
        // Sets the day's quests by hand, since the walks go on to set progress for some of them
        // and to click the entry QuestSHARE_GAME.
        QuestSteps.SetTodaysQuests(
            (CLEAR_LEVELS_WITH_QUIT, 5), (SHARE_GAME, 1), (EARN_MONEY, 4), (UNLOCK_FURNITURE_RANGE, 2),
            (CREATE_BOOSTERS_IN_LEVEL, 20), (USE_BOOSTER_IN_MATCH_THREE, 1), (EARN_GEMS, 20), (SPEND_MONEY_RANGE, 3),
            (CLEAR_LEVELS_IN_ROW, 1), (WATCH_AD_FOR_2X_REWARD, 1), (COMPLETE_ROOM, 1));
        return game;
    }

    private static void Quests(Album album)
    {
        var game = Enter(album);
        var quests = QuestManager.Required;
        // Progress is set against the numbers given in Enter: 7 exceeds 5, 2 of 4 and 11 of 20
        // fall short, and 2 of 2 is exact.
        quests.SetProgressForTask(CLEAR_LEVELS_WITH_QUIT, 7);
        quests.SetProgressForTask(EARN_MONEY, 2);
        quests.SetProgressForTask(CREATE_BOOSTERS_IN_LEVEL, 11);
        quests.SetProgressForTask(UNLOCK_FURNITURE_RANGE, 2);
        quests.DailyQuestStars = 10;
        quests.CheckIfAnyQuestIsCompleted();
        album.Snap("banner", after: 0.5f);
        album.Snap("badge", after: 4);

        game.OpenQuests();
        album.Snap("jump", after: 0.7f);
        album.Snap("reward", after: 2.2f);
        game.Click("Double");
        // Waits for both the video to close and the multiplier to reach 2, so the next picture
        // cannot be taken before the doubling.
        game.RunUntil(() => !Outside.IsOpen && QuestUI.instance!.dailyRewardMultiplier == 2);
        album.Snap("doubled");
        game.Click("RewardPanel/Window/DailyButtons/Claim");
        album.Snap("claimed", after: 0.4f);
        game.Click("DailyGift60");
        album.Snap("details");
        game.Click("Details/Window/ok");
        game.Wheel(GameDriver.CenterOf(QuestUI.instance!.questsList.Node), -12);
        album.Snap("scrolled");
        // Turns the wheel back by the same 12, because the next click is on an entry of this list.
        game.Wheel(GameDriver.CenterOf(QuestUI.instance!.questsList.Node), 12);

        game.Click("QuestSHARE_GAME/Go");
        album.Snap("share");
        game.Click("Sheet/Window/close");
        album.Snap("loading", after: 0.5f);
        album.Snap("thanks", after: 2);
        game.Click("ShareThanks/Window/ok");
        QuestUI.instance!.ShowHideNoads(true);
        album.Snap("no-video");
    }

    private static void Week(Album album)
    {
        var game = Enter(album);
        var quests = QuestManager.Required;
        quests.DailyQuestStars = 110;
        quests.WeeklyQuestStars = 360;
        // Marks the daily tiers as claimed before the screen opens; the claim pressed below is the
        // weekly one.
        foreach (var tier in quests.DailyTiers) quests.SetDailyQuestClaimedAt(tier);
        game.OpenQuests();
        album.Snap("offer", after: 2.8f);
        game.Click("RewardPanel/Window/WeeklyButtons/Claim");
        album.Snap("done", after: 1);
    }

    private static void News(Album album)
    {
        var game = album.Boot(album.Setup.InLevel(27).Having(("ShowedQuestUnlock", 0))).ReachMenu().EnterRoom(1);
        QuestManager.Required.CheckIfAnyQuestIsCompleted();
        game.RunUntil(() => QuestUnlocked.IsOpen);
        album.Snap("unlocked");
        game.Click("QuestNews/Window/Close");
        // Cleared only after the news is closed and just before the quests button is pressed, so
        // that the press meets the missing time.
        QuestManager.Required.receivedTimeFromInternet = false;
        game.Click("HUD/TopBar/Quests");
        album.Snap("offline");
    }
}
