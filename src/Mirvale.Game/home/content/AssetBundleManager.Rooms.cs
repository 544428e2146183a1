namespace Mirvale.Home;

// Cached bundles into an open room world: one room, or a chapter's list in order.
public sealed partial class AssetBundleManager
{
    /// <summary>The first bundle of a list holds this room.</summary>
    private const int FirstBundledRoom = 3;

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

    public Routine LoadAll(IReadOnlyList<AssetBundleInfo> bundles)
    {
        myLoadedAssetBundle = null;
        www?.Dispose();
        www = null;
        yield return Wait.Until(() => BundleCache.IsReady);

        downloadingAll = true;
        if (bundleCounter < bundles.Count) currentDownloadName = bundles[bundleCounter].bundleName;
        var reachable = bundleCounter < bundles.Count && AssetBundleGUI.IsReachable(bundles[bundleCounter].url);
        if (canDownload && reachable)
        {
            var number = bundleCounter + FirstBundledRoom;
            if (Gui.GetAssetBundleInfoByName(Room.NameOf(number)) is { IsCached: true })
            {
                var entry = bundles[bundleCounter];
                var request = www = BundleCache.Request(entry.CachedAddress ?? entry.url, entry.version, entry.sha256);
                yield return request;
                if (Container(request.Bundle, number) is { } room) WorldController.instance?.CreateRoom3(room);
            }
            bundleCounter++;
            yield return Wait.NextFrame;

            if (www is { IsDone: true })
            {
                if (bundleCounter < bundles.Count - 1)
                {
                    myLoadedAssetBundle = null;
                    Saved.Set("isAssetBundleDownloaded" + bundles[bundleCounter].levelToLoad + bundles[bundleCounter].version, 1);
                }
                if (bundleCounter < bundles.Count && bundles[bundleCounter].IsCached)
                {
                    StartDownloadAll(bundles, startFresh: false);
                    yield break;
                }
            }
            if (bundleCounter >= bundles.Count)
            {
                Gui.mainDownloadPanel.Active = false;
                downloadingAll = false;
            }
        }
        else if (!reachable)
        {
            CancelDownload();
            Gui.noInternetPopup.Active = true;
        }
        CancelCall(CheckTimeOut);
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

    public void CreateRoomsInitial() => StartRoutine(CheckRooms());

    public Routine CheckRooms()
    {
        if (Gui.GetAssetBundleInfoByName("ROOM3") is not { isAssetBundleDownloaded: true, IsCached: true }) yield break;
        Gui.SelectRoomToDownload("ROOM3");
        Gui.StartDownload();
        if (www is not { } request) yield break;
        yield return request;
        if (Container(request.Bundle, 3) is { } room) WorldController.instance?.CreateRoom3(room);
    }

    public void LoadRoom(string roomName, int roomNumber)
    {
        Gui.SelectRoomToDownload(roomName);
        StartRoutine(LoadRoomFromBundle(roomName, roomNumber));
    }

    public Routine LoadRoomFromBundle(string roomName, int roomNumber)
    {
        if (Gui.GetAssetBundleInfoByName(roomName) is not { IsCached: true } record) yield break;
        var request = www = BundleCache.Request(record.CachedAddress!, record.version, record.sha256);
        yield return request;
        if (Container(request.Bundle, roomNumber) is not { } room) yield break;
        WorldController.instance?.CreateRoom3(room);
        WorldController.instance?.ProcessCurrentRoom();
    }

    /// <summary>Unloads the bundle of the current request, and with it every scene that it offers.</summary>
    public void Unload(string name) => www?.Bundle?.Unload();

    public void ProcessRooms() => WorldController.instance?.ProcessCurrentRoom();

    /// <summary>The progress of a chapter's download-all in percent, from the bundles done and the current one.</summary>
    public float GetDownloadProgressAll()
    {
        if (www is not { } request) return 0;
        var all = AssetBundleGUI.chapterOnMap == 4
            ? request.Progress * 100 / 5 + bundleCounter * 20
            : request.Progress * 100 * 0.25f + bundleCounter * 25;
        return Gui.allDownloadProgress = Math.Clamp(all, 0, 100);
    }

    public string GetDownloadedBytesAll()
    {
        long bytes = www?.BytesReceived ?? 0;
        var list = Gui.FlaggedChapterBundles();
        for (var i = 0; i < Math.Min(bundleCounter, list.Count); i++)
            bytes += (long)(list[i].sizsToDownloadInMBAndroid * 1024 * 1000);
        return AssetBundleGUI.SizeOf(bytes);
    }

    /// <summary>The room object "RoomN Container" of a bundle, or null when the bundle does not hold that room.</summary>
    private static Template? Container(Bundle? bundle, int number) =>
        bundle?.Read($"rooms/room{number}.json") is null
            ? null
            : new Template($"{Room.NameOf(number)} Container",
                () => RoomBuilder.Build(new BundledRoom(bundle, number), placeInWorld: number - 1));
}
