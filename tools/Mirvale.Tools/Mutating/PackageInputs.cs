using System.IO.Compression;
using System.Text.Json.Nodes;

namespace Mirvale.Tools;

/// <summary>
/// The data folder's settings file, damaged. The desktop reads it before the game starts and stops with the
/// message of a mistake; settings that pass are the ones that the game is started with.
/// </summary>
public sealed class SettingsInput() : FileKind("settings", 7)
{
    protected override void Exercise(Rng random, Mutator mutator, Trial trial)
    {
        var data = new MemoryFileStore();
        data.Write(SettingsFile.Name, mutator.Mutate(GoodFiles.Content.Read(SettingsFile.Name)!, FileShape.Json));
        GameSettings settings;
        try
        {
            settings = SettingsFile.Load(GoodFiles.Content, data);
        }
        catch (SettingsException mistake)
        {
            trial.Refused(mistake.Message);
            trial.Expect(mistake.Message.Length > 0 && !mistake.Message.Contains('\n'), "the mistake is not told on one line");
            return;
        }
        if (BootToMenu(trial, new GameSetup { Settings = settings, Data = data }) is { } game) PressPlay(trial, game);
    }
}

/// <summary>
/// A room's archive or the table of archives, damaged, and the room visited through its door. A damaged archive
/// gets a record that fits its hash, so that the archive's reader and the room's reader meet it and not only the check.
/// </summary>
public sealed class BundleInput() : FileKind("bundle", 8)
{
    private static readonly JsonNode Table = JsonNode.Parse(GoodFiles.Content.ReadText(BundleRecords.TableName)!)!;

    private static readonly int[] Rooms = [.. RoomSteps.AllRooms.Where(room => room > ShippedRoom.Count)];

    protected override void Exercise(Rng random, Mutator mutator, Trial trial)
    {
        var room = random.Pick(Rooms);
        var table = Table.DeepClone();
        var record = table["bundles"]!.AsArray().First(entry => (string)entry!["bundleName"]! == Room.NameOf(room))!;
        var path = BundleRecords.ShippedFolder + (string)table["edition"]! + (string)record["file"]!;
        var archive = GoodFiles.Content.Read(path)!;

        var files = new Dictionary<string, byte[]>();
        var text = new Dictionary<string, string>();
        switch (random.Range(0, 3))
        {
            case 0:
                files[path] = mutator.Mutate(archive, FileShape.Bytes);
                break;
            case 1:
                files[path] = WithDamagedEntry(archive, random, mutator);
                break;
        }
        if (files.TryGetValue(path, out var damaged))
        {
            record["sha256"] = BundleCache.HashOf(damaged);
            record["bytes"] = damaged.Length;
            text[BundleRecords.TableName] = table.ToJsonString();
        }
        else
        {
            text[BundleRecords.TableName] = mutator.Mutate(table.ToJsonString(), FileShape.Json);
        }

        var setup = new GameSetup().WithCatsInvited(room - 1) with { Content = text, ContentFiles = files };
        if (BootToMenu(trial, setup) is not { } game) return;
        Visit(trial, game, room);
    }

    /// <summary>The archive packed again with one of its files damaged as that kind of file.</summary>
    private static byte[] WithDamagedEntry(byte[] archive, Rng random, Mutator mutator)
    {
        using var source = new ZipArchive(new MemoryStream(archive), ZipArchiveMode.Read);
        var entries = source.Entries.ToList();
        // The room's own file is read first of all, so it gets the most of the damage.
        var target = random.Chance(0.6f) ? entries.First(entry => entry.FullName.StartsWith("rooms/", StringComparison.Ordinal))
            : random.Pick(entries)!;
        var packed = new MemoryStream();
        using (var copy = new ZipArchive(packed, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var entry in entries)
            {
                using var reading = entry.Open();
                var bytes = new MemoryStream();
                reading.CopyTo(bytes);
                var content = entry == target ? mutator.Mutate(bytes.ToArray(), ShapeOf(entry.FullName)) : bytes.ToArray();
                using var writing = copy.CreateEntry(entry.FullName).Open();
                writing.Write(content);
            }
        }
        return packed.ToArray();
    }

    private static FileShape ShapeOf(string path) => Path.GetExtension(path) switch
    {
        ".json" => FileShape.Json,
        ".svg" => FileShape.Xml,
        ".txt" => FileShape.Lines,
        _ => FileShape.Bytes,
    };

    /// <summary>Goes through the door as the map's visit button does, and waits for the room or for the game's word.</summary>
    private static void Visit(Trial trial, GameDriver game, int room)
    {
        GameConstants.levelToStart = Room.NameOf(room);
        GameConstants.visitingAssetBundleRoom = true;
        AssetBundleGUI.Required.SelectRoomToDownload(Room.NameOf(room));
        AssetBundleGUI.Required.StartRoom();
        var problemsBefore = trial.Problems.Count();
        var opened = game.TryRunUntil(() => Scenes.Active.Name == Room.NameOf(room) && UIManagerMirvale.instance is not null
                                            && Loading.instance is null, 20);
        if (opened) game.RunFor(2);
        else trial.Expect(trial.Problems.Count() > problemsBefore || trial.Problems.Any(), "the room did not open, and nothing says why");
    }
}
