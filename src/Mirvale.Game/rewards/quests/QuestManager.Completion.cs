using static Mirvale.Rewards.AllQuests;

namespace Mirvale.Rewards;

// Progress becomes completed quests, and completed quests become stars, only here.
public sealed partial class QuestManager
{
    public const int StarsPerQuest = 10;

    /// <summary>Set once the quests screen has been opened.</summary>
    public const string FirstOpeningKey = "FirtAnimationQuest";

    private const string ShowedUnlockKey = "ShowedQuestUnlock";
    private const float UnlockedDelay = 0.5f;
    private const float UsualCheckDelay = 0.2f;

    /// <summary>How many quests the last check completed.</summary>
    public int totalDailyQuestCompleted { get; private set; }

    /// <summary>
    /// Counts every quest of today that has reached its target and was not counted yet. Only a room screen counts
    /// them, so a quest done in a level is counted, with its banner, once the player is back in a room.
    /// </summary>
    public void CheckIfAnyQuestIsCompleted()
    {
        if (!receivedTimeFromInternet) return;
        ShowQuestsUnlocked();
        totalDailyQuestCompleted = 0;
        if (UIManagerMirvale.instance is not { } room) return;

        var completed = TodaysQuests().Where(quest => IsNewlyCompleted(quest.Entry.quest, quest.Target)).ToList();
        foreach (var (entry, target) in completed) CountCompleted(entry.quest, target);
        totalDailyQuestCompleted = completed.Count;
        if (completed.Count == 0) return;

        ShowHideNotification(true, [.. completed.Select(quest => quest.Entry)], completed[^1].Target);
        room.UpdateQuestButton();
        if (QuestUI.instance is { isGiftUnlocking: false } screen) screen.RefreshRows();
    }

    public void CheckQuestDelayed(float delay = UsualCheckDelay) => CallAfter(delay, CheckIfAnyQuestIsCompleted);

    /// <summary>Opens the screen that introduces the quests, once, a moment after the first check in a room.</summary>
    public void ShowQuestsUnlocked()
    {
        CancelCall(ShowUnlockedInvoke);
        CallAfter(UnlockedDelay, ShowUnlockedInvoke);
    }

    public void ShowUnlockedInvoke()
    {
        if (UIManagerMirvale.instance is not { } room || Saved.Flag(ShowedUnlockKey) || Saved.Flag(FirstOpeningKey)) return;
        if (Scenes.IsLoaded(SceneNames.QuestUnlocked)) return;

        // The day's bonus has its moment first.
        if (DailyRewardHandler.instance is { IsRunning: true } && !room.dailyLoginDone) return;
        Saved.Set(ShowedUnlockKey, true);
        Scenes.LoadOnTop(SceneNames.QuestUnlocked);
    }

    /// <summary>Today's slots with their entries and targets. A slot that was never drawn has none.</summary>
    public IEnumerable<(QuestInfo Entry, int Target)> TodaysQuests()
    {
        for (var slot = 0; slot < dailyQuestsCoutMax; slot++)
        {
            var (position, target) = (GetQuest(slot), GetQuestCount(slot));
            if (target > 0 && position >= 0 && position < allQuestsInfo.Count)
                yield return (allQuestsInfo[position], target);
        }
    }

    /// <summary>The analytics events of a completed quest; a kind may have none, one or two.</summary>
    public static IEnumerable<string> CompletionEvents(AllQuests kind, int target)
    {
        var single = kind switch
        {
            SPEND_GEMS_RANGE => "spend10gems_complete",
            SPEND_MONEY_RANGE => "spend200coins_complete",
            SHARE_GAME => "share_game_complete",
            UNLOCK_FURNITURE_RANGE => "unlockfurniture_complete",
            USE_HEADSTART_BOOSTER => "use1headstartbootser_complete",
            CREATE_BOOSTERS_IN_LEVEL => "create65boosters_complete",
            CLEAR_LEVELS_IN_ROW => "clear3row_complete",
            CLEAR_LEVELS_WITH_QUIT => "clear12levels_complete",
            EARN_MONEY => "earn300coins_complete",
            WATCH_AD_FOR_2X_REWARD => "watchanad2x_complete",
            FEEDBACK => "feedback_complete",
            COLLECT_DAILY_LOGIN_BONUS => "collect_daily_complete",
            COMPLETE_ROOM => "complete1room_complete",
            USE_BOOSTER_IN_MATCH_THREE when target == 1 => "use1magicbooster_complete",
            USE_HEADSTART_BOOSTER_IN_COMBINATION => "use2headstart_complete",
            EARN_GEMS => "earn20gems_complete",
            EARN_INFINITE_LIVES => "earnlives_complete",
            EARN_HEADSTART_BOOSTERS => target == 1 ? "earn1headstart_complete" : "earn2headstart_complete",
            EARN_MAGIC_BOOSTERS => "earn3magic_complete",
            PURCHASE_3_HEADSTART_BOOSTERS => "purchase3headstart_complete",
            PURCHASE_MAGICAL_BOOSTER when target == 1 => "purchase1magicboo_complete",
            GET_FURNITURE_BONUS => "unlock1bonusfurn_complete",
            _ => null,
        };
        if (single is not null) yield return single;
        if (kind == PURCHASE_MAGICAL_BOOSTER) yield return "purchase2magic_complete";
    }

    private bool IsNewlyCompleted(AllQuests kind, int target) =>
        GetProgressForTask(kind) >= target && GetTaskComplete(kind) == 0;

    private void CountCompleted(AllQuests kind, int target)
    {
        DailyQuestStars += StarsPerQuest;
        WeeklyQuestStars += StarsPerQuest;
        SetTaskComplete(kind);

        // The stars rise by one quest at a time, so a check that passes a tier still names it.
        if (DailyTiers.Contains(DailyQuestStars)) EventsHelper.LogEvent(DailyQuestStars + "_points_complete");
        if (WeeklyTiers.Contains(WeeklyQuestStars)) EventsHelper.LogEvent(WeeklyQuestStars + "_points_complete");
        foreach (var name in CompletionEvents(kind, target)) EventsHelper.LogEvent(name);
    }
}
