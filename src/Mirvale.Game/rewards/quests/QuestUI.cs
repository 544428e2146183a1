namespace Mirvale.Rewards;

/// <summary>
/// The quests screen over a room: today's quests with their progress, the stars of the day and of the week, the six
/// gift boxes of the reward tiers and the time left in the quest day. Its offers and claims are in the other part.
/// </summary>
public sealed partial class QuestUI : Component
{
    private const float HintDistance = 689;
    private const float HintSeconds = 2;
    private const float ThanksDelay = 2;
    private const float LoadingSeconds = 2;

    private string _shownTimeLeft = "";

    public static QuestUI? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<QuestUI?> s_instance = new();

    public required Template questInfoStat { get; init; }
    public required RectNode questsContainer { get; init; }
    public required ScrollView questsList { get; init; }
    public required Label dailyQuestPointText { get; init; }
    public required Label weeklyQuestPointsText { get; init; }
    public required Slider progressSlider { get; init; }
    public required Label remainingTimeDailyQuest { get; init; }
    public required Node mainPanel { get; init; }
    public required Node feedbackThankYou { get; init; }
    public required Node shareThankYou { get; init; }
    public required Node loadingScreen { get; init; }
    public required Node noAdsPanel { get; init; }

    /// <summary>The burst with which an opened gift shows its rewards.</summary>
    public required Node giftsBlast { get; init; }

    /// <summary>False while a thank-you waits to be shown.</summary>
    public bool canClick { get; private set; } = true;

    /// <summary>A gift box is carrying its gift into the reward panel.</summary>
    public bool showingUnlockAnimation { get; set; }

    /// <summary>A share or feedback quest has sent the player out of the game.</summary>
    public bool showLoadingForQuest { get; set; }

    public IEnumerable<QuestInfoStat> Rows =>
        questsContainer.Children.Where(row => row.Active).Select(row => row.Require<QuestInfoStat>());

    private static QuestManager Quests => QuestManager.Required;

    public void ExitQuests()
    {
        if (!canClick) return;
        AudioManager.PlayButton();
        Close();
    }

    /// <summary>Closes the screen whatever it is doing.</summary>
    public void Close() => Scenes.Unload(SceneNames.Quests);

    public void CreateQuestsList(QuestInfo entry, int target) =>
        questInfoStat.Spawn(questsContainer).Require<QuestInfoStat>()
            .Show(entry, target, Quests.GetProgressForTask(entry.quest));

    public void ClearQuestsUI()
    {
        foreach (var row in questsContainer.Children)
        {
            row.Active = false;
            row.Destroy();
        }
    }

    public void UpdateQuestPoints()
    {
        var full = Quests.DailyTiers[^1];
        dailyQuestPointText.Text = $"{Math.Clamp(Quests.DailyQuestStars, 0, full)}/{full}";
        weeklyQuestPointsText.Text = $"{Quests.WeeklyQuestStars}";
        progressSlider.Max = full;
        progressSlider.Value = Math.Clamp(Quests.DailyQuestStars, 0, full);
    }

    /// <summary>The rows and the stars again, as a check that has completed quests leaves them.</summary>
    public void RefreshRows()
    {
        ClearQuestsUI();
        Quests.GetTodaysQuest();
        UpdateQuestPoints();
    }

    /// <summary>Builds the whole screen anew in place, which offers the next reward that waits.</summary>
    public void Rebuild()
    {
        ClearQuestsUI();
        Open();
    }

    public void PlayButtonSound() => AudioManager.PlayButton();

    public void ShowHideFeedbackThankYou(bool show) => ShowHideThankYou(feedbackThankYou, show);

    public void ShowHideShareThankYou(bool show) => ShowHideThankYou(shareThankYou, show);

    /// <summary>Thanks the player a moment after coming back from sharing or from the feedback form.</summary>
    public void ThankLater(Node thanks) => StartRoutine(Thank(thanks));

    public void ShowLoadingScreen() => StartRoutine(CoverWhileLoading());

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        // The quests belong to the rooms; a level that finds them open sends them away.
        if (gui_script.instance is not null)
        {
            Close();
            return;
        }

        questsList.Scrolled.AddListener(offset => QuestManager.snapPosition = offset.Y);
        Open();
        UIManagerMirvale.instance?.questsNotification.Active = false;
        if (Saved.Flag(QuestManager.FirstOpeningKey)) return;
        Saved.Set(QuestManager.FirstOpeningKey, true);
        StartRoutine(HintThatTheListScrolls());
    }

    protected override void OnUpdate()
    {
        var left = Quests.remainingTimeForDailyQuest;
        if (left != _shownTimeLeft)
        {
            _shownTimeLeft = left;
            remainingTimeDailyQuest.Text = Localization.Translate("Quests/dailyQuestResetDesc").Replace("XX", left);
        }

        if (Input.BackPressed && noAdsPanel.Active)
        {
            AudioManager.PlayButton();
            noAdsPanel.Active = false;
        }
        if (Input.DevKeyPressed(Key.C)) Rebuild();
        if (Input.DevKeyPressed(Key.Q)) LogClaimableTiers();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus || !showLoadingForQuest) return;
        showLoadingForQuest = false;
        ShowLoadingScreen();
    }

    private void Open()
    {
        Quests.GetTodaysQuest();
        UpdateQuestPoints();
        ShowRewardsDaily();

        // The rows have only just come, so the list must be laid out before it knows how far it can scroll.
        LayoutGroup.ArrangeNow();
        questsList.Offset = new Vector2(0, QuestManager.snapPosition);
    }

    private Routine HintThatTheListScrolls()
    {
        yield return Wait.NextFrame;
        yield return Node.TweenFloat(0, HintDistance, HintSeconds, Scroll).Eased(Ease.OutQuad);
        yield return Node.TweenFloat(HintDistance, 0, HintSeconds, Scroll).Eased(Ease.OutQuad);

        void Scroll(float y) => questsList.Offset = new Vector2(0, y);
    }

    private Routine Thank(Node thanks)
    {
        canClick = false;
        yield return Wait.Seconds(ThanksDelay);
        canClick = true;
        thanks.Active = true;
        mainPanel.Active = false;
    }

    private Routine CoverWhileLoading()
    {
        loadingScreen.Active = true;
        yield return Wait.Seconds(LoadingSeconds);
        loadingScreen.Active = false;
    }

    // The quests are counted before the screen comes back, so that it opens with them done.
    private void ShowHideThankYou(Node thanks, bool show)
    {
        thanks.Active = show;
        if (show) return;
        Quests.CheckIfAnyQuestIsCompleted();
        Close();
        Scenes.LoadOnTop(SceneNames.Quests);
    }

    private void LogClaimableTiers()
    {
        foreach (var tier in Quests.DailyTiers)
        {
            var isOpen = Quests.DailyQuestStars >= tier && !Quests.GetDailyQuestClaimedAt(tier);
            Log.Info($"daily tier {tier}: {(isOpen ? "can" : "cannot")} be clicked");
        }
    }
}
