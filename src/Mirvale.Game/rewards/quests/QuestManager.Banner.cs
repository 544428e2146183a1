using static Mirvale.Rewards.AllQuests;

namespace Mirvale.Rewards;

// The banner with which a check announces completed quests. It lives on the service, so it outlasts a change of room.
public sealed partial class QuestManager
{
    public const string BannerIn = "QuestNotification", BannerOut = "QuestNotificationOut";

    private const float BannerSeconds = 4;
    private const float BannerOutSeconds = 0.5f;
    private const float StarsDelay = 0.1f;
    private const float StarPopSeconds = 0.2f, StarFlightSeconds = 0.55f, FirstDeparture = 0.25f;
    private const float StarsApart = 0.08f;
    private const float StarScale = 1.2f, ArrivalScale = 0.6f;

    /// <summary>The banner's root, switched off while no banner shows.</summary>
    public required Node notificationCanvas { get; init; }

    public required Animator notificationObject { get; init; }
    public required Shine shiny { get; init; }
    public required Label completedTaskText { get; init; }
    public required Label dailyStarCountText { get; init; }
    public required Label completedTaskDesc { get; init; }
    public required Image questIcon { get; init; }

    /// <summary>
    /// The stars that fly from the banner into the room screen's quest button. They grant nothing, so unlike the
    /// flights of rewards they leave the shared reward slots alone, which another screen's flight may be using.
    /// </summary>
    public required IReadOnlyList<RectNode> flyingStars { get; init; }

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
        for (var i = 0; i < flyingStars.Count; i++)
        {
            var star = flyingStars[i];
            star.StopTweens();
            star.Active = i < count;
            if (!star.Active) continue;

            var home = star.Parent!;
            var target = home.WorldToLocal(button.WorldBounds.Center);
            (star.LocalPosition, star.LocalScale) = (Vector2.Zero, Vector2.Zero);
            star.TweenScale(StarScale, StarPopSeconds).Eased(Ease.OutBack).After(StarsDelay);
            var departure = StarsDelay + FirstDeparture + i * StarsApart;
            star.TweenScale(ArrivalScale, StarFlightSeconds).After(departure);
            star.TweenLocalPosition(target, StarFlightSeconds).Eased(Ease.InOutSine).After(departure)
                .OnComplete(() => star.Active = false);
        }
    }
}
