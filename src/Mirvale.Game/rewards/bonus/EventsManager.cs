namespace Mirvale.Rewards;

/// <summary>
/// The seasonal event's service. It lends the event's levels the place of the main level while they are played, and
/// makes sure that the main level is given back whichever way the level ends, a crash included.
/// </summary>
public sealed class EventsManager : Lasting<EventsManager>
{
    public const string DefaultEventName = "event01";

    /// <summary>What an event win pays, in the event's own currency.</summary>
    public const int SnowflakesPerWin = 1;

    /// <summary>The prefix of the event's completion keys: the name and a level number hold 1 once it is won.</summary>
    public string eventName { get; init; } = DefaultEventName;

    private static string EventName => instance?.eventName ?? DefaultEventName;

    /// <summary>Whether an event level is being played, or its scene is still open after its end.</summary>
    public static bool IsPlaying => GameConstants.isPlayingEventLevel == 1;

    public static bool IsComplete(int level) => Prefs.GetInt(EventName + level) == 1;

    /// <summary>Opens the level scene for an event level, behind the loading overlay.</summary>
    public void StartEventLevel(int levelNum)
    {
        EnterEventLevel(levelNum);
        ScreenshotNow.inst?.Forget();
        AudioManager.PlayButton();
        StartRoutine(Loading.LoadBehind(SceneNames.Level));
    }

    /// <summary>
    /// Makes an event level the one that the level scene opens. The main level is put aside unless it already is, so
    /// that a restart or the next event level never takes an event level for the main one.
    /// </summary>
    public static void EnterEventLevel(int level)
    {
        if (!EventLevels.Contains(GameConstants.Level)) GameConstants.OriginalLevel = GameConstants.Level;
        GameConstants.Level = level;
        GameConstants.isPlayingEventLevel = 1;
    }

    /// <summary>Gives the main level back. The scene stays an event level's until it is left.</summary>
    public static void ReturnToMainLevel()
    {
        if (IsPlaying) GameConstants.Level = GameConstants.OriginalLevel;
    }

    /// <summary>Gives the main level back and ends the event's hold on the level scene.</summary>
    public static void EndEventSession()
    {
        ReturnToMainLevel();
        GameConstants.isPlayingEventLevel = 0;
    }

    /// <summary>Counts a won event level. Winning an earlier one again never moves the track back.</summary>
    public static void RecordWin(int level)
    {
        GameConstants.CurrentChristmasLevel = Math.Max(GameConstants.CurrentChristmasLevel, level + 1);
        Saved.Set(EventName + level, 1);
        GameConstants.ChristmasCoins += SnowflakesPerWin;
    }

    protected override void OnKept() => ForgetUnfinishedEventLevel();

    // The run ended inside an event level. Its unfinished board would otherwise be resumed as the main level, and
    // the event's hold on the level number would outlast it.
    private static void ForgetUnfinishedEventLevel()
    {
        if (!IsPlaying) return;

        Log.Info("An event level was left unfinished; the main level is given back.");
        EndEventSession();
        SessionInfo.RemoveSavedSession();
        GameConstants.MiddleOfGame = 0;
    }
}
