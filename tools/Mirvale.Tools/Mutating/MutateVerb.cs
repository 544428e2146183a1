using System.Text.Json;

namespace Mirvale.Tools;

/// <summary>
/// Feeds damaged copies of every kind of file that the game reads to the real game, on all cores, and counts what
/// became of them: read, turned down with a message, or failed.
/// </summary>
public static class MutateVerb
{
    // A job's number holds its kind above this and its case below.
    private const int KindStride = 100_000_000;

    private const int TroubleShown = 1200;

    public static int Run(VerbOptions options)
    {
        var kinds = options.Text("kind") is null or "all" ? FileKind.All : [FileKind.Named(options.Text("kind")!)];
        var (first, count) = (options.Number("seed") ?? 1, options.Number("count") ?? 10_000);
        if (count is <= 0 or >= KindStride || first < 0 || first >= KindStride - count)
            throw new UsageException($"--count and --seed must keep every case below {KindStride}.");

        var jobs = kinds.SelectMany(kind => Enumerable.Range(first, count)
            .Select(seed => Index(kind) * KindStride + seed)).ToList();
        var cases = Workers.Run(jobs, job => FileKind.All[job / KindStride].Try(job % KindStride)).ToList();

        foreach (var failed in cases.Where(done => done.Verdict == Verdict.Failed).OrderBy(done => (done.Kind, done.Seed)))
            Console.Error.WriteLine($"{failed.Kind} --seed {failed.Seed} [{failed.Changes}]: {Shortened(failed.Trouble)}\n");

        foreach (var kind in kinds)
        {
            var mine = cases.Where(done => done.Kind == kind.Name).ToList();
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                kind = kind.Name,
                inputs = mine.Count,
                rejected = mine.Count(done => done.Verdict == Verdict.Rejected),
                accepted = mine.Count(done => done.Verdict == Verdict.Accepted),
                failures = mine.Count(done => done.Verdict == Verdict.Failed),
            }));
        }
        return cases.Any(done => done.Verdict == Verdict.Failed) ? 1 : 0;
    }

    private static int Index(FileKind kind) => FileKind.All.ToList().IndexOf(kind);

    private static string? Shortened(string? trouble) =>
        trouble is { Length: > TroubleShown } ? trouble[..TroubleShown] + " ..." : trouble;
}
