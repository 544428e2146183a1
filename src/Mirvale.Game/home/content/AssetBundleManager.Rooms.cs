namespace Mirvale.Home;

// Cached bundles into an open room world: one room, or a chapter's list in order.
public sealed partial class AssetBundleManager
{
    /// <summary>The first bundle of a list holds this room.</summary>
    private const int FirstBundledRoom = 3;

    /// <summary>The most of its share that a bundle still on its way counts for.</summary>
    private const float AlmostAll = 0.99f;

    /// <summary>Starts putting the rooms of a list of cached bundles into the world, one after the other.</summary>
    public void StartDownloadAll(IReadOnlyList<AssetBundleInfo> bundles, bool startFresh)
    {
        www?.Dispose();
        www = null;
        myLoadedAssetBundle = null;
        if (startFresh) bundleCounter = 0;
        StopRoutines();
        canDownload = true;
        StartRoutine(LoadAll(bundles));
    }

    /// <summary>
    /// Fetches each bundle of the list from <see cref="bundleCounter"/> on, in order: from the cache when it is
    /// there, otherwise from its address. A room of the house that a bundle brings goes into an open room world.
    /// It ends at the end of the list, at the first bundle that does not come, or when the connection is lost.
    /// </summary>
    public Routine LoadAll(IReadOnlyList<AssetBundleInfo> bundles)
    {
        myLoadedAssetBundle = null;
        www?.Dispose();
        www = null;
        yield return Wait.Until(() => BundleCache.IsReady);

        downloadingAll = true;
        while (canDownload && bundleCounter < bundles.Count)
        {
            var entry = bundles[bundleCounter];
            currentDownloadName = entry.bundleName;
            if (!AssetBundleGUI.IsReachable(entry.url))
            {
                CancelDownload();
                Gui.noInternetPopup.Active = true;
                yield break;
            }

            var request = www = BundleCache.Request(entry.CachedAddress ?? entry.url, entry.version, entry.sha256);
            yield return request;
            if (request.Bundle is not { } bundle)
            {
                downloadingAll = false;
                Gui.ShowFailure(request);
                yield break;
            }
            BundledRoom.OfferScenes(bundle);
            entry.isAssetBundleDownloaded = true;
            if (Container(bundle, bundleCounter + FirstBundledRoom) is { } room) WorldController.instance?.CreateRoom3(room);
            bundleCounter++;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Puts the room of the selection ("ROOM3" to "ROOM5") from the current request into the world.</summary>
    public Routine CreateRoom()
    {
        var number = AssetBundleGUI.Required.curRoomToDownload switch
        {
            "ROOM3" => 3,
            "ROOM4" => 4,
            "ROOM5" => 5,
            _ => 0,
        };
        if (number == 0 || www is not { } request) yield break;
        yield return request;
        if (Container(request.Bundle, number) is { } room) WorldController.instance?.CreateRoom3(room);
    }

    public void CreateRoomNow() => StartRoutine(CreateRoom());

    /// <summary>Unloads the bundle of the current request, and with it every scene that it offers.</summary>
    public void Unload(string name) => www?.Bundle?.Unload();

    /// <summary>
    /// The progress of a chapter's download-all in percent: an equal share for each bundle of the chapter, and a
    /// part of one for the bundle on its way.
    /// </summary>
    public float GetDownloadProgressAll()
    {
        if (www is not { } request) return 0;
        var share = 100f / Math.Max(1, Gui.FlaggedChapterBundles().Count);
        // A bundle on its way never makes up its whole share: the download is over only once the last one is kept.
        var all = bundleCounter * share + (request.IsDone ? 0 : Math.Min(request.Progress, AlmostAll) * share);
        return Gui.allDownloadProgress = Math.Clamp(all, 0, 100);
    }

    /// <summary>The bytes of the bundles done, by their sizes, and those of the one on its way.</summary>
    public string GetDownloadedBytesAll()
    {
        var list = Gui.FlaggedChapterBundles();
        long bytes = www is { IsDone: false } request ? request.BytesReceived : 0;
        for (var i = 0; i < Math.Min(bundleCounter, list.Count); i++)
            bytes += (long)(list[i].sizsToDownloadInMBAndroid * 1024 * 1000);
        return AssetBundleGUI.SizeOf(bytes);
    }

    /// <summary>The room object "RoomN Container" of a bundle, or null when the bundle does not hold that room.</summary>
    private static Template? Container(Bundle? bundle, int number) =>
        bundle?.Read($"rooms/room{number}.json") is null || !BundledRoom.IsReadable(bundle, number)
            ? null
            : new Template($"{Room.NameOf(number)} Container",
                () => RoomBuilder.Build(new BundledRoom(bundle, number), placeInWorld: number - 1));
}
