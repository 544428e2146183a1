/*
 * Hands the download of a chapter's rooms to the shared bundle screen and mirrors the bundle
 * manager's state in its own widgets. Starting it flags the open chapter on that screen, after
 * which the sizes are worked out. From then on each frame polls the manager, so no progress is
 * kept here.
 */
namespace Mirvale.Home;

/// <summary>The control of a chapter map that fetches all the chapter's rooms at once.</summary>
public sealed class DownloadAllPrefab : Component
{
    public required Label status { get; init; }
    public required Button myButton { get; init; }
    public required Slider progressBar { get; init; }
    public required Label downloadSizeText { get; init; }
    public required Label downloadAllText { get; init; }
    public bool canChangeToUpdate { get; init; }

    /// <summary>The bar and the status line, shown while the chapter's rooms are being fetched.</summary>
    public Node? progressGroup { get; init; }

    /// <summary>The earlier editions of the chapter's bundles: address, version and hash, pairwise with the lists.</summary>
    public IReadOnlyList<string> oldUrls { get; init; } = [];
    /// <summary>
    /// Needs an entry for every address, as OnStart indexes it directly; a missing hash is
    /// tolerated and read as empty text.
    /// </summary>
    public IReadOnlyList<int> oldUrlVersions { get; init; } = [];
    public IReadOnlyList<string> oldUrlHashes { get; init; } = [];

    private static AssetBundleGUI Gui => AssetBundleGUI.Required;

    public void StartDownload() => Gui.DownloadAll();

    protected override void OnStart()
    {
        status.Text = "";
        progressBar.Value = 0;
        downloadSizeText.Text = "";
        // The count check matters because All is true for an empty list, which would offer an
        // update where no earlier edition exists.
        var earlier = oldUrls.Count > 0 && oldUrls.Select((address, i) =>
            BundleCache.IsCached(address, oldUrlVersions[i], oldUrlHashes.ElementAtOrDefault(i) ?? "")).All(cached => cached);
        if (canChangeToUpdate) downloadAllText.Term = earlier ? "updateAll" : "downloadAll";

        var chapter = LevelSelect.instance?.chapterNumber ?? 0;
        // Chapter 3 sets just the second flag; chapter 0, used without a level select, clears all
        // three.
        Gui.DownloadingChapter2 = chapter == 2;
        Gui.downloadingChapter3 = chapter == 3;
        Gui.downloadingChapter4 = chapter == 4;
        Gui.UpdateDownloadAllSizes();
    }

    protected override void OnEnable() => AssetBundleGUI.instance?.UpdateButtons();

    protected override void OnUpdate()
    {
        Gui.UpdateButtons();
        var manager = AssetBundleManager.Required;
        progressGroup?.Active = manager.downloadingAll;
        myButton.Interactable = manager.curDownloadState != AssetBundleManager.DownloadStates.DOWNLOADING;
        // Percent of the current request alone, so 50 gives 0.5 and the bar starts again with each
        // bundle.
        progressBar.Value = manager.GetDownloadProgress() / 100;
        status.Text = manager.StatusText();
        downloadSizeText.Text = BundleRecords.SizeText(Gui.allBundlesTotalSize);
        // COMPLETE means the current request has reached 99%, not that the list has ended, so the
        // widgets below are set up again on each such frame.
        if (manager.curDownloadState != AssetBundleManager.DownloadStates.COMPLETE) return;

        foreach (var widget in Scenes.FindAll<DownloadPrefab>()) widget.Setup();
    }
}
