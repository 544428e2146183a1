using System.Text.Encodings.Web;
using System.Text.Json;

namespace Mirvale.Tools;

/// <summary>Lets the monkey loose on one seed, or on many over all cores, and prints a line of JSON for each.</summary>
public static class MonkeyVerb
{
    // Screen names hold "+" and ">", which read better unescaped.
    private static readonly JsonSerializerOptions Output = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static int Run(VerbOptions options)
    {
        var (first, count) = (options.Number("seed") ?? 1, options.Number("seeds") ?? 1);
        var minutes = options.Number("minutes") ?? 10;
        var start = options.Text("start") ?? "fresh";
        if (start is not ("fresh" or "midgame" or "both"))
            throw new UsageException("--start takes fresh, midgame or both.");
        if (count < 1 || minutes < 1) throw new UsageException("--seeds and --minutes take a number from 1 up.");

        var seeds = Enumerable.Range(first, count).ToList();
        var runs = count == 1
            ? [Play(first, StartOf(first, start), minutes)]
            : Workers.Run(seeds, seed => Play(seed, StartOf(seed, start), minutes)).OrderBy(run => run.Seed).ToList();

        foreach (var run in runs) Console.WriteLine(JsonSerializer.Serialize(run, Output));
        return runs.All(run => run.Result == "ok") ? 0 : 1;
    }

    /// <summary>With both starts, odd seeds start fresh and even ones in the middle of the game.</summary>
    private static string StartOf(long seed, string start) => start != "both" ? start : seed % 2 == 1 ? "fresh" : "midgame";

    public static MonkeyRun Play(long seed, string start, float minutes)
    {
        var setup = new GameSetup { Seed = seed, Data = start == "midgame" ? Midgame.Data() : null };
        var host = setup.CreateHost();
        if (start == "midgame") host.Now = Midgame.Clock;

        using var game = new GameDriver(setup.Game, host, setup.Width, setup.Height);
        var monkey = new Monkey(game, seed);
        var result = monkey.Play(minutes);
        return new MonkeyRun(seed, start, result, monkey.Errors, [.. monkey.Screens], monkey.Inputs);
    }
}
