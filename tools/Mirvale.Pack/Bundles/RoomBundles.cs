using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mirvale.Pack.Bundles;

/// <summary>
/// Packs each room after the first ones, and every room of the chapters, into an archive of its file and every picture that it names, and writes the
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
        var written = new List<string>();
        var records = new JsonArray();
        foreach (var (name, entry, path) in HomeRooms(content).Concat(ChapterRooms(content)))
        {
            var archive = Archive(content, path, entry);
            var file = $"{name}.zip";
            written.Add(WriteIfChanged(output, Edition + file, archive));
            records.Add(Record(name, file, archive));
        }

        var table = new JsonObject { ["edition"] = Edition, ["bundles"] = records };
        var text = table.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
        written.Add(WriteIfChanged(output, RecordsFile, System.Text.Encoding.UTF8.GetBytes(text)));
        return written;
    }

    /// <summary>The record of an archive, under which the game finds it and checks it.</summary>
    public static JsonObject Record(string name, string file, byte[] archive) => new()
    {
        ["bundleName"] = name,
        ["levelToLoad"] = name,
        ["version"] = Version,
        ["file"] = file,
        ["bytes"] = archive.Length,
        ["sha256"] = Convert.ToHexStringLower(SHA256.HashData(archive)),
    };

    /// <summary>An archive of these files by their names in it, the same bytes for the same files.</summary>
    public static byte[] Zip(IEnumerable<(string Entry, byte[] Bytes)> files)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (entryName, bytes) in files.OrderBy(file => file.Entry, StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(entryName, CompressionLevel.SmallestSize);
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        return buffer.ToArray();
    }

    /// <summary>Every text in a room's file that could name a picture.</summary>
    public static IEnumerable<string> PictureNames(string roomText)
    {
        using var document = JsonDocument.Parse(roomText, Lenient);
        return [.. Strings(document.RootElement).Distinct()];
    }

    private static IEnumerable<(string Name, string Entry, string Path)> HomeRooms(string content) =>
        Directory.GetFiles(Path.Combine(content, "rooms"), "room*.json")
            .Select(path => (Path: path, Number: int.TryParse(Path.GetFileNameWithoutExtension(path)[4..], out var n) ? n : 0))
            .Where(room => room.Number > BuiltInRooms).OrderBy(room => room.Number)
            .Select(room => ($"Room{room.Number}", $"rooms/room{room.Number}.json", room.Path));

    /// <summary>Every room of the chapters, each in an archive of its own named after its scene.</summary>
    private static IEnumerable<(string Name, string Entry, string Path)> ChapterRooms(string content)
    {
        var folder = Path.Combine(content, "chapters");
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, "chapter*-room*.json")
            .Select(path => (Path: path, Parts: Path.GetFileNameWithoutExtension(path)["chapter".Length..].Split("-room")))
            .Where(room => room.Parts is [var c, var l] && int.TryParse(c, out _) && int.TryParse(l, out _))
            .Select(room => (Chapter: int.Parse(room.Parts[0]), Level: int.Parse(room.Parts[1]), room.Path))
            .OrderBy(room => room.Chapter).ThenBy(room => room.Level)
            .Select(room => ($"Chapter{room.Chapter}Room{room.Level}",
                $"chapters/chapter{room.Chapter}-room{room.Level}.json", room.Path));
    }

    private static byte[] Archive(string content, string roomPath, string entry)
    {
        var text = File.ReadAllText(roomPath);
        var pictures = PictureNames(text)
            .Select(name => (Entry: $"art/{name}.svg", Source: Path.Combine(content, "art", name + ".svg")))
            .Where(art => File.Exists(art.Source))
            .Select(art => (art.Entry, File.ReadAllBytes(art.Source)));
        return Zip(pictures.Prepend((entry, File.ReadAllBytes(roomPath))));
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
