using System.Collections.Concurrent;
using System.Text.Json;
using Mirvale.Pack;

namespace Mirvale.Tools;

/// <summary>
/// The sound files that damage starts from, each made once a process by the real game: a store after a few moves
/// of a fixture's level, with its profile and its saved level in it, and the shipped content.
/// </summary>
public static class GoodFiles
{
    private const int MovesBeforeSaving = 2;

    private static readonly ConcurrentDictionary<string, byte[]> Stores = [];

    public static IReadOnlyList<string> FixtureNames { get; } = [.. Fixtures.Names];

    /// <summary>The fixtures whose level is still going after the moves, so that their store holds it.</summary>
    public static IReadOnlyList<string> FixturesLeftHalfWay => field ??=
        [.. FixtureNames.Where(name => StoredValues(name).ContainsKey(SessionInfo.SavedLevelKey))];

    public static IFileStore Content { get; } = FolderFileStore.ShippedContent();

    /// <summary>The store of a player who left the fixture's level half way, as it lies on the disk.</summary>
    public static byte[] Store(string fixture) => Stores.GetOrAdd(fixture, Play);

    /// <summary>The values of such a store, as the game reads them.</summary>
    public static Dictionary<string, object> StoredValues(string fixture)
    {
        var values = new Dictionary<string, object>();
        foreach (var entry in JsonDocument.Parse(Store(fixture)).RootElement.EnumerateObject())
            values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()!
                : entry.Value.TryGetInt32(out var whole) ? whole : entry.Value.GetSingle();
        return values;
    }

    /// <summary>A store with these values, written as the game writes one.</summary>
    public static byte[] StoreOf(Dictionary<string, object> values) =>
        JsonSerializer.SerializeToUtf8Bytes(values, new JsonSerializerOptions { WriteIndented = true });

    public static string FixtureSource(string fixture) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", fixture + ".level"));

    public static string FixtureDocument(string fixture) => LevelCompiler.Compile(FixtureSource(fixture), 1);

    private static byte[] Play(string fixture)
    {
        var data = new MemoryFileStore();
        using (var game = Fixtures.Setup(fixture, new GameSetup { Seed = 7, Data = data }).Boot())
        {
            game.OpenLevelScene().StartLevel();
            var bot = new LevelBot(game, 7);
            for (var move = 0; move < MovesBeforeSaving && game.TryRunUntil(bot.TryMove, 20); move++)
                game.TryRunUntil(() => game.IsWaitingForMove, 30);
            game.RunFor(1);
        }
        return data.Read("preferences.json")!;
    }
}
