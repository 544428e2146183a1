using static Mirvale.Rewards.AllQuests;

namespace Mirvale.Rewards;

// The banner with which a check announces completed quests. It lives on the service, so it outlasts a change of room.
public sealed partial class QuestManager
{
    public const string BannerIn = "QuestNotification", BannerOut = "QuestNotificationOut";

    private const float BannerSeconds = 4;
    private const float BannerOutSeconds = 0.5f;
    private const float StarsDelay = 0.1f;

    /// <summary>The banner's root, switched off while no banner shows.</summary>
    public required Node notificationCanvas { get; init; }

    public required Animator notificationObject { get; init; }
    public required Shine shiny { get; init; }
    public required Label completedTaskText { get; init; }
    public required Label dailyStarCountText { get; init; }
    public required Label completedTaskDesc { get; init; }
    public required Image questIcon { get; init; }

    /// <summary>Stars that fly from the banner into the room screen's quest button.</summary>
    public required UIParticle starFlight { get; init; }

    /// <summary>The text of a quest, with its target or the day's number in it.</summary>
    public static string Describe(QuestInfo entry, int target)
    {
        var (kind, number) = (entry.quest, target);
        if (kind == PURCHASE_MAGICAL_BOOSTER && target == 1) return Localization.Translate("Quests/purchaseBooster");
        if (kind == EARN_HEADSTART_BOOSTERS && target == 1)
            return Localization.Translate("Quests/earn1HeadstartBoosterInRewards");
        if (kind == CLEAR_LEVELS_IN_ROW) number = ClearLevelsInARowCount;
        if (kind == USE_HEADSTART_BOOSTER_IN_COMBINATION) number = UseHeadstartBoostersTogetherCount;
        return Localization.Translate("Quests/" + entry.descriptionKey).Replace("XX", $"{number}");
    }

    /// <summary>Shows the banner for quests that a check has just completed; with false, opens the quests.</summary>
    public void ShowHideNotification(bool show, IReadOnlyList<QuestInfo> completed, int target)
    {
        if (!show)
        {
            HideCanvas();
            OpenQuestsScreen();
            return;
        }

        // Before the player has seen the quests, the screen that introduces them says it better.
        if (completed.Count == 0 || QuestUI.instance is not null || !Saved.Flag(FirstOpeningKey)) return;

        CancelCall(HideNotification);
        CancelCall(HideCanvas);
        notificationCanvas.Active = true;
        notificationObject.Play(BannerIn);
        shiny.Play();
        AudioManager.instance?.PlayOneShot(AudioManager.AllSounds.QuestNotification);

        questIcon.Sprite = completed[0].questIcon;
        dailyStarCountText.Text = $"+{StarsPerQuest * completed.Count}";
        var (title, description) = completed.Count == 1
            ? ("Quests/youHaveCompletedTask1", Describe(completed[0], target))
            : ("Quests/youHaveCompletedTask", Localization.Translate("Quests/tapToOpenDailyQuestsDetails"));
        completedTaskText.Text = Localization.Translate(title).Replace("XX", $"{completed.Count}");
        completedTaskDesc.Text = description;
        FlyStars(completed.Count);
        CallAfter(BannerSeconds, HideNotification);
    }

    public void HideNotification()
    {
        notificationObject.Play(BannerOut);
        CallAfter(BannerOutSeconds, HideCanvas);
    }

    public void HideCanvas()
    {
        CancelCall(HideNotification);
        CancelCall(HideCanvas);
        notificationCanvas.Active = false;
    }

    /// <summary>From the banner into the quests, except in a level, where they cannot open.</summary>
    public void OnClickNotification()
    {
        if (gui_script.instance is not null) return;
        HideCanvas();
        OpenQuestsScreen();
    }

    private static void OpenQuestsScreen()
    {
        if (UIManagerMirvale.instance is not { } room)
        {
            if (!Scenes.IsLoaded(SceneNames.Quests)) Scenes.LoadOnTop(SceneNames.Quests);
            return;
        }

        if (room.optionsPanel.Active) room.CancelApplyOption();
        room.bottomPanel.Active = true;
        room.ShowHideQuests(true);
    }

    private void FlyStars(int count)
    {
        if (UIManagerMirvale.instance?.questButton.Node is not RectNode button) return;
        starFlight.SetEndPosition(button);
        starFlight.OnInitialise(count, StarsDelay);
    }
}
