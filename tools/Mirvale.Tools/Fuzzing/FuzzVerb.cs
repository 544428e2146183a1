/*
 * Turns each seed into a level and a played game, and fails when a game reports trouble. Run hands
 * the seeds to Workers with Play, which compiles the text from RandomLevel and lets PlayRun
 * consult UseBoosterOnAWhim. Run then prints broken seeds with their level source as errors, and
 * the counts as JSON.
 */
using System.Text.Json;
using Mirvale.Pack;

namespace Mirvale.Tools;

/// <summary>Has the bot play random levels, using boosters on a whim, to find games that break or never end.</summary>
public static class FuzzVerb
{
    private const float BoosterChance = 0.12f;

    public static int Run(VerbOptions options)
    {
        // Seeds are consecutive: seed 5 with 3 games plays 5, 6 and 7.
        var seeds = Enumerable.Range(options.Number("seed") ?? 1, options.Number("games") ?? 2000).ToList();
        var games = Workers.Run(seeds, Play).ToList();

        var broken = games.Where(game => game.Trouble is not null).OrderBy(game => game.Seed).ToList();
        foreach (var game in broken) Console.Error.WriteLine($"Seed {game.Seed}: {game.Trouble}\n{RandomLevel.Source(game.Seed)}\n");

        int Count(PlayResult result) => games.Count(game => game.Result == result);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            games = games.Count,
            won = Count(PlayResult.Won),
            lost = Count(PlayResult.Lost),
            stuck = Count(PlayResult.Stuck),
            error = Count(PlayResult.Error),
        }));
        // Lost or stuck games leave the status at 0 unless they carry a Trouble text.
        return broken.Count == 0 ? 0 : 1;
    }

    public static Outcome Play(int seed)
    {
        var setup = new GameSetup { Seed = seed }.InLevelDocument(LevelCompiler.Compile(RandomLevel.Source(seed), 1));
        var run = PlayRun.Of(setup, 1, UseBoosterOnAWhim);
        return new Outcome(seed, run.Result, run.Trouble);
    }

    private static bool UseBoosterOnAWhim(GameDriver game, Rng random)
    {
        // A null or empty offer fails the list pattern, so Pick below has at least one booster to
        // choose from.
        if (!BoosterButton.IsBoardReady || !random.Chance(BoosterChance) || game.OfferedBoosters is not [_, ..] offered)
            return false;

        var booster = random.Pick(offered);
        game.GiveBooster(booster);
        game.UseBooster(booster, targets => random.Pick(targets)!);
        return true;
    }

    public sealed record Outcome(int Seed, PlayResult Result, string? Trouble);
}
