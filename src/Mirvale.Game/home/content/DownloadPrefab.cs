namespace Mirvale.Home;

/// <summary>The download button of one bundle, with its size and progress; it steps aside once the bundle is cached.</summary>
public sealed class DownloadPrefab : Component
{
    /// <summary>Where the widget waits, out of sight, while its bundle is cached.</summary>
    private static readonly Vector2 OutOfSight = new(1000, 10000);

    public required string bundleToLoad { get; init; }
    public required Label status { get; init; }
    public required Button myButton { get; init; }
    public required Slider progressBar { get; init; }
    public required Label downloadSizeText { get; init; }
    public required Node visitButton { get; init; }

    /// <summary>The caption of the button, which reads "download" or "update".</summary>
    public required Label caption { get; init; }

    /// <summary>Holds the bar and the status, which show only while this bundle is being fetched.</summary>
    public Node? progressGroup { get; init; }

    public string oldBundleUrl { get; init; } = "";
    public int oldBundleVersion { get; init; }
    public string oldBundleUrl2 { get; init; } = "";
    public int oldBundleVersion2 { get; init; }
    public string oldBundleSha256 { get; init; } = "";
    public string oldBundleSha2562 { get; init; } = "";

    public float sizeToDownload { get; private set; }
    public Vector2 originalPos { get; private set; }
    public bool bundleDownloaded { get; private set; }

    private RectNode Widget => (RectNode)Node;

    private static AssetBundleGUI Gui => AssetBundleGUI.Required;

    public void StartDownload()
    {
        Gui.SelectRoomToDownload(bundleToLoad);
        Gui.StartDownload();
    }

    /// <summary>Sets the widget up again, and goes on doing so every second until any earlier edition is cached.</summary>
    public void Setup()
    {
        status.Text = "";
        progressBar.Value = 0;
        if (!bundleDownloaded) visitButton.Active = false;
        var record = Gui.GetAssetBundleInfoByName(bundleToLoad);
        sizeToDownload = record?.sizsToDownloadInMBAndroid ?? 0;
        downloadSizeText.Text = BundleRecords.SizeText(sizeToDownload);
        if (record is { isAssetBundleDownloaded: true, IsCached: true })
        {
            visitButton.Active = true;
            Node.Active = false;
        }

        var firstOld = IsOldCached(oldBundleUrl, oldBundleVersion, oldBundleSha256);
        var earlier = firstOld || (oldBundleUrl2 != "" && IsOldCached(oldBundleUrl2, oldBundleVersion2, oldBundleSha2562));
        caption.Text = DontDestroy.instance?.Translate(earlier ? "update" : "download") ?? "";
        CancelCall(Setup);
        if (!firstOld && oldBundleUrl != "") CallAfter(1, Setup);
    }

    protected override void OnStart()
    {
        originalPos = Widget.AnchoredPosition;
        Setup();
    }

    protected override void OnUpdate()
    {
        var manager = AssetBundleManager.Required;
        myButton.Interactable = manager.curDownloadState != AssetBundleManager.DownloadStates.DOWNLOADING;
        var isMine = Gui.curRoomToDownload == bundleToLoad && manager.www is not null;
        progressGroup?.Active = isMine && manager.curDownloadState != AssetBundleManager.DownloadStates.COMPLETE;
        if (isMine)
        {
            progressBar.Value = manager.GetDownloadProgress() / 100;
            status.Text = manager.StatusText();
        }

        if (Gui.GetAssetBundleInfoByName(bundleToLoad) is { IsCached: true })
        {
            visitButton.Active = true;
            Widget.AnchoredPosition = OutOfSight;
            bundleDownloaded = true;
        }
        else
        {
            Widget.AnchoredPosition = originalPos;
        }
    }

    private static bool IsOldCached(string address, int version, string sha256) =>
        address != "" && BundleCache.IsCached(address, version, sha256);
}
