using System.Diagnostics;
using System.Text.Json;

namespace Mirvale.Tools;

/// <summary>
/// How much faster than real time the game plays when nothing is drawn: the bot plays levels spread over the road,
/// and the game's seconds are set against the processor time of its steps.
/// </summary>
public static class PlaySpeed
{
    /// <summary>The budget: a minute of play is worked out in under 0.3 s of one core.</summary>
    public const double LeastTimesRealTime = 200;

    private static readonly int[] Levels = [3, 12, 27, 60, 150, 400, 1200, 3000];

    public const string Name = "play-speed";

    private const int CountedRounds = 3;

    public sealed record Result(double GameSeconds, double StepSeconds, double ProcessSeconds, long BytesAllocated)
    {
        public string Scenario => Name;

        /// <summary>The game's own steps, on the thread that runs them.</summary>
        public double TimesRealTime => Math.Round(GameSeconds / StepSeconds);

        /// <summary>All that the process did meanwhile, the bot's search and the collector included.</summary>
        public double TimesRealTimeWithBot => Math.Round(GameSeconds / ProcessSeconds);

        /// <summary>What the thread allocated for a second of play, the bot's share included.</summary>
        public long KilobytesPerGameSecond => (long)(BytesAllocated / 1024 / GameSeconds);

        public bool WithinBudget => TimesRealTime >= LeastTimesRealTime;

        public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
    }

    /// <summary>
    /// One round of the levels compiles and optimises the code as it runs, which makes it several times slower than a
    /// game that has been going for a while; on a busy machine that takes longer still. So it is not counted, and of
    /// the rounds after it the fastest is: the one that other programs disturbed least.
    /// </summary>
    public static Result Measure()
    {
        Round();
        return Enumerable.Range(0, CountedRounds).Select(_ => Round()).MinBy(round => round.StepSeconds)!;
    }

    private static Result Round()
    {
        var (frames, steps, process, bytes) = (0L, TimeSpan.Zero, TimeSpan.Zero, 0L);
        foreach (var played in Levels.Select(Play))
        {
            frames += played.Frames;
            steps += played.Steps;
            process += played.Process;
            bytes += played.Bytes;
        }
        return new Result(
            Math.Round((double)frames / Time.FramesPerSecond, 1), Math.Round(steps.TotalSeconds, 3),
            Math.Round(process.TotalSeconds, 3), bytes);
    }

    private static (long Frames, TimeSpan Steps, TimeSpan Process, long Bytes) Play(int level)
    {
        using var game = new GameSetup().InLevel(level).Boot();
        game.OpenLevelScene().Click("StartLevel");
        game.RunUntil(() => SessionInfo.CurrentOrNull is { isPlaying: true });

        var (framesBefore, stepsBefore) = (game.Frames, game.StepTime);
        var (processBefore, bytesBefore) =
            (Process.GetCurrentProcess().TotalProcessorTime, GC.GetAllocatedBytesForCurrentThread());
        var bot = new LevelBot(game, seed: level);
        if (bot.Play() is not (PlayResult.Won or PlayResult.Lost))
            throw new InvalidOperationException($"The bot could not finish level {level}: {bot.Trouble}");
        return (game.Frames - framesBefore, game.StepTime - stepsBefore,
            Process.GetCurrentProcess().TotalProcessorTime - processBefore,
            GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
    }
}
