using Mirvale.Pack.Catalog;

namespace Mirvale.Tools;

/// <summary>
/// Tunes one level from the bot's play. The level is played on a few seeds with more moves than it could need, and
/// the moves that each win took are noted. A game goes the same way whatever moves it was given, up to the last of
/// them, so a try with M moves is won exactly when its win took M or fewer: the moves, the win rate, the star scores
/// and a winning seed all follow from that one round of play.
/// </summary>
public static class Tuning
{
    public const int ProbeMoves = 60;
    public const int LeastMoves = 12;
    public const int MostMoves = 45;

    public enum Verdict
    {
        Tuned,
        TooHard,
        TooEasy,
        Broken,
    }

    /// <param name="MovesNeeded">The moves that the bot's median try took to win, where at least half were won.</param>
    public sealed record Outcome(
        int Level, int Moves, int[] Stars, double WinRate, long? WinSeed, Verdict Verdict, string? Trouble,
        int? MovesNeeded = null);

    /// <summary>
    /// The share of tries that the bot should win, which makes the waves: the first twenty levels and every
    /// introduction nearly always won, the two levels after an introduction easy, a hard one on every level that ends
    /// in 9 and an easy one after it, and the rest ordinary.
    /// </summary>
    public static double TargetWinRate(int level)
    {
        if (level <= 20) return 0.95;
        if (Curriculum.IsIntroduction(level)) return 0.9;
        var lesson = Curriculum.Lessons.Last(lesson => lesson.Level <= level);
        return (level % 10, level - lesson.Level) switch
        {
            (9, _) => 0.28,
            (0, _) or (_, <= 2) => 0.72,
            _ => 0.5,
        };
    }

    public static Outcome Tune(LevelCatalog catalog, LevelRow row, int runs)
    {
        var probe = row with { Moves = ProbeMoves };
        var tries = new List<(long Seed, int? MovesUsed, int Score)>();
        for (var seed = 1L; seed <= runs; seed++)
        {
            var run = LevelTrials.Play(catalog, probe, seed);
            if (run.Result is PlayResult.Stuck or PlayResult.Error)
                return new Outcome(
                    row.Level, row.Moves, row.Stars, 0, null, Verdict.Broken,
                    $"seed {seed}: {run.Result}: {run.Trouble}");
            tries.Add((seed, run.Result == PlayResult.Won ? ProbeMoves - run.MovesLeft : null, run.Score));
        }

        var target = TargetWinRate(row.Level);
        double RateWith(int moves) => tries.Count(run => run.MovesUsed <= moves) / (double)runs;
        var chosen = Enumerable.Range(LeastMoves, MostMoves - LeastMoves + 1)
            .FirstOrDefault(moves => RateWith(moves) >= target);
        // A level that is won far more often than wanted even on the fewest moves asks too little of the player.
        var verdict = chosen == 0 ? Verdict.TooHard
            : RateWith(LeastMoves) > target + 0.25 ? Verdict.TooEasy
            : Verdict.Tuned;
        var moves = chosen == 0 ? MostMoves : chosen;

        var needed = tries.Select(run => run.MovesUsed ?? int.MaxValue).Order().ElementAt(runs / 2);
        var median = needed == int.MaxValue ? (int?)null : needed;
        var wins = tries.Where(run => run.MovesUsed <= moves).ToList();
        if (wins.Count == 0)
            return new Outcome(row.Level, moves, row.Stars, 0, null, Verdict.TooHard, "never won", median);
        return new Outcome(
            row.Level, moves, StarsFrom([.. wins.Select(win => win.Score)]), RateWith(moves), wins[0].Seed, verdict,
            null, median);
    }

    /// <summary>Every win earns the first star, about half of them the second and about a quarter the third.</summary>
    private static int[] StarsFrom(List<int> scores)
    {
        scores.Sort();
        int At(double share) => scores[Math.Min(scores.Count - 1, (int)(share * scores.Count))];
        var first = Math.Max(5, scores[0] * 9 / 10 / 5 * 5);
        var second = Math.Max(first + 5, At(0.5) / 5 * 5);
        var third = Math.Max(second + 5, At(0.75) / 5 * 5);
        return [first, second, third];
    }
}
