/*
 * Builds node trees in code and hands their labels, bars and buttons to the components that drive
 * them. Downloader makes one canvas carrying an AssetBundleManager and an AssetBundleGUI, with the
 * progress panel and four message popups beneath it. DoorDownload makes a door's button run by a
 * DownloadPrefab, which reads its progress from the manager and its bundle record from the GUI, so
 * it depends on both being present once it runs.
 */
namespace Mirvale.Home;

/// <summary>The content downloader with its panels, which lie over every scene, and the download button of a door.</summary>
public static class DownloadTemplates
{
    /// <summary>The downloader of the run, over the scenes and under the cheats.</summary>
    public static Node Downloader()
    {
        // Declared ahead of its value because the button actions below capture the variable, not
        // what it holds now. They read it when tapped, so it must be assigned before the panel can
        // be used.
        AssetBundleGUI gui = null!;
        var manager = new AssetBundleManager();
        var progress = Bar(560, out var mainBar).Named("MainBar");
        var current = Bar(420, out var roomBar).Named("RoomBar");
        var panel = HomeWidgets.Notice("DownloadPanel", Term("download_title"),
                Picture("map/number-plate").Holding(Line("", Theme.OnColor(42, Theme.Coral), 76).At(0, 3).As(out var number)),
                Line("", Theme.Body, PopupContentWidth).As(out var room),
                Paragraph(Term("downloadinPleaseWait")).As(out var hint),
                progress,
                Row(Line("", Theme.Body, 340).As(out var percent), Line("", Theme.Small, 340).As(out var bytes)),
                Row(current, Line("", Theme.Small, 260).As(out var roomBytes)).Named("RoomProgress"),
                Paragraph(Term("slow_internet"), style: Theme.Small).Named("Slow").Hidden().As(out var slow),
                Row(SecondaryButton(Term("cancel"), () => manager.CancelDownload(), 360).Named("Cancel"),
                    PrimaryButton(Term("ok"), () => gui.OkayOnEmergency(), 300).Named("EmergencyOk").Hidden()
                        .As(out var emergency)));

        // One list serves as the full set and as the source of the lists for chapters 2 to 4.
        var records = BundleRecords.Shipped(GameSettings.Current);
        gui = new AssetBundleGUI
        {
            allAssetBundles = records,
            chapter2Bundles = AssetBundleGUI.ChapterRecords(records, 2),
            chapter3Bundles = AssetBundleGUI.ChapterRecords(records, 3),
            chapter4Bundles = AssetBundleGUI.ChapterRecords(records, 4),
            progressSlider = roomBar,
            downloadProgressText = hint.Require<Label>(),
            roomToDownloadText = room.Require<Label>(),
            downloadedBytesText = roomBytes.Require<Label>(),
            currentDownloadName = number.Require<Label>(),
            mainDownloadPanel = panel,
            mainProgressBar = mainBar,
            mainDownloadProgressText = percent.Require<Label>(),
            mainDownloadedBytesText = bytes.Require<Label>(),
            downloadCompletePanel = Message("DownloadComplete", "download_done_title", "level/cat-cheer",
                "download_done_text", () => gui.OkayOnDownloadComplete()),
            noInternetPopup = Message("NoInternet", "no_internet_title", "level/cat-sad", "no_internet_text"),
            notEnoughSpacePopup = Message("NoSpace", "no_space_title", "level/cat-think", "no_space_text"),
            downloadFailedPopup = Message("DownloadFailed", "download_failed_title", "level/cat-sad", "download_failed_text"),
            slowInternetText = slow,
            emergencyOkButton = emergency,
        };

        return Canvas.Create("AssetBundleGUI", new Sorting(Layers.Overlay, 4))
            .Holding(gui.mainDownloadPanel, gui.downloadCompletePanel, gui.noInternetPopup, gui.notEnoughSpacePopup,
                gui.downloadFailedPopup)
            .With(manager, gui);
    }

    /// <summary>A door's button that fetches its room, with the size, and the progress while it runs.</summary>
    public static RectNode DoorDownload(string bundle, Node visit, out Label size)
    {
        var tone = ButtonTone.Primary;
        var face = ButtonFace(tone, 330, 150).Holding(
            Picture("ui/icon-download", 88, 88).At(Anchor.Left, 56, 12),
            Line(Term("download"), tone.Type(40), 218).At(44, 30).As(out var caption),
            Line("", tone.Type(34), 218).At(44, -16).As(out var sizeLine));
        // DownloadPrefab sets this bar to the manager's progress divided by 100, so a progress of
        // 50 puts it at 0.5.
        var bar = Bar(270, out var slider);
        var status = Line("", Theme.OnCream(32), 300).At(0, -52);
        // Starts hidden; DownloadPrefab shows it only while this bundle is the chosen one, a
        // request exists and the state is not COMPLETE.
        var group = new RectNode("Progress").Sized(300, 120).At(0, -140).Holding(bar, status).Hidden();
        // The caller and DownloadPrefab share this label, and Setup overwrites its text with the
        // size from the bundle's record, or with size 0 when no record is found.
        size = sizeLine.Require<Label>();

        var widget = Pressable("Download", face, null).Holding(group);
        // The bundle name must match a record's name, since the size and the cached state are
        // looked up by it. The visit node stays inactive until the record reports the bundle as
        // cached.
        var download = new DownloadPrefab
        {
            bundleToLoad = bundle,
            status = status.Require<Label>(),
            myButton = widget.Require<Button>(),
            progressBar = slider,
            downloadSizeText = size,
            visitButton = visit,
            caption = caption.Require<Label>(),
            progressGroup = group,
        };
        return widget.With(download);
    }

    private static RectNode Message(string name, string title, string art, string text, Action? ok = null)
    {
        // The action below closes the popup that contains it, so the variable has to exist before
        // the tree that fills it.
        RectNode popup = null!;
        return popup = HomeWidgets.Notice(name, Term(title),
            HomeWidgets.Fitted(Sprite.Load(art), 380, 320),
            Paragraph(Term(text)),
            PrimaryButton(Term("ok"), () =>
            {
                AudioManager.PlayButton();
                // Without an action, OK closes this popup; a given action replaces that, so it
                // must see to the closing itself, as the completion panel leaves to
                // OkayOnDownloadComplete.
                if (ok is null) popup.ClosePopup();
                else ok();
            }));
    }
}
