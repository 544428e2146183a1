using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mirvale.Tools;

/// <summary>
/// A data folder well into the game, made by playing: the journey bot furnishes a few rooms, which opens the quests
/// and the storybook, and then the purse is filled so that the shops have something to sell. It is played once in a
/// process and copied for every game that wants it.
/// </summary>
public static class Midgame
{
    private const int Rooms = 4;
    private const long JourneySeed = 1;

    private static readonly (string Key, int Value)[] Purse =
        [("Coins", 6000), ("Gems", 180), ("ChristmasCoins", 40), ("tornado", 4), ("glove", 2), ("fireworks", 5)];

    // Played by the first game that wants it, while any others that want it at the same time wait.
    private static readonly Lazy<Dictionary<string, byte[]>> Files = new(Play);

    /// <summary>The device's clock when the folder was left, which a game on it should not go back before.</summary>
    public static DateTimeOffset Clock { get; private set; }

    /// <summary>A fresh copy of the folder.</summary>
    public static MemoryFileStore Data()
    {
        var data = new MemoryFileStore();
        foreach (var (path, bytes) in Files.Value) data.Write(path, bytes);
        return data;
    }

    private static Dictionary<string, byte[]> Play()
    {
        var data = new MemoryFileStore();
        using (var game = new GameSetup { Seed = JourneySeed, Data = data }.Boot())
        {
            var journey = new Journey(game, JourneySeed);
            if (journey.Furnish(Rooms) != JourneyResult.Ok)
                throw new InvalidOperationException($"The way to the middle of the game is blocked: {journey.Trouble}");
            Clock = game.Host.Now;
        }

        var files = data.List("").ToDictionary(path => path, path => data.Read(path)!);
        var save = JsonNode.Parse(files["preferences.json"])!.AsObject();
        foreach (var (key, value) in Purse) save[key] = value;
        files["preferences.json"] = files["preferences.good.json"] = JsonSerializer.SerializeToUtf8Bytes(save);
        return files;
    }
}
