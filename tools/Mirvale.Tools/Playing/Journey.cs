namespace Mirvale.Tools;

public enum JourneyResult
{
    Ok,
    Stuck,
    Error,
}

/// <summary>
/// A new player who furnishes room after room by pointer input alone. It glances at the screen a few times a second
/// and follows the first of its habits that fits. It reads the game, but never calls it or writes to it.
/// </summary>
public sealed partial class Journey(GameDriver game, long seed)
{
    private const float GlanceSeconds = 0.4f;
    private const int PatienceFrames = 180 * Time.FramesPerSecond;
    private const int MostTriesAtALevel = 40;

    private readonly Rng _random = new(seed);

    private int _triesAtLevel;
    private string _lastHabit = "";

    /// <summary>Why the journey ended as stuck or with an error.</summary>
    public string? Trouble { get; private set; }

    /// <summary>How many rooms have their cat.</summary>
    public static int CompleteRooms =>
        Enumerable.Range(1, GameConstants.maxNumberOf0Rooms).Count(room => Saved.Flag($"Room{room}_Complete"));

    public IEnumerable<string> Errors => game.Host.Problems
        .Where(problem => problem.Level is LogLevel.Error or LogLevel.Exception).Select(problem => problem.Text);

    /// <summary>Plays until that many rooms are complete and the player is back on the map.</summary>
    public JourneyResult Furnish(int rooms) =>
        PlayUntil(() => CompleteRooms >= rooms && LevelSelectMirvale.instance is not null);

    /// <summary>Plays on from wherever the game is.</summary>
    public JourneyResult PlayUntil(Func<bool> arrived)
    {
        var habits = Habits();
        var (progress, progressedAt) = (Progress(), game.Frames);
        while (true)
        {
            if (Errors.FirstOrDefault() is { } error) return End(JourneyResult.Error, error);
            if (arrived()) return JourneyResult.Ok;
            if (Trouble is not null) return JourneyResult.Stuck;

            if (Progress() != progress) (progress, progressedAt) = (Progress(), game.Frames);
            if (game.Frames - progressedAt > PatienceFrames)
                return End(JourneyResult.Stuck, $"No progress in {Scenes.Active.Name}. Last tried: {_lastHabit}.");

            if (Array.Find(habits, habit => habit.When()) is { } fitting) Follow(fitting);
            game.RunFor(GlanceSeconds);
        }
    }

    private (int, int, int, int, int) Progress() =>
        (GameConstants.Level, _triesAtLevel, GameConstants.Coins, EnergyManager.Instance.energyCount, CompleteRooms);

    private JourneyResult End(JourneyResult result, string trouble)
    {
        Trouble = trouble;
        return result;
    }

    private void Follow(Habit habit)
    {
        _lastHabit = habit.Name;
        try
        {
            habit.Do();
        }
        catch (TimeoutException late)
        {
            Trouble = late.Message;
        }
    }

    private void PlayLevel()
    {
        var bot = new LevelBot(game, _random.Range(0, int.MaxValue));
        _triesAtLevel = bot.Play() == PlayResult.Won ? 0 : _triesAtLevel + 1;
        Trouble = _triesAtLevel < MostTriesAtALevel ? bot.Trouble : $"Level {GameConstants.Level} cannot be won.";
    }

    private sealed record Habit(string Name, Func<bool> When, Action Do);
}
