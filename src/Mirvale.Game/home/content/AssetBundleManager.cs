namespace Mirvale.Home;

/// <summary>
/// The one bundle request of the run and the routines that drive it: a single fetch with its stall check, the
/// cancel, and the loading of cached rooms into a room world.
/// </summary>
public sealed partial class AssetBundleManager : Lasting<AssetBundleManager>
{
    /// <summary>How often a running download must have moved on, in seconds.</summary>
    public const float StallSeconds = 15;

    // A developer's way to cancel a download, like the up arrow, and so only under the development switch.
    private const int CancelFingers = 4;

    public enum DownloadStates
    {
        WAITING = 0,
        DOWNLOADING = 1,
        COMPLETE = 2,
    }

    public BundleRequest? www { get; private set; }
    public DownloadStates curDownloadState { get; private set; }
    public float lastProgress { get; private set; }
    public string currentDownloadName { get; private set; } = "";
    public bool canDownload { get; private set; } = true;
    public Bundle? myLoadedAssetBundle { get; private set; }
    public int bundleCounter { get; private set; }
    public bool downloadingAll { get; set; }

    private static AssetBundleGUI Gui => AssetBundleGUI.Required;

    /// <summary>Starts a fetch. <paramref name="loadSceneImmedietly"/> is set by a download-and-play.</summary>
    public void StartDownload(string downloadUrl, int version, string roomName, bool loadSceneImmedietly)
    {
        myLoadedAssetBundle = null;
        lastProgress = 0;
        if (!loadSceneImmedietly) CallRepeatedly(StallSeconds, StallSeconds, CheckTimeOut);
        canDownload = true;
        StartRoutine(Load(downloadUrl, version, roomName, loadSceneImmedietly));
    }

    public Routine Load(string downloadUrl, int version, string roomName, bool loadSceneImmedietly)
    {
        downloadingAll = false;
        yield return Wait.Until(() => BundleCache.IsReady);
        currentDownloadName = roomName;
        if (!loadSceneImmedietly && (!canDownload || !AssetBundleGUI.IsReachable(downloadUrl))) yield break;
        if (Gui.GetAssetBundleInfoByName(roomName) is not { } record) yield break;

        // A bundle already fetched under another of its addresses is taken from there.
        var request = www = BundleCache.Request(record.CachedAddress ?? downloadUrl, version, record.sha256);
        var onSecond = Prefs.GetInt("UseAmazonLink" + roomName) != 0;
        if (onSecond) EventsHelper.LogEvent("room_amazon_" + roomName);
        DontDestroy.instance?.UpdateServerName(onSecond ? "Amazon" : "Bluehost");

        yield return request;
        if (request.Error is not null) yield return Wait.NextFrame;

        myLoadedAssetBundle = request.Bundle;
        if (request.Bundle is { } bundle)
        {
            // Stored only once the bundle has really arrived, unlike a request that merely ended.
            BundledRoom.OfferScenes(bundle);
            Saved.Set("isAssetBundleDownloaded" + roomName + version, 1);
        }

        if (record.IsCached)
        {
            if (!GameConstants.visitingAssetBundleRoom) Gui.ShowDownloadComplete();
            GameConstants.visitingAssetBundleRoom = false;
            LevelSelectMirvale.instance?.UpdateDownloadStatus();
            if (loadSceneImmedietly) Gui.OpenFetchedRoom(roomName);
        }
        else
        {
            Gui.ShowFailure(request);
        }
        CancelCall(CheckTimeOut);
    }

    /// <summary>Fails a download that has received nothing since the last check, and moves it to the second address.</summary>
    public void CheckTimeOut()
    {
        Gui.slowInternetText.Active = false;
        if (www is not { } request) return;
        if (request.Progress == lastProgress)
        {
            Saved.Set("UseAmazonLink" + currentDownloadName, 1);
            CancelCall(CheckTimeOut);
            Gui.slowInternetText.Active = true;
            Gui.noInternetPopup.Active = true;
            Gui.mainDownloadPanel.Active = false;
            CancelDownload();
        }
        if (www is not null) lastProgress = request.Progress;
    }

    /// <summary>Stops whatever is being fetched; nothing of it stays in the cache.</summary>
    public void CancelDownload()
    {
        Saved.Set("UseAmazonLink" + currentDownloadName, 1);
        Gui.mainDownloadPanel.Active = false;
        canDownload = false;
        StopRoutines();
        CancelCall(CheckTimeOut);
        www?.Dispose();
        www = null;
        GameConstants.visitingAssetBundleRoom = false;
    }

    /// <summary>The request's progress in percent; 0 without one.</summary>
    public float GetDownloadProgress() => www is null ? 0 : www.Progress * 100;

    /// <summary>The status line of a download widget: the progress, or that it is over.</summary>
    public string StatusText() => curDownloadState == DownloadStates.COMPLETE
        ? "DOWNLOAD COMPLETE!"
        : "DOWNLOADING..." + AssetBundleGUI.Percent(GetDownloadProgress());

    public string GetDownloadedBytes() => AssetBundleGUI.SizeOf(www?.BytesReceived ?? 0);

    protected override void OnUpdate()
    {
        curDownloadState = www switch
        {
            null => DownloadStates.WAITING,
            { Progress: 0 } => DownloadStates.WAITING,
            { Progress: < 0.99f } => DownloadStates.DOWNLOADING,
            _ => DownloadStates.COMPLETE,
        };
        if (www is not null && Device.IsDevMode && (Input.DevKeyPressed(Key.Up) || Input.TouchCount >= CancelFingers))
        {
            CancelDownload();
            Gui.mainDownloadPanel.Active = false;
        }
    }
}
