/*
 * Runs the levels command: the first argument picks a subcommand, whose result goes to standard
 * output while progress and trouble go to the error stream. Tuning is the one that changes the
 * level table: it plans missing rows, plays the levels through Workers, writes what it measured
 * and replans the failures for another round. The others read the table to replay, measure, print
 * or picture its levels. The table file is the shared state, and methods open the catalogue anew
 * instead of passing one round, so a write must be finished before the next step reads. The
 * returned number is the exit code, 1 when levels turned out bad.
 */
using System.Text.Json;
using Mirvale.Pack;
using Mirvale.Pack.Catalog;
using Mirvale.Pack.Generation;

namespace Mirvale.Tools;

/// <summary>Plans, tunes, verifies and charts the levels of the level table.</summary>
public static class LevelsVerb
{
    private const int TuningRuns = 20;
    /// <summary>
    /// Counts the replannings after the first round, so a stubborn level is played in up to four
    /// rounds.
    /// </summary>
    private const int Replannings = 3;
    private const int VerifyTries = 60;

    // Seeds far from those that tuning plays, for a fair measure of how the levels play.
    private const long FreshSeeds = 100_000;

    public static int Run(string[] arguments) => arguments switch
    {
        ["tune", .. var rest] => Tune(new VerbOptions(rest, "from", "to", "runs")),
        ["verify", .. var rest] => Verify(new VerbOptions(rest, "from", "to", "sample")),
        ["sample", .. var rest] => Sample(new VerbOptions(rest, "levels", "runs")),
        ["chart", .. var rest] => Chart(new VerbOptions(rest, "out")),
        ["show", .. var rest] => Show(new VerbOptions(rest, "level")),
        ["sheet", .. var rest] => Sheet(new VerbOptions(rest, "from", "to", "every", "out")),
        _ => throw new UsageException("levels tune|verify|sample|chart|show: see the README."),
    };

    /// <summary>
    /// Both ends are included, and without options the range is the whole table, event levels too.
    /// </summary>
    private static (int From, int To) Range(VerbOptions options) =>
        (options.Number("from") ?? 1, options.Number("to") ?? Curriculum.LastEventLevel);

    private static string TablePath => Path.Combine(LevelTrials.LevelsFolder(), LevelTable.FileName);

    /// <summary>
    /// A catalogue is opened on each call. Code that has written the table asks for a new one
    /// rather than going on with the rows it read before.
    /// </summary>
    private static LevelCatalog Catalog() => LevelCatalog.Open(LevelTrials.LevelsFolder());

    private static int Tune(VerbOptions options)
    {
        var (from, to) = Range(options);
        var runs = options.Number("runs") ?? TuningRuns;
        // Planning rewrites the table, so a worker leaves it out and takes the table as it stands.
        if (!Workers.IsWorker) PlanMissing(from, to);
        var wanted = Catalog().Rows.Select(row => row.Level).Where(level => level >= from && level <= to).ToList();

        // Counts replannings, not levels: one level planned again after three rounds adds 3.
        var replanned = 0;
        var outcomes = new Dictionary<int, Tuning.Outcome>();
        for (var round = 0; round <= Replannings && wanted.Count > 0; round++)
        {
            foreach (var outcome in Workers.Run(wanted, level => TuneOne(level, runs)))
            {
                // Keyed by level, so a later round's outcome replaces the earlier one and a level
                // that has since been tuned is not picked for replanning again.
                outcomes[outcome.Level] = outcome;
                Console.Error.Write(outcome.Verdict switch
                {
                    Tuning.Verdict.Tuned => '.',
                    Tuning.Verdict.TooHard => 'h',
                    Tuning.Verdict.TooEasy => 'e',
                    _ => 'x',
                });
            }
            Console.Error.WriteLine();
            // Must come before Replan. The other way round, the moves, stars and win rate measured
            // on the old board would be written over the new plan's row.
            WriteOutcomes(outcomes.Values);
            // Nothing is replanned after the last round, since that would leave the table with
            // boards that were not played. An empty list also ends the loop early.
            wanted = round == Replannings
                ? []
                : Replan(outcomes.Values.Where(NeedsAnotherPlan).Select(outcome => outcome.Level), round + 1);
            replanned += wanted.Count;
        }

        var all = outcomes.Values.ToList();
        ReportFamilies(all);
        var untuned = all.Where(outcome => outcome.Verdict != Tuning.Verdict.Tuned).OrderBy(outcome => outcome.Level);
        foreach (var bad in untuned)
            Console.Error.WriteLine($"Level {bad.Level}: {bad.Verdict} {bad.Trouble}");
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            levels = all.Count,
            replanned,
            tooHard = all.Count(outcome => outcome.Verdict == Tuning.Verdict.TooHard),
            tooEasy = all.Count(outcome => outcome.Verdict == Tuning.Verdict.TooEasy),
            broken = all.Count(outcome => outcome.Verdict == Tuning.Verdict.Broken),
            meanWinRate = Math.Round(all.Average(outcome => outcome.WinRate), 3),
        }));
        // Only broken levels, where a try got stuck or failed, make the command fail. Levels left
        // too hard or too easy are reported but still give 0.
        return all.Any(outcome => outcome.Verdict == Tuning.Verdict.Broken) ? 1 : 0;
    }

    /// <summary>How many moves each family's levels took the bot, for whoever sizes the families' goals.</summary>
    private static void ReportFamilies(List<Tuning.Outcome> outcomes)
    {
        // The families are read after the last round, so a replanned level is counted under the
        // family it ended with.
        var families = Catalog().Rows.ToDictionary(row => row.Level, row => row.Family);
        var byFamily = outcomes
            .GroupBy(outcome => families.GetValueOrDefault(outcome.Level, "?"))
            .OrderBy(group => group.Key);
        foreach (var family in byFamily)
        {
            // A level whose median try was not won has no count and is taken as 99, which sorts
            // after any real one, as tries are given 60 moves. The median is the upper one for an
            // even number: 20, 30, 99, 99 gives 99.
            var needed = family.Select(outcome => outcome.MovesNeeded ?? 99).Order().ToList();
            Console.Error.WriteLine(
                $"{family.Key,-20} levels {needed.Count,4}  median moves needed {needed[needed.Count / 2],3}  " +
                $"too easy {family.Count(outcome => outcome.Verdict == Tuning.Verdict.TooEasy),3}  " +
                $"too hard {family.Count(outcome => outcome.Verdict == Tuning.Verdict.TooHard),3}");
        }
    }

    /// <summary>
    /// Takes just a level number and looks the row up afresh, so that it plays the plan written for
    /// the current round. Single throws if the table has no row for the level, or two.
    /// </summary>
    private static Tuning.Outcome TuneOne(int level, int runs)
    {
        var catalog = Catalog();
        return Tuning.Tune(catalog, catalog.Rows.Single(row => row.Level == level), runs);
    }

    /// <summary>
    /// Early levels and introductions are expected to be made by hand, so another plan is not an
    /// option for them. Hand-made levels elsewhere pass this test and are dropped by Replan, which
    /// has the rows to tell.
    /// </summary>
    private static bool NeedsAnotherPlan(Tuning.Outcome outcome) =>
        outcome.Verdict != Tuning.Verdict.Tuned && !Curriculum.IsIntroduction(outcome.Level)
        && outcome.Level > Curriculum.LastHandMadeLevel;

    /// <summary>
    /// Gives every level in the range that the table lacks a row: hand-made ones from their files, the rest planned.
    /// </summary>
    private static void PlanMissing(int from, int to)
    {
        var catalog = Catalog();
        var rows = catalog.Rows.ToDictionary(row => row.Level);
        var planner = PlannerKnowing(rows.Values);
        // Goes upwards because each plan is given the board of the level before, which may have
        // been planned a moment ago in this same loop.
        for (var level = from; level <= to; level++)
        {
            if (rows.ContainsKey(level)) continue;
            // The moves and stars here only fill the row until the level is played; WriteOutcomes
            // then replaces them, unless the level proves broken. A file made by hand is preferred
            // to a plan at any level.
            if (catalog.HandMadeFiles.ContainsKey(level))
                rows[level] = new LevelRow(level, LevelRow.Hand, 0, 30, [1, 2, 3], null, null);
            else if (level <= Curriculum.LastHandMadeLevel || Curriculum.IsIntroduction(level))
                Console.Error.WriteLine($"Level {level} is made by hand, and its file is missing.");
            else
                rows[level] = planner.Plan(level, BoardOf(rows.GetValueOrDefault(level - 1))).Row;
        }
        File.WriteAllText(TablePath, LevelTable.Write(rows.Values));
    }

    /// <summary>
    /// Gives the failed levels new rows, writes the table and returns the levels changed, which are
    /// the next round's work. The attempt is 1 after the first round and rises by one with each.
    /// </summary>
    private static List<int> Replan(IEnumerable<int> levels, int attempt)
    {
        var rows = Catalog().Rows.ToDictionary(row => row.Level);
        var planner = PlannerKnowing(rows.Values);
        // A level made by hand keeps its board: only its moves and stars are the tuner's to change.
        var replanned = levels.Where(level => !rows[level].IsHandMade).Order().ToList();
        foreach (var level in replanned)
        {
            // PlannerKnowing has just taught the planner this failed board along with the rest, so
            // it is taken out before a replacement is asked for. The board is not null, as
            // hand-made rows were filtered out above. Rising order matters here too: if 141 and
            // 142 both failed, 142 is planned against the new 141.
            planner.Forget(BoardOf(rows[level])!);
            rows[level] = planner.Plan(level, BoardOf(rows.GetValueOrDefault(level - 1)), attempt).Row;
        }
        File.WriteAllText(TablePath, LevelTable.Write(rows.Values));
        return replanned;
    }

    private static Planner PlannerKnowing(IEnumerable<LevelRow> rows)
    {
        var planner = new Planner();
        foreach (var row in rows) if (BoardOf(row) is { } board) planner.Remember(board);
        return planner;
    }

    /// <summary>
    /// The board is made again from the row's family and seed, so a change to what the generator
    /// makes of a seed also changes levels already in the table. Hand-made and missing rows give
    /// null, which callers take as no board to remember or no neighbour.
    /// </summary>
    private static Sketch? BoardOf(LevelRow? row) =>
        row is { IsHandMade: false } ? Generator.Make(row.Family, row.Seed) : null;

    private static void WriteOutcomes(IEnumerable<Tuning.Outcome> outcomes)
    {
        var rows = Catalog().Rows.ToDictionary(row => row.Level);
        // A broken level keeps the numbers it had, because its outcome holds no measured win rate.
        // Outcomes of earlier rounds are written again as well, which is harmless since their rows
        // were not replanned.
        foreach (var outcome in outcomes)
            if (rows.TryGetValue(outcome.Level, out var row) && outcome.Verdict != Tuning.Verdict.Broken)
                rows[outcome.Level] = row with
                {
                    Moves = outcome.Moves,
                    Stars = outcome.Stars,
                    WinRate = outcome.WinRate,
                    WinSeed = outcome.WinSeed,
                };
        File.WriteAllText(TablePath, LevelTable.Write(rows.Values));
    }

    private static int Verify(VerbOptions options)
    {
        var (from, to) = Range(options);
        var every = options.Number("sample") ?? 1;
        // Sampling thins out only the ordinary levels: with a sample of 50, levels 50, 100, 150
        // and so on are verified, and besides them each early hand-made level and introduction in
        // the range.
        var levels = Catalog().Rows.Select(row => row.Level)
            .Where(level => level >= from && level <= to
                && (level % every == 0 || level <= Curriculum.LastHandMadeLevel || Curriculum.IsIntroduction(level)))
            .ToList();
        var results = Workers.Run(levels, VerifyOne).ToList();
        foreach (var failure in results.Where(result => !result.Won).OrderBy(result => result.Level))
            Console.Error.WriteLine($"Level {failure.Level}: no win in {VerifyTries} tries. {failure.Trouble}");
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            levels = results.Count,
            won = results.Count(result => result.Won),
            failed = results.Count(result => !result.Won),
        }));
        return results.All(result => result.Won) ? 0 : 1;
    }

    /// <summary>
    /// Seed is the one that won or, without a win, the first one tried.
    /// </summary>
    public sealed record Verified(int Level, bool Won, long Seed, string? Trouble);

    private static Verified VerifyOne(int level)
    {
        var catalog = Catalog();
        var row = catalog.Rows.Single(candidate => candidate.Level == level);
        // Starting at the seed that won during tuning usually settles the level in one game while
        // the rules and the board are unchanged. If not, the following seeds are tried: from 7,
        // that is 7 to 66.
        var first = row.WinSeed ?? 1;
        string? trouble = null;
        for (var seed = first; seed < first + VerifyTries; seed++)
        {
            var run = LevelTrials.Play(catalog, row, seed);
            if (run.Result == PlayResult.Won) return new Verified(level, true, seed, null);
            // Overwritten each time, so the report shows the last stuck or failed try. It stays
            // null if the tries were simply lost, and a win discards it.
            if (run.Result is PlayResult.Stuck or PlayResult.Error)
                trouble = $"seed {seed}: {run.Result}: {run.Trouble}";
        }
        return new Verified(level, false, first, trouble);
    }

    public sealed record Sampled(int Level, int Runs, int Won, int Stuck, int Error, string? Trouble);

    private static int Sample(VerbOptions options)
    {
        var count = options.Number("levels") ?? 200;
        var runs = options.Number("runs") ?? 20;
        var rows = Catalog().Rows;
        // Spreads the picks evenly over the rows by position. Multiplying before dividing keeps
        // the spread: 3 picks from 7 rows take rows 0, 2 and 4.
        var levels = Enumerable.Range(0, Math.Min(count, rows.Count))
            .Select(index => rows[index * rows.Count / count].Level)
            .Distinct()
            .ToList();
        var results = Workers.Run(levels, level => SampleOne(level, runs)).ToList();
        foreach (var bad in results.Where(result => result.Trouble is not null))
            Console.Error.WriteLine($"Level {bad.Level}: {bad.Trouble}");
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            levels = results.Count,
            runs = results.Sum(result => result.Runs),
            stuck = results.Sum(result => result.Stuck),
            error = results.Sum(result => result.Error),
            meanWinRate = Math.Round(results.Average(result => result.Won / (double)result.Runs), 3),
            levelsWithoutWin = results.Count(result => result.Won == 0),
        }));
        // A level without a win is counted in the summary but does not fail the command; a stuck
        // or failed run does.
        return results.Any(result => result.Stuck + result.Error > 0) ? 1 : 0;
    }

    private static Sampled SampleOne(int level, int runs)
    {
        var catalog = Catalog();
        var row = catalog.Rows.Single(candidate => candidate.Level == level);
        var (won, stuck, error, trouble) = (0, 0, 0, (string?)null);
        // Trouble does not end the loop, unlike in tuning, so the rates rest on the full number of
        // runs. The first trouble is the one kept.
        for (var seed = FreshSeeds; seed < FreshSeeds + runs; seed++)
        {
            var run = LevelTrials.Play(catalog, row, seed);
            won += run.Result == PlayResult.Won ? 1 : 0;
            stuck += run.Result == PlayResult.Stuck ? 1 : 0;
            error += run.Result == PlayResult.Error ? 1 : 0;
            if (run.Result is PlayResult.Stuck or PlayResult.Error)
                trouble ??= $"seed {seed}: {run.Result}: {run.Trouble}";
        }
        return new Sampled(level, runs, won, stuck, error, trouble);
    }

    private static int Show(VerbOptions options)
    {
        var level = options.Number("level") ?? throw new UsageException("levels show --level N");
        var catalog = Catalog();
        var row = catalog.Rows.SingleOrDefault(candidate => candidate.Level == level)
            ?? throw new UsageException($"The table has no level {level}.");
        Console.WriteLine($"# level {level}: {row.Family}, seed {row.Seed}");
        Console.Write(catalog.SourceOf(row));
        return 0;
    }

    /// <summary>Pictures of the boards of a run of levels, as each opens, and a contact sheet of them.</summary>
    private static int Sheet(VerbOptions options)
    {
        var (from, to) = Range(options);
        var (every, folder) = (options.Number("every") ?? 1, options.Required("out"));
        Directory.CreateDirectory(folder);
        var catalog = Catalog();
        var files = new List<string>();
        // Steps are counted from the start of the range, not from zero: from 10 with every 5 gives
        // 10, 15, 20.
        var pictured = catalog.Rows
            .Where(row => row.Level >= from && row.Level <= to && (row.Level - from) % every == 0);
        foreach (var row in pictured)
        {
            using var game = LevelTrials.SetupFor(catalog, row, 1).Boot();
            try
            {
                game.OpenLevelScene().Click("StartLevel");
                game.RunFor(3);
            }
            catch (TimeoutException late)
            {
                // A level that does not open in time is reported, and its picture is still taken,
                // showing whatever the game had reached.
                Console.Error.WriteLine($"Level {row.Level}: {late.Message}");
            }
            // Four digits keep the file names in level order when sorted, with 0090 before 0100.
            files.Add(Path.Combine(folder, $"{row.Level:D4}-{row.Family}.png"));
            game.SavePicture(files[^1]);
        }
        if (files.Count > 0) ContactSheet.Save(files, Path.Combine(folder, "sheet.png"));
        Console.WriteLine(Path.Combine(folder, "sheet.png"));
        return 0;
    }

    private static int Chart(VerbOptions options)
    {
        var path = options.Text("out") ?? "docs/levels.svg";
        // The path is made full first because a bare file name has an empty folder part, which
        // CreateDirectory refuses.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, LevelChart.Draw(Catalog().Rows));
        Console.WriteLine(path);
        return 0;
    }
}
