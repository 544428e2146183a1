using System.Globalization;

namespace Mirvale.Home;

/// <summary>
/// The table of downloadable bundles, the one that is selected, and the panels that show a download: its progress,
/// its end, and the pop-ups of what went wrong. It lives for the whole run, over every scene.
/// </summary>
public sealed partial class AssetBundleGUI : Lasting<AssetBundleGUI>
{
    /// <summary>The free megabytes that a single download, a download-and-play and a chapter's download-all need.</summary>
    public const int SpaceForDownload = 20, SpaceForPlay = 50, SpaceForAll = 134;

    private const float ReachabilityInterval = 10;

    public required AssetBundleInfo[] allAssetBundles { get; init; }
    public string curRoomToDownload { get; private set; } = "";
    public float sizeToDownload { get; private set; }
    public bool showDownloadComplete { get; set; }
    public string localizedDownloadingText { get; private set; } = "";

    public required Slider progressSlider { get; init; }
    public required Label downloadProgressText { get; init; }
    public required Label roomToDownloadText { get; init; }
    public Label? alreadyDownloadedText { get; init; }
    public required Label downloadedBytesText { get; init; }
    public required Label currentDownloadName { get; init; }
    public required RectNode mainDownloadPanel { get; init; }
    public required Slider mainProgressBar { get; init; }
    public required Label mainDownloadProgressText { get; init; }
    public required Label mainDownloadedBytesText { get; init; }
    public required RectNode downloadCompletePanel { get; init; }
    public required RectNode noInternetPopup { get; init; }
    public required RectNode notEnoughSpacePopup { get; init; }

    /// <summary>Tells a player whose download came to nothing although the internet answered.</summary>
    public required RectNode downloadFailedPopup { get; init; }

    public required Node slowInternetText { get; init; }
    public Node? emergencyOkButton { get; init; }

    private static AssetBundleManager Manager => AssetBundleManager.Required;

    /// <summary>The request whose failure the player has been told of, so that it is told once.</summary>
    private BundleRequest? _toldFailure;

    public AssetBundleInfo? GetAssetBundleInfoByName(string name) =>
        Array.Find(allAssetBundles, record => record.bundleName == name);

    public void SelectRoomToDownload(string name)
    {
        curRoomToDownload = name;
        roomToDownloadText.Text = RoomTitle(name);
        var record = GetAssetBundleInfoByName(name);
        alreadyDownloadedText?.Text = (record?.isAssetBundleDownloaded ?? false) ? "True" : "False";
        sizeToDownload = record?.sizsToDownloadInMBAndroid ?? 0;
    }

    /// <summary>Downloads the selected bundle with the progress panel.</summary>
    public void StartDownload()
    {
        localizedDownloadingText = DontDestroy.instance?.Translate("downloading") ?? "Downloading";
        slowInternetText.Active = false;
        showDownloadComplete = true;
        var record = GetAssetBundleInfoByName(curRoomToDownload);
        if (!IsReachable(record?.url))
            Show(noInternetPopup);
        else if (Device.FreeMegabytes < SpaceForDownload)
            Show(notEnoughSpacePopup);
        else if (record is { isAssetBundleDownloaded: true, IsCached: true } && Scenes.CanLoad(record.levelToLoad))
            return;
        else if (record is not null)
        {
            mainDownloadPanel.Active = true;
            Manager.StartDownload(record.url, record.version, curRoomToDownload, loadSceneImmedietly: false);
        }
    }

    /// <summary>Opens the selected room, fetching its bundle first when it is not loaded.</summary>
    public void StartRoom()
    {
        var record = GetAssetBundleInfoByName(curRoomToDownload);
        if (record is { IsCached: true } && Scenes.CanLoad(record.levelToLoad)) StartRoutine(LoadScene());
        else StartDownloadAndPlay();
        alreadyDownloadedText?.Text = (record?.isAssetBundleDownloaded ?? false) ? "True" : "False";
    }

    /// <summary>Fetches the selected bundle with no panel; its room opens once it is there.</summary>
    public void StartDownloadAndPlay()
    {
        if (Device.FreeMegabytes < SpaceForPlay)
        {
            Show(notEnoughSpacePopup);
            ReturnToWorkingScreen();
            return;
        }
        var record = GetAssetBundleInfoByName(curRoomToDownload);
        if (record is { isAssetBundleDownloaded: true, IsCached: true } && Scenes.CanLoad(record.levelToLoad)) return;
        if (record is null)
        {
            // A table that lost the room's record: the door must not simply do nothing.
            Log.Warning($"{curRoomToDownload} has no record in {BundleRecords.TableName}.");
            Show(downloadFailedPopup);
            ReturnToWorkingScreen();
            return;
        }
        Manager.StartDownload(record.url, record.version, curRoomToDownload, loadSceneImmedietly: true);
    }

    /// <summary>Opens the selected room's scene behind the loading overlay.</summary>
    public Routine LoadScene() => Loading.LoadBehind(GetAssetBundleInfoByName(curRoomToDownload)!.levelToLoad);

    /// <summary>The end of a download-and-play: the room opens when its scene has come with the bundle.</summary>
    public void OpenFetchedRoom(string name)
    {
        if (GetAssetBundleInfoByName(name) is { } record && Scenes.CanLoad(record.levelToLoad))
        {
            curRoomToDownload = name;
            StartRoutine(LoadScene());
        }
        else
        {
            Show(downloadFailedPopup);
            ReturnToWorkingScreen();
        }
    }

    /// <summary>Tells the player why a fetch ended without its bundle, once, and keeps them on a screen that works.</summary>
    public void ShowFailure(BundleRequest? request)
    {
        if (request is not null && request == _toldFailure) return;
        _toldFailure = request;
        mainDownloadPanel.Active = false;
        var record = GetAssetBundleInfoByName(Manager.currentDownloadName);
        Show(IsReachable(record?.url) ? downloadFailedPopup : noInternetPopup);
        ReturnToWorkingScreen();
    }

    public void ShowDownloadComplete()
    {
        Show(downloadCompletePanel);
        mainDownloadPanel.Active = false;
        UpdateButtons();
        if (DownloadingChapter2 || downloadingChapter3 || downloadingChapter4) Manager.CancelDownload();
    }

    /// <summary>The completion panel's button: closes it, and puts a fetched room into an open room world.</summary>
    public void OkayOnDownloadComplete()
    {
        downloadCompletePanel.ClosePopup();
        Manager.CreateRoomNow();
    }

    /// <summary>The panel's way out once the bar is full: the completion panel, or nothing when the room did not come.</summary>
    public void OkayOnEmergency()
    {
        mainDownloadPanel.ClosePopup();
        if (GetAssetBundleInfoByName(curRoomToDownload) is { IsCached: true }) ShowDownloadComplete();
    }

    /// <summary>Tells whether downloads can run now.</summary>
    public void CheckDownloading()
    {
        var reachable = IsReachable(allAssetBundles.FirstOrDefault()?.url);
        downloadProgressText.Term = reachable ? "downloadinPleaseWait" : "cannotDownload";
    }

    public void ButtonClickAudio() => AudioManager.PlayButton();

    /// <summary>Shipped archives need no network; web addresses need a connection.</summary>
    public static bool IsReachable(string? address) => address is null || !Device.IsWebAddress(address) || Web.IsReachable;

    /// <summary>A number of bytes as the panels show it: whole kilobytes, or megabytes to two places.</summary>
    public static string SizeOf(long bytes) => bytes > 1_048_576
        ? BundleRecords.RoundedMegabytes(bytes).ToString(CultureInfo.InvariantCulture) + " MB"
        : bytes / 1024 + " KB";

    /// <summary>A share in percent, to two places, as every progress text writes it.</summary>
    public static string Percent(float percent) => Math.Round(percent, 2).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>What the player calls a room: the name they gave it, or its own.</summary>
    public static string RoomTitle(string bundleName) =>
        int.TryParse(bundleName.Replace("Room", ""), out var number) && GameConstants.GetRoomNameByRoomNumber(number) is { Length: > 0 } own
            ? own
            : Localization.Translate($"room_name_{bundleName.Replace("Room", "")}");

    protected override void OnKept()
    {
        allBundlesTotalSize = allAssetBundles.Sum(record => record.sizsToDownloadInMBAndroid);
        CallRepeatedly(ReachabilityInterval, ReachabilityInterval, CheckDownloading);
    }

    protected override void OnStart()
    {
        UpdateButtons();
        CheckDownloading();
    }

    protected override void OnUpdate()
    {
        if (gui_script.instance is not null) return;
        if (Input.DevKeyPressed(Key.L)) Manager.CreateRoomNow();
        if (allBundlesTotalSize == 0) UpdateDownloadAllSizes();

        // With nothing fetched and no panel up there is nothing to show, so idle frames cost nothing here.
        if (Manager.www is null && !mainDownloadPanel.Active) return;

        progressSlider.Node.Parent?.Active = Manager.downloadingAll;
        progressSlider.Value = Manager.GetDownloadProgress() / 100;
        downloadedBytesText.Text = $"{Manager.GetDownloadedBytes()}/{BundleRecords.SizeText(sizeToDownload)}";
        // Before the first bytes arrive the manager has no current name yet; the chosen room stands in for it.
        var name = Manager.currentDownloadName is { Length: > 0 } current ? current : curRoomToDownload;
        currentDownloadName.Text = name == "Event01" ? Localization.Translate("ChristmasEvent") : name.Replace("Room", "");
        if (emergencyOkButton is not null && (!Manager.downloadingAll || Manager.bundleCounter >= 3))
            emergencyOkButton.Active = progressSlider.Value >= 1;

        if (Manager.downloadingAll && FlaggedChapterBundles().Count > 0)
        {
            var all = Manager.GetDownloadProgressAll();
            mainProgressBar.Value = all / 100;
            mainDownloadProgressText.Text = $"{localizedDownloadingText} {Percent(all)}";
            mainDownloadedBytesText.Text = $"{Manager.GetDownloadedBytesAll()}/{BundleRecords.SizeText(allBundlesTotalSize)}";
            if (all >= 100 && showDownloadAll)
            {
                showDownloadAll = false;
                ShowDownloadComplete();
                Manager.downloadingAll = false;
            }
            return;
        }

        var progress = Manager.GetDownloadProgress();
        mainProgressBar.Value = progress / 100;
        mainDownloadProgressText.Text = $"{localizedDownloadingText} {Percent(progress)}";
        mainDownloadedBytesText.Text = downloadedBytesText.Text;
        if (Manager.www is { IsDone: true } request && showDownloadComplete)
        {
            if (GetAssetBundleInfoByName(curRoomToDownload) is { IsCached: true }) ShowDownloadComplete();
            else ShowFailure(request);
            Manager.downloadingAll = false;
            showDownloadComplete = false;
        }
    }

    private static void Show(RectNode popup)
    {
        popup.Active = false;
        popup.Active = true;
    }

    /// <summary>A failure met on the way out of a level sends the player to the home map, where the pop-up waits.</summary>
    private static void ReturnToWorkingScreen()
    {
        if (Scenes.Active.Name != SceneNames.Level) return;
        Loading.Dismiss();
        Scenes.Load(SceneNames.HomeMap);
    }
}
