namespace Mirvale.Home;

// A chapter's download-all: which chapter is flagged, its bundles, and the control on its map.
public sealed partial class AssetBundleGUI
{
    public IReadOnlyList<AssetBundleInfo> chapter2Bundles { get; init; } = [];
    public IReadOnlyList<AssetBundleInfo> chapter3Bundles { get; init; } = [];
    public IReadOnlyList<AssetBundleInfo> chapter4Bundles { get; init; } = [];
    public float allBundlesTotalSize { get; set; }
    public float allDownloadProgress { get; set; }
    public bool showDownloadAll { get; set; }
    public bool DownloadingChapter2 { get; set; }
    public bool downloadingChapter3 { get; set; }
    public bool downloadingChapter4 { get; set; }

    public void DownloadAll()
    {
        slowInternetText.Active = false;
        var list = FlaggedChapterBundles();
        if (!IsReachable(list.FirstOrDefault()?.url))
        {
            Show(noInternetPopup);
            return;
        }
        if (Device.FreeMegabytes <= SpaceForAll)
        {
            Show(notEnoughSpacePopup);
            return;
        }
        showDownloadAll = true;
        mainDownloadPanel.Active = true;
        StopRoutines();
        allBundlesTotalSize = 0;
        if (DownloadingChapter2) Manager.StartDownloadAll(chapter2Bundles, startFresh: true);
        if (downloadingChapter3) Manager.StartDownloadAll(chapter3Bundles, startFresh: true);
        if (downloadingChapter4) Manager.StartDownloadAll(chapter4Bundles, startFresh: true);
    }

    /// <summary>Hides a chapter's download-all control once all its bundles are cached.</summary>
    public void UpdateButtons()
    {
        if (LevelSelect.instance is not { } map || Scenes.Find<DownloadAllPrefab>() is not { } control) return;
        var bundles = ChapterBundles(map.chapterNumber);

        // A chapter whose rooms this edition lacks has nothing to fetch either.
        if (bundles.Count == 0 || bundles.All(ByScene)) control.Node.Active = false;

        bool ByScene(AssetBundleInfo entry) => GetAssetBundleInfoByName(entry.levelToLoad) is { IsCached: true };
    }

    public void UpdateDownloadAllSizes() => allBundlesTotalSize = FlaggedChapterBundles().Sum(record => record.sizsToDownloadInMBAndroid);

    /// <summary>The bundles of a chapter's rooms, in order; none for a chapter that cannot be fetched at once.</summary>
    public IReadOnlyList<AssetBundleInfo> ChapterBundles(int chapter) => chapter switch
    {
        2 => chapter2Bundles,
        3 => chapter3Bundles,
        4 => chapter4Bundles,
        _ => [],
    };

    /// <summary>The records of a chapter's rooms that the table has, found by the names of their scenes.</summary>
    public static AssetBundleInfo[] ChapterRecords(IEnumerable<AssetBundleInfo> records, int chapter) =>
    [
        .. Enumerable.Range(1, Chapters.LevelCount(chapter))
            .Select(level => records.FirstOrDefault(record => record.bundleName == Chapters.RoomScene(chapter, level)))
            .OfType<AssetBundleInfo>(),
    ];

    /// <summary>The bundles of the first chapter whose download-all is flagged.</summary>
    public IReadOnlyList<AssetBundleInfo> FlaggedChapterBundles() =>
        DownloadingChapter2 ? chapter2Bundles
        : downloadingChapter3 ? chapter3Bundles
        : downloadingChapter4 ? chapter4Bundles
        : [];
}
