namespace Mirvale.Home;

/// <summary>What a chapter map holds besides its pages: the title, the download of all its rooms, the event's panel.</summary>
public static class ChapterMapTemplates
{
    /// <summary>The event's levels, which the panel counts from 1.</summary>
    public const int FirstEventLevel = 3172, EventLevels = 45;

    /// <summary>The chapters whose rooms can be fetched at once.</summary>
    public static bool HasDownloadAll(int chapter) => chapter is 2 or 3 or 4;

    /// <summary>The ribbon over a map. A long name takes a second line rather than shrinking past reading.</summary>
    public static RectNode Title(string term)
    {
        var label = Term(term).ToLabel(Theme.Title);
        label.Wraps = true;
        return Picture("ui/popup-ribbon", 0.8f).Named("Title")
            .Holding(new RectNode("Label").Sized(500, Theme.Title.Size * 1.5f).With(label).At(0, 2));
    }

    /// <summary>The button that fetches every room of the chapter, with the size of them all.</summary>
    public static RectNode DownloadAll()
    {
        var tone = ButtonTone.Teal;
        var face = ButtonFace(tone, 340, 120).Holding(
            Picture("ui/icon-download", 72, 72).At(Anchor.Left, 46, 10),
            Line(Term("downloadAll"), tone.Type(34), 246).At(36, 26).As(out var caption),
            Line("", tone.Type(32), 246).At(36, -14).As(out var size));
        var progress = new RectNode("Progress").Sized(262, 110).At(0, -120).Holding(
            Bar(250, out var slider), Line("", Theme.OnCream(32), 262).At(0, -48).As(out var status)).Hidden();
        var widget = Pressable("DownloadAll", face, null).Holding(progress);
        var control = new DownloadAllPrefab
        {
            status = status.Require<Label>(),
            myButton = widget.Require<Button>(),
            progressBar = slider,
            downloadSizeText = size.Require<Label>(),
            downloadAllText = caption.Require<Label>(),
            canChangeToUpdate = true,
            progressGroup = progress,
        };
        control.myButton.Clicked.AddListener(control.StartDownload);
        return widget.With(control);
    }

    /// <summary>The holiday chapter's panel: the snowflakes won, and how far along the event's levels the player is.</summary>
    public static RectNode EventStats()
    {
        RectNode popup = null!;
        popup = HomeWidgets.Notice("EventStatsPanel", Term("event_stats_title"),
            Picture("map/icon-event", 2.4f),
            Counter("map/icon-event", out var snowflakes, 300),
            Line("", Theme.Body, PopupContentWidth).As(out var level),
            PrimaryButton(Term("ok"), () => popup.ClosePopup()));
        return popup.With(new EventStatsPanel { snowflakes = snowflakes, level = level.Require<Label>() });
    }
}
