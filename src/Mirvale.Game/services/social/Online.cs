/*
 * Fills the list of players that the leaderboards rank and reports how the connection attempt
 * stands. On creation it registers the known avatars, then starts two routines: one connects, the
 * other works through the ordered pictures. Connecting waits for the level designs, builds the
 * players from the profile and the invented rivals, and ends in Offline mode. Leaderboard holds
 * its rows back while the mode is NA or Processing, so the list must be complete before the mode
 * changes.
 */
namespace Mirvale.Services;

public enum FacebookMode
{
    NA,
    Online,
    Offline,
    Disabled,
    Processing,
}

/// <summary>
/// The players of the leaderboards. No service is connected, so they are the profile and some invented rivals, who
/// have the same scores in every run.
/// </summary>
public sealed partial class Online : SingletonAssistant<Online>
{
    private const int FirstRivalSeed = 2703;
    private const int FewestLevelsReached = 4;

    public required FakeUser me { get; init; }
    public required IReadOnlyList<FakeUser> fakeUsers { get; init; }

    public FacebookMode mode { get; private set; }

    /// <summary>The profile, then the rivals.</summary>
    public List<User> players { get; } = [];

    public void Save()
    {
        CurrentUser.main.lastSave = TrueTime.Now;
        CurrentUser.main.Save();
    }

    public List<FriendUser> GetFakeUsers() =>
        [.. fakeUsers.Select((rival, index) => Invent(rival, index, LevelAssistant.main.designs))];

    protected override void OnCreate()
    {
        LearnOwnAvatars();
        StartRoutine(Connect());
        StartRoutine(DownloadAvatars());
    }

    protected override void OnUpdate()
    {
        if (Device.IsDevMode) DebugPanel.Log("FB Mode", "Online", mode);
    }

    private static FriendUser Invent(FakeUser rival, int index, IReadOnlyList<LevelDesign> levels)
    {
        // Each rival has a seed of its own, 2703 for index 0 and 2704 for index 1, which makes the
        // scores repeat. The draws below share this generator, so their order matters too.
        var random = new URandom(FirstRivalSeed + index);
        // The index as text is also the key under which LearnOwnAvatars files the rival's picture;
        // the two must stay the same.
        var user = new FriendUser { fake = true, facebookID = $"{index}", name = rival.name };
        // One more than the number of levels scored: a draw of 4 gives scores on three. With only
        // two levels both bounds become 3, so the lower never passes the upper.
        var reached = random.Range(Math.Min(FewestLevelsReached, levels.Count + 1), levels.Count + 1, "Level");
        foreach (var level in levels.Take(reached - 1))
        {
            // The upper bound lies half the star span above the third star: 1000 and 3000 give
            // 4000.
            var best = level.thirdStarScore + (level.thirdStarScore - level.firstStarScore) / 2;
            var score = random.Range(level.firstStarScore, best, $"{level.number}");
            user.sessions[level.number] = new() { bestScore = score };
        }
        return user;
    }

    /// <summary>There is no service to reach, so the attempt always ends offline, with the invented rivals.</summary>
    private Routine Connect()
    {
        SetConnecting(true);
        ProfileAssistant.onConnectionStarted.Invoke();
        SetMode(FacebookMode.Processing);
        // The rivals' scores are drawn from the designs, so an empty list would leave them without
        // any.
        yield return Wait.Until(() => LevelAssistant.instance?.designs.Count > 0);

        players.Clear();
        players.AddRange([CurrentUser.main, .. GetFakeUsers()]);
        SetConnecting(false);
        ProfileAssistant.onConnectionFailed.Invoke("No online service");
        SetMode(FacebookMode.Offline);
        ItemCounter.RefreshAll();
    }

    private static void SetConnecting(bool connecting) => ProfileAssistant.instance?.isConnecting = connecting;

    private void SetMode(FacebookMode next)
    {
        mode = next;
        ProfileAssistant.onConnectionStatusChanged.Invoke(next);
    }

    public sealed record FakeUser(string name, Sprite avatar);
}
