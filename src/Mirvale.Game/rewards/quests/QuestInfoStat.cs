using static Mirvale.Rewards.AllQuests;

namespace Mirvale.Rewards;

/// <summary>One of today's quests on the quests screen, with its progress and the way to do it.</summary>
public sealed class QuestInfoStat : Component
{
    /// <summary>The quests that are done in a level, to which the go button points the way.</summary>
    private static readonly AllQuests[] PlayedInLevels =
    [
        USE_HEADSTART_BOOSTER, CREATE_BOOSTERS_IN_LEVEL, CLEAR_LEVELS_IN_ROW, CLEAR_LEVELS_WITH_QUIT, EARN_MONEY,
        USE_BOOSTER_IN_MATCH_THREE, USE_HEADSTART_BOOSTER_IN_COMBINATION,
    ];

    public int currentProgress { get; private set; }
    public int target { get; private set; }
    public AllQuests curQuest { get; private set; }

    public required Label questDescriptionText { get; init; }
    public required Image iconImage { get; init; }
    public required Label progressText { get; init; }
    public required Slider progressBar { get; init; }
    public required Label rewardStarText { get; init; }
    public required Node goButton { get; init; }
    public required Node correctSign { get; init; }

    public bool isCompleted { get; private set; }

    /// <summary>This row has sent the player to the feedback form, or to share the game.</summary>
    public bool feedbackOn { get; private set; }

    public bool shareOn { get; private set; }

    public QuestInfoStat Show(QuestInfo entry, int target, int progress)
    {
        questDescriptionText.Text = QuestManager.Describe(entry, target);
        iconImage.Sprite = entry.questIcon;
        progressText.Text = $"{Math.Clamp(progress, 0, target)}/{target}";
        (progressBar.Max, progressBar.Value) = (target, Math.Clamp(progress, 0, target));
        rewardStarText.Text = $"{QuestManager.StarsPerQuest}";
        (this.target, currentProgress, curQuest) = (target, progress, entry.quest);
        Node.Name = $"Quest{entry.quest}";
        UpdateQuestStat();
        return this;
    }

    public void UpdateQuestStat()
    {
        isCompleted = currentProgress >= target;
        goButton.Active = !isCompleted;
        correctSign.Active = isCompleted;
    }

    /// <summary>Shares or opens the feedback form on the spot; any other quest closes the screen on the way.</summary>
    public void Go()
    {
        var room = UIManagerMirvale.instance;
        room?.StopGoToTask();
        if (curQuest == SHARE_GAME) Share();
        else if (curQuest == FEEDBACK) GiveFeedback();
        else if (PlayedInLevels.Contains(curQuest)) room?.GoToTask();

        room?.bottomPanel.Active = true;
        if (curQuest is SHARE_GAME or FEEDBACK) return;
        AudioManager.PlayButton();
        QuestUI.instance?.Close();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus || QuestUI.instance is not { } screen) return;
        if (feedbackOn) screen.ThankLater(screen.feedbackThankYou);
        if (shareOn) screen.ThankLater(screen.shareThankYou);
        feedbackOn = shareOn = false;
    }

    // Both count at once, whatever the clock knows: the player has done what the quest asks.
    private void Share()
    {
        shareOn = true;
        QuestManager.Required.receivedTimeFromInternet = true;
        QuestUI.instance?.showLoadingForQuest = true;
        Invitation.Share();
    }

    private void GiveFeedback()
    {
        QuestUI.instance?.showLoadingForQuest = true;
        feedbackOn = true;
        QuestManager.Required.receivedTimeFromInternet = true;
        QuestManager.Required.AddProgressForTask(FEEDBACK, 1);
        OutsideSheet.OpenPage(Localization.Translate("feedback"), GameSettings.Current.FeedbackPage);
    }
}
