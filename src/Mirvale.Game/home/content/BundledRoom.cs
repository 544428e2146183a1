namespace Mirvale.Home;

/// <summary>A room read from its bundle: its file and its pictures, and nothing from anywhere else.</summary>
public sealed class BundledRoom(Bundle bundle, int number) : IRoomSource
{
    private readonly Dictionary<string, Sprite?> _pictures = [];

    public string Name { get; } = $"{bundle.Name}: rooms/room{number}.json";

    public string? ReadFile() => bundle.ReadText($"rooms/room{number}.json");

    public Sprite? Picture(string name)
    {
        if (_pictures.TryGetValue(name, out var known)) return known;
        var text = bundle.ReadText($"art/{name}.svg");
        return _pictures[name] = text is null ? null : Sprite.FromSvg($"Room{number}:{name}", text);
    }

    /// <summary>Every picture that the room has asked for so far.</summary>
    public IEnumerable<Sprite> Pictures => _pictures.Values.OfType<Sprite>();

    /// <summary>
    /// A room of the house from its archive where the game keeps one, in the cache or among the shipped archives,
    /// without loading the bundle or fetching anything. Null when the archive is in neither.
    /// </summary>
    public static BundledRoom? Kept(int number)
    {
        if (AssetBundleGUI.instance?.GetAssetBundleInfoByName(Room.NameOf(number)) is not { } record) return null;
        foreach (var address in record.Addresses)
            if (BundleCache.Peek(address, record.version, record.sha256) is { } bundle)
                return new BundledRoom(bundle, number);
        return null;
    }

    /// <summary>
    /// Offers the room scene of every room file in the bundle, a chapter's rooms included. A room whose file cannot
    /// be read is left out, with the reason in the log, so that its door tells the player that the room failed.
    /// </summary>
    public static void OfferScenes(Bundle bundle)
    {
        foreach (var path in bundle.Paths)
            if (path.StartsWith("rooms/room") && path.EndsWith(".json")
                && int.TryParse(path["rooms/room".Length..^".json".Length], out var number))
            {
                if (IsReadable(bundle, number)) bundle.AddScene(RoomScene.FromBundle(bundle, number));
            }
            else if (BundledChapterRoom.RoomOf(path) is var (chapter, level)
                     && Readable(() => ChapterRoomReader.Read(new BundledChapterRoom(bundle, chapter, level))))
            {
                bundle.AddScene(ChapterRoomScene.FromBundle(bundle, chapter, level));
            }
    }

    /// <summary>Whether a room of the house can be built from the bundle; the log says why not.</summary>
    public static bool IsReadable(Bundle bundle, int number) =>
        Readable(() => RoomReader.Read(new BundledRoom(bundle, number)));

    private static bool Readable(Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (InvalidDataException refusal)
        {
            Log.Warning($"{refusal.Message} The room is left out.");
            return false;
        }
    }
}
