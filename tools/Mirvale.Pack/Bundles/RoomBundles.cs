using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mirvale.Pack.Bundles;

/// <summary>
/// Packs each room after the first ones into an archive of its file and every picture that it names, and writes the
/// table of records through which the game finds, sizes and checks them.
/// </summary>
public static class RoomBundles
{
    /// <summary>Rooms up to this one are part of the game itself.</summary>
    public const int BuiltInRooms = 2;

    /// <summary>Raise a room's version when players who have its archive must fetch it again.</summary>
    public const int Version = 1;

    /// <summary>Where the archives lie under the content base: the folder of the first edition that had them.</summary>
    public const string Edition = "1_0/Android/";

    public const string RecordsFile = "records.json";

    // Fixed, so that the same sources always give the same bytes and the same hash.
    private static readonly DateTimeOffset Stamp = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Writes the archives and the records, and answers the full path of every file that it wrote.</summary>
    public static IReadOnlyList<string> Pack(string content, string output)
    {
        var rooms = Directory.GetFiles(Path.Combine(content, "rooms"), "room*.json")
            .Select(path => (Path: path, Number: int.TryParse(Path.GetFileNameWithoutExtension(path)[4..], out var n) ? n : 0))
            .Where(room => room.Number > BuiltInRooms).OrderBy(room => room.Number).ToList();

        var written = new List<string>();
        var records = new JsonArray();
        foreach (var (path, number) in rooms)
        {
            var archive = Archive(content, path, number);
            var file = $"Room{number}.zip";
            written.Add(WriteIfChanged(output, Edition + file, archive));
            records.Add(new JsonObject
            {
                ["bundleName"] = $"Room{number}",
                ["levelToLoad"] = $"Room{number}",
                ["version"] = Version,
                ["file"] = file,
                ["bytes"] = archive.Length,
                ["sha256"] = Convert.ToHexStringLower(SHA256.HashData(archive)),
            });
        }

        var table = new JsonObject { ["edition"] = Edition, ["bundles"] = records };
        var text = table.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
        written.Add(WriteIfChanged(output, RecordsFile, System.Text.Encoding.UTF8.GetBytes(text)));
        return written;
    }

    private static byte[] Archive(string content, string roomPath, int number)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [$"rooms/room{number}.json"] = roomPath,
        };
        using (var document = JsonDocument.Parse(File.ReadAllText(roomPath), Lenient))
            foreach (var name in Strings(document.RootElement))
                if (Path.Combine(content, "art", name + ".svg") is var art && File.Exists(art))
                    files[$"art/{name}.svg"] = art;

        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (entryName, source) in files)
            {
                var entry = zip.CreateEntry(entryName, CompressionLevel.SmallestSize);
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(File.ReadAllBytes(source));
            }
        return buffer.ToArray();
    }

    /// <summary>Every text in the file that could name a picture.</summary>
    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String when element.GetString() is { } text && text.Contains('/') && !text.Contains("..") => [text],
        JsonValueKind.Object => element.EnumerateObject().SelectMany(entry => Strings(entry.Value)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        _ => [],
    };

    private static string WriteIfChanged(string output, string relative, byte[] bytes)
    {
        var path = Path.GetFullPath(Path.Combine(output, relative));
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        return path;
    }
}
