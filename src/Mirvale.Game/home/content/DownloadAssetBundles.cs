/*
 * Waits for the bundle cache, requests one bundle, offers its scenes through BundledRoom, then
 * loads the room whose path sorts first, if there is one.
 */
namespace Mirvale.Home;

/// <summary>Opens the first scene of a bundle at an address as soon as it is created, fetching it when needed.</summary>
public sealed class DownloadAssetBundles : Component
{
    public required string BundleURL { get; init; }
    public required int version { get; init; }
    public required string sha256 { get; init; }

    protected override void OnStart() => StartRoutine(Open());

    private Routine Open()
    {
        yield return Wait.Until(() => BundleCache.IsReady);
        using var request = BundleCache.Request(BundleURL, version, sha256);
        yield return request;
        if (request.Error is { } error)
        {
            Log.Warning(error);
            yield break;
        }

        var bundle = request.Bundle!;
        BundledRoom.OfferScenes(bundle);
        // Paths sort as text, so "rooms/room10.json" comes before "rooms/room2.json"; the slice
        // leaves "10", giving room 10. With no match or no parsable number, nothing loads.
        if (bundle.Paths.Where(path => path.StartsWith("rooms/room")).Order().FirstOrDefault() is { } first
            && int.TryParse(first["rooms/room".Length..^".json".Length], out var number)
            && Scenes.CanLoad(Room.NameOf(number)))
            Scenes.Load(Room.NameOf(number));
        bundle.Unload();
    }
}
