/*
 * Puts the stored profile into use and keeps it saved as pages are shown. OnCreate reads it from
 * the device, makes it CurrentUser.main, which schedules its timed tasks, and then listens for
 * pages; each page shown writes the profile to the device and may also send it online. It also
 * supplies the initial item counts that the profile's indexer falls back on. The remaining
 * commands change the profile in use for developers, through the debug panel or direct calls.
 */
namespace Mirvale.Foundation;

/// <summary>Reads the stored profile when its scene opens, and offers developers a few shortcuts on it.</summary>
public sealed class ProfileAssistant : SingletonAssistant<ProfileAssistant>
{
    private const float SecondsBetweenOnlineSaves = 3;

    // The online layer raises these as it tries to reach its service.

    public static Signal onConnectionStarted => s_onConnectionStarted.Value;
    private static readonly AppLocal<Signal> s_onConnectionStarted = new(() => new());
    public static Signal onConnectionFinished => s_onConnectionFinished.Value;
    private static readonly AppLocal<Signal> s_onConnectionFinished = new(() => new());
    public static Signal onConnectionCanceled => s_onConnectionCanceled.Value;
    private static readonly AppLocal<Signal> s_onConnectionCanceled = new(() => new());
    public static Signal onDisconnectionStarted => s_onDisconnectionStarted.Value;
    private static readonly AppLocal<Signal> s_onDisconnectionStarted = new(() => new());
    public static Signal onDisconnectionFinished => s_onDisconnectionFinished.Value;
    private static readonly AppLocal<Signal> s_onDisconnectionFinished = new(() => new());
    public static Signal<string> onConnectionFailed => s_onConnectionFailed.Value;
    private static readonly AppLocal<Signal<string>> s_onConnectionFailed = new(() => new());
    public static Signal<FacebookMode> onConnectionStatusChanged => s_onConnectionStatusChanged.Value;
    private static readonly AppLocal<Signal<FacebookMode>> s_onConnectionStatusChanged = new(() => new());

    public static DelayedAccess saveAccess =>
        s_saveAccess.Value ??= new(SecondsBetweenOnlineSaves, fromThisMoment: false);
    private static readonly AppLocal<DelayedAccess?> s_saveAccess = new();

    /// <summary>Must list every item that is ever used.</summary>
    public required IReadOnlyList<InitialItem> firstStartInventory { get; init; }

    /// <summary>True while the online layer is trying to reach its service.</summary>
    public bool isConnecting { get; set; }

    /// <summary>
    /// The indexer of CurrentUser comes here the first time it meets an item without a stored
    /// count. A listed count of 0 is returned as 0; only an item missing from the list throws.
    /// </summary>
    public int InitialCount(ItemID id) => firstStartInventory.FirstOrDefault(item => item.type == id)?.initialCount
        ?? throw new InvalidOperationException($"The first-start inventory does not list {id}.");

    public IEnumerable<string> RequriedLocalizationKeys() =>
    [
        "notifications/lives-title",
        "notifications/lives-message",
        "notifications/i-miss-you-title",
        .. Enumerable.Range(1, 3).Select(number => $"notifications/i-miss-you-message{number}"),
    ];

    public void ClearData()
    {
        SessionInfo.RemoveSavedSession();
        UserUtils.RemoveProfileFromDevice();
        // Replaces the profile before the refreshes below, since what they redraw should come from
        // the new one.
        CurrentUser.main = new CurrentUser();
        LevelMapDisplayer.RefreshAll();
        ItemCounter.RefreshAll();
    }

    public void UnlockAllLevels()
    {
        var profile = CurrentUser.main;
        // A level counts as complete once its best score is above 0, so 0 becomes 1 while a score
        // of 4200 stays. Levels never played get a record too, but their play counts stay 0.
        foreach (var design in LevelAssistant.main.designs)
            profile.UpdateLevelStatistic(design.number, level => level.bestScore = Math.Max(1, level.bestScore));
        profile.Save();
        LevelMapDisplayer.RefreshAll();
    }

    public void RefuelLives() => CurrentUser.main.lifeSystem.Refuel();

    public void SetUnlimitedLivesHour() => CurrentUser.main.lifeSystem.SetUnlimitedLives(1);

    public void SetUnlimitedLivesDay() => CurrentUser.main.lifeSystem.SetUnlimitedLives(24);

    /// <summary>
    /// Changes the count in memory only; the next Save, such as the one on showing a page, keeps
    /// it.
    /// </summary>
    public void AddCoins() => CurrentUser.main[ItemID.coin] += 100;

    public void AddSomeStuff()
    {
        // Lives and slots are left out because their difference drives the refills in
        // LifeSystemTask. Each other item must be in firstStartInventory, or reading its count
        // throws.
        foreach (var id in Enum.GetValues<ItemID>())
            if (id is not (ItemID.life or ItemID.lifeslot)) CurrentUser.main[id] += 10;
        ItemCounter.RefreshAll();
    }

    /// <summary>Every page saves the profile; some also send it online.</summary>
    public void TryToSaveProfile(UIAssistant.Page page)
    {
        CurrentUser.main.Save();
        // The access is asked for last, so pages without the tag, or shown while the time is
        // unknown, never reach the limiter.
        if (page.HasTag("SAVE") && TrueTime.IsKnown && saveAccess.GetAccess()) Online.instance?.Save();
    }

    protected override void OnCreate()
    {
        // Must come before the listener is added, because TryToSaveProfile reads CurrentUser.main,
        // which throws while there is no profile.
        CurrentUser.main = UserUtils.ReadProfileFromDevice();
        UIAssistant.onShowPage.AddListener(TryToSaveProfile);
        OfferDeveloperCommands();
    }

    private void OfferDeveloperCommands()
    {
        DebugPanel.AddDelegate("Clear Data", ClearData);
        DebugPanel.AddDelegate("Unlock all levels", UnlockAllLevels);
        DebugPanel.AddDelegate("Add Lifes", RefuelLives);
        DebugPanel.AddDelegate("Add Coins", AddCoins);
        DebugPanel.AddDelegate("Add Some Stuff", AddSomeStuff);
    }

    protected override void OnDestroy() => UIAssistant.onShowPage.RemoveListener(TryToSaveProfile);
}
