namespace Mirvale.Services;

/// <summary>
/// Leaves up to four reminders with the system while the game is in the background: the lives are full again, come
/// back after a day and after three days, and the daily bonus is ready again. Returning to the game takes them all
/// back, so a reminder only ever comes while the game is not in front.
/// </summary>
public sealed partial class TavNotificationHandler : Lasting<TavNotificationHandler>
{
    public const int LivesId = 21, OneDayId = 22, ThreeDaysId = 23, DailyBonusId = 24;

    private const int OneDaySeconds = 86_400;
    private const int ThreeDaysSeconds = 3 * OneDaySeconds;
    private const string DailyBonusDateId = "dailyBonusNotification";

    private static readonly int[] Ids = [LivesId, OneDayId, ThreeDaysId, DailyBonusId];

    public static TavNotificationHandler? Instance => instance;

    /// <summary>Where the dates of the rotating texts and of the next daily bonus are kept.</summary>
    public required DateTimeHandler storage { get; init; }

    /// <summary>Takes back every reminder and schedules them afresh, as the player's state stands now.</summary>
    public void EnableNotification()
    {
        DisableNotification();
        if (!GameConstants.Notification || EnergyManager.instance is not { } lives) return;

        GetLocalizedText();
        if (lives.NotificationDuration() is > 0 and var untilFull) Send(LivesId, title1, subtitle1, untilFull);
        Send(OneDayId, title2, subtitle2, OneDaySeconds);
        Send(ThreeDaysId, title3, subtitle3, ThreeDaysSeconds);
        SetDailyLoginNotification();
    }

    /// <summary>Takes back the reminders still to come and those on the screen.</summary>
    public void DisableNotification()
    {
        foreach (var id in Ids) Device.Reminders.Cancel(id);
        Device.Reminders.CancelAll();
    }

    /// <summary>The bonus's reminder, when the clock is known and the next bonus lies ahead.</summary>
    public void SetDailyLoginNotification()
    {
        if (!HasTimeFromInternet) return;
        var untilBonus = storage.GetDateTimeData(DailyBonusDateId) - InternetDateTime;
        if (untilBonus > TimeSpan.Zero) Send(DailyBonusId, title4, subtitle4, untilBonus.TotalSeconds);
    }

    protected override void OnCreate()
    {
        // A copy, too, clears what an earlier run may have left on the screen.
        DisableNotification();
        base.OnCreate();
    }

    protected override void OnKept()
    {
        EnableInternetTime();
        GetLocalizedText();
    }

    protected override void OnUpdate() => Tick(Time.UnscaledDelta);

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            ComeBack();
            DisableNotification();
        }
        else
        {
            GoAway();
            EnableNotification();
        }
    }

    private static void Send(int id, string title, string text, double seconds) =>
        Device.Reminders.Schedule(new Reminder(id, title, text, new DateTimeOffset(Device.UtcNow).AddSeconds(seconds)));
}
