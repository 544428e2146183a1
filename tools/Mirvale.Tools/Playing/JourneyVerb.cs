/*
 * Boots one game, lets a Journey play it until the requested rooms are complete, and prints the
 * JSON line whatever the result. The same seed feeds the game and the player, so it selects both
 * streams of chance.
 */
using System.Text.Json;

namespace Mirvale.Tools;

/// <summary>Sends a new player through the first rooms, and prints one line of JSON about how far that got.</summary>
public static class JourneyVerb
{
    public static int Run(VerbOptions options)
    {
        var (rooms, seed) = (options.Number("rooms") ?? 1, options.Number("seed") ?? 1);
        if (rooms is < 1 or > GameConstants.maxNumberOf0Rooms)
            throw new UsageException($"--rooms takes a number from 1 to {GameConstants.maxNumberOf0Rooms}.");

        using var game = new GameSetup { Seed = seed }.Boot();
        var journey = new Journey(game, seed);
        var result = journey.Furnish(rooms);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            result = result.ToString().ToLowerInvariant(),
            rooms = Journey.CompleteRooms,
            level = GameConstants.Level,
            coins = GameConstants.Coins,
            errors = journey.Errors.Count(),
        }));

        // Stuck and Error share exit code 1; the result field tells them apart, and the reason
        // goes to standard error, which leaves standard output as pure JSON.
        if (result == JourneyResult.Ok) return 0;
        Console.Error.WriteLine(journey.Trouble);
        return 1;
    }
}
