namespace Mirvale.Rewards;

/// <summary>The quest service. Everything that a quest may count is reported here, by kind.</summary>
public sealed partial class QuestManager : Lasting<QuestManager>
{
    /// <summary>The catalogue, in the order of <see cref="AllQuests"/>. Its positions are stored.</summary>
    public required IReadOnlyList<QuestInfo> allQuestsInfo { get; init; }

    public int dailyQuestsCoutMax { get; init; } = 11;

    /// <summary>The kind, less one, that the developers' key completes next.</summary>
    public int counterTaskComplete { get; private set; }

    /// <summary>How many levels today's quest wants won in a row; 0 before the first draw.</summary>
    public static int ClearLevelsInARowCount => Prefs.GetInt(nameof(ClearLevelsInARowCount));

    /// <summary>How many pre-level bombs today's quest wants used together; 0 before the first draw.</summary>
    public static int UseHeadstartBoostersTogetherCount => Prefs.GetInt(nameof(UseHeadstartBoostersTogetherCount));

    /// <summary>1 from a draw until the room screen has pointed it out.</summary>
    public int newQuestAvailable
    {
        get => Prefs.GetInt(nameof(newQuestAvailable));
        set => Saved.Set(nameof(newQuestAvailable), value);
    }

    /// <summary>A report is dropped while the time is unknown, since it would belong to no day.</summary>
    public void AddProgressForTask(AllQuests kind, int amount)
    {
        if (receivedTimeFromInternet) SetProgressForTask(kind, GetProgressForTask(kind) + amount);
    }

    public void SetProgressForTask(AllQuests kind, int value) => Saved.Set(kind.ToString(), value);

    public int GetProgressForTask(AllQuests kind) => Prefs.GetInt(kind.ToString());

    /// <summary>The catalogue position in one of today's slots.</summary>
    public int GetQuest(int slot) => Prefs.GetInt("Quest" + slot);

    /// <summary>The target of one of today's slots.</summary>
    public int GetQuestCount(int slot) => Prefs.GetInt("QuestCount" + slot);

    public int GetTaskComplete(AllQuests kind) => Prefs.GetInt(kind + "Complete");

    public void SetTaskComplete(AllQuests kind) => Saved.Set(kind + "Complete", 1);

    public void ReSetTaskComplete(AllQuests kind) => Saved.Set(kind + "Complete", 0);

    /// <summary>Fills the open quests screen with a row for each of today's quests.</summary>
    public void GetTodaysQuest()
    {
        if (QuestUI.instance is not { } screen) return;
        foreach (var (entry, target) in TodaysQuests()) screen.CreateQuestsList(entry, target);
    }

    /// <summary>Starts the quests when the level that opens them has just been won.</summary>
    public void TriggerAtLevel()
    {
        if (GameConstants.Level >= GameConstants.levelToStartQuests - 1) EnableInternetTime();
    }

    protected override void OnKept() => StartClockIfUnlocked();

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) return;
        receivedTimeFromInternet = false;
        StartClockIfUnlocked();
    }

    protected override void OnUpdate()
    {
        if (Input.DevKeyPressed(Key.R)) GenerateTodaysQuests();
        if (Input.DevKeyPressed(Key.T)) ResetWeeklyQuests();
        if (Input.DevKeyPressed(Key.S)) GetTodaysQuest();
        if (Input.DevKeyPressed(Key.P))
        {
            SetProgressForTask(AllQuests.CLEAR_LEVELS_IN_ROW, 3);
            SetProgressForTask(AllQuests.WATCH_AD_FOR_2X_REWARD, 30);
        }
        if (Input.DevKeyPressed(Key.C)) CheckIfAnyQuestIsCompleted();
        if (Input.DevKeyPressed(Key.F)) CompleteTaskCheat();
    }

    /// <summary>For developers: completes the next kind in turn, whatever its target.</summary>
    public void CompleteTaskCheat()
    {
        const int plenty = 50000;
        var kind = (AllQuests)(counterTaskComplete + 1);
        SetProgressForTask(kind, GetProgressForTask(kind) + plenty);
        CheckIfAnyQuestIsCompleted();
        counterTaskComplete = (counterTaskComplete + 1) % Enum.GetValues<AllQuests>().Length;
    }
}
