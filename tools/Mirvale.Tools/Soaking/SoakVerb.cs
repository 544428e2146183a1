using System.Text.Json;

namespace Mirvale.Tools;

/// <summary>Goes round the scenes many times and prints what the game holds after the first rounds and at the end.</summary>
public static class SoakVerb
{
    public const int FirstRounds = 10;

    public static int Run(VerbOptions options)
    {
        var rounds = options.Number("rounds") ?? 200;
        if (rounds <= FirstRounds) throw new UsageException($"--rounds must be more than {FirstRounds}.");
        using var game = SceneTour.Player.Boot();
        var (first, last) = Soak(game, rounds);
        Print(FirstRounds, first);
        Print(rounds, last);
        return 0;
    }

    /// <summary>The census after the first rounds and after all of them.</summary>
    public static (Census First, Census Last) Soak(GameDriver game, int rounds)
    {
        game.ReachMenu();
        var tour = new SceneTour(game);
        tour.HomeMap();
        Census? first = null;
        while (tour.Rounds < rounds)
        {
            tour.Round();
            if (tour.Rounds == FirstRounds) first = Census.Take();
        }
        return (first!, Census.Take());
    }

    private static void Print(int rounds, Census census) => Console.WriteLine(JsonSerializer.Serialize(new
    {
        rounds,
        heapMegabytes = Math.Round(census.HeapBytes / 1048576.0, 1),
        census.Figures,
        rasters = census.Engine.Rasters,
        namedSprites = census.Engine.NamedSprites,
        parsedArtMegabytes = Math.Round(census.Engine.ParsedArtBytes / 1048576.0, 1),
    }));
}
