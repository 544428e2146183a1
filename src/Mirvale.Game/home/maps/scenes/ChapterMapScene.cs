/*
 * Builds the node tree of a chapter's map from its checked file. Pages describes one page per room
 * plus a closing one, Build turns them into cards in a horizontally scrolled row, and TopBar
 * supplies the buttons and the two balance labels. All of it is then handed to one LevelSelect
 * component, which the buttons call back into. The holiday chapter also gets an event button and a
 * stats panel.
 */
namespace Mirvale.Home;

/// <summary>The map of a chapter: its backdrop, a row of pages to swipe through, and the bar with the way back.</summary>
public static class ChapterMapScene
{
    private const float BarY = -100;

    /// <summary>How far above the bottom of a page its card stands, and the story panel above the card.</summary>
    private const float CardBottom = 40;

    /// <summary>
    /// Leaves a gap of 10 between the card and the panel, and follows the card's height if that
    /// changes.
    /// </summary>
    private const float PanelBottom = CardBottom + ChapterPageTemplates.CardHeight + 10;

    /// <summary>
    /// The file is read when the scene is built, not here, so a faulty map throws only then.
    /// </summary>
    public static SceneDefinition Definition(int chapter) => new(Chapters.MapScene(chapter), () => Build(chapter))
    {
        Art = ["map", "ui", $"chapters/chapter{chapter}"],
    };

    public static Node[] Build(int chapter)
    {
        var file = ChapterReader.Read(chapter);
        var opening = ChapterPageTemplates.StoryPanel("Opening", file.Opening, PanelBottom, out var openingWriter);
        var final = ChapterPageTemplates.StoryPanel("Final", file.Final, PanelBottom, out var finalWriter).Hidden();
        // The list must be made once: the pages are walked again below for roots, buttons, lights
        // and skips, and a lazy query would build new cards each time, without the panels added
        // next.
        var pages = Pages(chapter, file)
            .Select(page => ChapterPageTemplates.Card(page, CardBottom, Companions(page.Number), page.Number == 0))
            .ToList();
        // There is at least one page, since Pages yields the closing one whatever the levels. The
        // opening's writer reached the first card through Companions; the final one has to be
        // added to the last card's skipper by hand.
        pages[0].Root.AddChild(opening);
        pages[^1].Root.AddChild(final);
        pages[^1].Skipper.Extend(finalWriter);

        var content = new RectNode("Pages").Pivoted(Anchor.Left).At(Anchor.Left)
            .With(new RowLayout { FitWidth = true, FitHeight = true, Alignment = Anchor.Center })
            .Holding(pages.Select(page => page.Root));
        var view = new ScrollView { Content = content, Axes = ScrollAxes.Horizontal, Elastic = true };
        var snap = new ScrollSnap();
        var book = Sheet("Book").With(view, snap, new FullPages { book = view }).Holding(content);

        // The bar's callbacks capture this variable before the component exists. They work because
        // they read it when tapped, so it must be assigned before Build returns.
        LevelSelect map = null!;
        var bar = TopBar(chapter, () => map.Back(), () => map.ShowEventStats(), out var coins, out var gems);
        var stats = chapter == Chapters.Holiday ? ChapterMapTemplates.EventStats() : null;
        // Later children are drawn over earlier ones, so the backdrop comes first and the stats
        // panel is added last.
        var canvas = Canvas.Create("ChapterMap", default).Holding(
            Backdrop(file.Backdrop),
            book,
            Picture("map/top-shade").Pivoted(Anchor.Top).At(Anchor.Top),
            bar,
            ChapterMapTemplates.Title(file.Title).At(Anchor.Top, 0, -265));
        if (ChapterMapTemplates.HasDownloadAll(chapter)) bar.AddChild(ChapterMapTemplates.DownloadAll().At(Anchor.Top, 350, BarY));
        if (stats is not null) canvas.AddChild(stats);

        // The three lists taken from the pages run in parallel: one index means the same page in
        // each, and the last entry belongs to the closing page.
        map = new LevelSelect
        {
            chapterNumber = chapter,
            levelButtons = [.. pages.Select(page => page.Button)],
            levelBGs = [.. pages.Select(page => page.Light)],
            skipButtons = [.. pages.Select(page => page.Skip)],
            stories = [openingWriter],
            scroll = snap,
            finalStory = finalWriter,
            finalPanel = final,
            eventStats = stats,
            coinsText = coins,
            gemsText = gems,
        };
        return [canvas.With(map)];

        IReadOnlyList<UITextTypeWriter> Companions(int page) => page == 0 ? [openingWriter] : [];
    }

    /// <summary>A page for each room, and the last one, which leads on.</summary>
    private static IEnumerable<ChapterPageTemplates.Page> Pages(int chapter, ChapterFile file)
    {
        // The index counts from 0 and rooms from 1, and each page carries the completion key of
        // the room before it. For i = 2 the scene is that of room 3 and the key that of room 2;
        // the first page has NoKey.
        foreach (var (level, i) in file.Levels.Select((level, i) => (level, i)))
            yield return new(i, level.Name, level.Story, level.Picture, Chapters.RoomScene(chapter, i + 1),
                Chapters.RoomScene(chapter, i + 1), i == 0 ? LevelButtonStatus.NoKey : ChapterProgress.CompleteKey(chapter, i));

        // The level count serves both as the closing page's index and as the last room's number:
        // with 7 levels the pages before it are 0 to 6, and this is page 7 with the key of room 7.
        var last = file.Levels.Length;
        yield return new(last, "nextStory", file.Next, "map/icon-story", ChapterProgress.NextScene(chapter),
            $"Chapter{chapter}Next", ChapterProgress.CompleteKey(chapter, last))
        { IsDrawing = true };
    }

    private static RectNode TopBar(int chapter, Action back, Action stats, out Label coins, out Label gems)
    {
        var bar = Sheet("TopBar").Holding(
            RoundButton("Back", "ui/icon-back", back, 136).At(Anchor.Top, -446, BarY),
            Counter("ui/coin", out coins, 250).Named("Coins").At(Anchor.Top, -230, BarY),
            Counter("ui/gem", out gems, 250).Named("Gems").At(Anchor.Top, 40, BarY));
        // Same condition as the stats panel in Build, so the button exists only where there is a
        // panel to show.
        if (chapter == Chapters.Holiday)
            bar.AddChild(RoundButton("EventStats", "map/icon-event", stats, 136).At(Anchor.Top, 446, BarY));
        return bar;
    }
}
