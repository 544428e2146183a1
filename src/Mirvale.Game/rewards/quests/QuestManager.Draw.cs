using static Mirvale.Rewards.AllQuests;

namespace Mirvale.Rewards;

// The draw with which a quest day begins.
public sealed partial class QuestManager
{
    private const string FeedbackAvailableKey = "feedbackQuestAvailable";
    private const int TargetRedraws = 2;

    /// <summary>The catalogue positions of the last draw of this run, slot by slot.</summary>
    public IReadOnlyList<int> GeneratedTasks { get; private set; } = [];

    /// <summary>Where the quests screen's list was last scrolled to; a new day starts it at the top.</summary>
    public static float snapPosition { get => s_snapPosition.Value; set => s_snapPosition.Value = value; }
    private static readonly AppLocal<float> s_snapPosition = new();

    public void GenerateTodaysQuests()
    {
        snapPosition = 0;
        foreach (var kind in Enum.GetValues<AllQuests>())
        {
            SetProgressForTask(kind, 0);
            ReSetTaskComplete(kind);
        }

        GeneratedTasks = GenerateRandom(dailyQuestsCoutMax);
        Saved.Set(nameof(ClearLevelsInARowCount), Rng.Game.Range(3, 6));
        Saved.Set(nameof(UseHeadstartBoostersTogetherCount), Rng.Game.Range(2, 4));
        foreach (var (slot, position) in GeneratedTasks.Index())
        {
            Saved.Set("Quest" + slot, position);
            Saved.Set("QuestCount" + slot, DrawTarget(position));
        }

        ResetDailyTiers();
        newQuestAvailable = 1;
        if (UIManagerMirvale.instance is { } room)
        {
            room.ShowQuestNotification();
            room.UpdateQuestButton();
        }

        // Yesterday's list must not stay open under today's name.
        QuestUI.instance?.Close();
    }

    private List<int> GenerateRandom(int count)
    {
        var yesterday = Enumerable.Range(0, count).Select(GetQuest).ToList();
        var open = Enumerable.Range(0, allQuestsInfo.Count)
            .Where(position => CanBeDrawn(allQuestsInfo[position], yesterday.Contains(position))).ToList();

        var drawn = new List<int>();
        while (drawn.Count < count)
        {
            if (open.Count == 0) throw new InvalidOperationException($"The catalogue cannot fill {count} slots.");
            drawn.Add(Rng.Game.Pick(open));
            var kind = allQuestsInfo[drawn[^1]].quest;
            open.RemoveAll(position => AreAlike(kind, allQuestsInfo[position].quest));
            if (kind == FEEDBACK) Saved.Set(FeedbackAvailableKey, false);
        }
        return drawn;
    }

    private static bool CanBeDrawn(QuestInfo entry, bool wasDrawnYesterday) => entry.quest switch
    {
        // Nothing reports these two, so they could never be completed.
        MAKE_IN_APP_PURCHASE or GET_FURNITURE_BONUS => false,
        // Without a form to go to, its button would lead nowhere.
        FEEDBACK => Saved.Flag(FeedbackAvailableKey) && GameSettings.Current.FeedbackPage != "",
        _ => !(wasDrawnYesterday && entry.strictlyDontRepeat),
    };

    private static bool AreAlike(AllQuests a, AllQuests b) => a == b || (IsHeadstart(a) && IsHeadstart(b));

    private static bool IsHeadstart(AllQuests kind) =>
        kind is USE_HEADSTART_BOOSTER or USE_HEADSTART_BOOSTER_IN_COMBINATION;

    /// <summary>Tries, but not very hard, to differ from the entry's last target.</summary>
    private int DrawTarget(int position)
    {
        var (entry, lastKey) = (allQuestsInfo[position], "LastQuestCount" + position);
        var target = Rng.Game.Range(entry.rangeMin, entry.rangeMax);
        for (var i = 0; i < TargetRedraws && target == Prefs.GetInt(lastKey); i++)
            target = Rng.Game.Range(entry.rangeMin, entry.rangeMax);
        Saved.Set(lastKey, target);
        return target;
    }
}
