using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Rewards;

/// <summary>
/// The seven-day bonus over the room screen. Each time its node is switched on it asks its own day clock whether a
/// local calendar day has begun since the last claim, and if so offers today's gift. A claim moves it on by one day,
/// however many days have gone by, and after the seventh it starts again at the first.
/// </summary>
public sealed partial class DailyRewardHandler : Component
{
    /// <summary>The level from which the room screen shows the bonus.</summary>
    public const int FirstLevel = 13;

    public const int Days = 7;
    private const int LastDay = Days - 1;
    private const string NextClaimId = "dailyBonus";
    private const string ReminderId = "dailyBonusNotification";

    private DateTimeHandler storage = null!;
    private UIParticleEffectHandler? effectHandler;
    private bool buttonClicked;

    public static DailyRewardHandler? instance
    {
        get => s_instance.Value.OrNull();
        private set => s_instance.Value = value;
    }

    private static readonly AppLocal<DailyRewardHandler?> s_instance = new();

    /// <summary>The scrim behind the pop-up. The reward of a video comes here only while it shows.</summary>
    public required Node background { get; init; }

    /// <summary>The window with the seven tabs; it fades as today's gift is taken out of it.</summary>
    public required RectNode containerPanel { get; init; }

    public required IReadOnlyList<Button> tabButtons { get; init; }

    /// <summary>The gift box of each tab. A box moves with the node above its player.</summary>
    public required IReadOnlyList<ClipPlayer> giftTween { get; init; }

    public required IReadOnlyList<Node> sparkImage { get; init; }
    public required IReadOnlyList<Node> confirmImages { get; init; }
    public required IReadOnlyList<Node> greenTabImages { get; init; }
    public required IReadOnlyList<Label> titleTextElement { get; init; }

    /// <summary>The gifts of the first six days.</summary>
    public required IReadOnlyList<DailyBonusData> dailyBonus { get; init; }

    /// <summary>The unlimited lives of the seventh day, each paired with the booster at the same place below.</summary>
    public required IReadOnlyList<DailyBonusData> dailyBonusReward1 { get; init; }

    public required IReadOnlyList<DailyBonusData> dailyBonusReward2 { get; init; }

    public bool receivedTimeFromInternet => Clock.IsKnown;

    /// <summary>Today at 00:00, in the device's zone.</summary>
    public DateTime currentDateTime { get; private set; }

    /// <summary>The whole time of the last fetch, in the device's zone.</summary>
    public DateTime currentDateTimeAll { get; private set; }

    /// <summary>The day that the pop-up offers, from 0 to 6.</summary>
    public int currnetDailyBonus { get; private set; }

    private InternetClock Clock => field ??= new InternetClock(this, ShowIfDue, DoneForToday);

    public void EnableInternetTime()
    {
        DisableInternetTime();
        ResetPopup();
        Clock.Start();
    }

    public void DisableInternetTime() => Clock.Stop();

    /// <summary>Only today's tab can be tapped.</summary>
    public void OnGiftButtonClicked() => buttonClicked = true;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        buttonClicked = false;
        storage = EnergyManager.Instance.Storage;
        effectHandler = Scenes.Find<UIParticleEffectHandler>();
        EnableInternetTime();
    }

    protected override void OnDisable() => DisableInternetTime();

    private static void Play(AllSounds sound) => AudioManager.instance?.PlayOneShot(sound);

    private static void Report(AllQuests quest, int amount) => QuestManager.instance?.AddProgressForTask(quest, amount);

    private Routine ShowIfDue()
    {
        // The page's time is read in the device's zone, so that the bonus turns at local midnight either way.
        var time = Clock.currentDateTime;
        currentDateTimeAll = Clock.useLocalTime ? time : time + (Device.Now - Device.UtcNow);
        currentDateTime = currentDateTimeAll.Date;
        currnetDailyBonus = GameConstants.DailyBonusCount;
        if (storage.GetDateTimeData(NextClaimId) > currentDateTime)
        {
            DoneForToday();
            yield break;
        }

        ShowTabs();
        yield return Wait.Until(() => buttonClicked);
        yield return Wait.For(Opening());
    }

    /// <summary>Without a time, too, the room screen need not wait for the bonus any longer.</summary>
    /// <summary>With today's bonus out of the way, the quests may show what the player has done.</summary>
    private void DoneForToday()
    {
        UIManagerMirvale.instance?.dailyLoginDone = true;
        QuestManager.instance?.CheckIfAnyQuestIsCompleted();
    }

    private void ResetPopup()
    {
        ReturnGift();
        amount = 1;
        confettiBlast.Active = background.Active = containerPanel.Active = false;
        giftClaimButton.Active = giftDobleClaimButton.Active = giftContainer.Active = giftAnotherParent.Active = false;
        giftContaienrGift1.Active = giftContaienrGift2.Active = false;
        noAdAvailable.Active = internetNotAvailable.Active = false;
        for (var day = 0; day < Days; day++)
        {
            tabButtons[day].Interactable = false;
            giftTween[day].ReturnToRest();
            sparkImage[day].Active = confirmImages[day].Active = greenTabImages[day].Active = false;
        }
    }

    private void ShowTabs()
    {
        Play(AllSounds.DailyBonusOnEnter);
        background.Active = containerPanel.Active = true;
        containerPanel.Opacity = 1;
        for (var day = 0; day < Days; day++)
        {
            var isToday = day == currnetDailyBonus;
            tabButtons[day].Interactable = isToday;
            confirmImages[day].Active = day < currnetDailyBonus;
            sparkImage[day].Active = greenTabImages[day].Active = isToday;
            titleTextElement[day].Text = isToday
                ? Localization.Translate("today")
                : $"{Localization.Translate("day")} {day + 1}";
            if (isToday) giftTween[day].Play(Wobble);
        }
    }
}
