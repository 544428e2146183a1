namespace Mirvale.Home;

/// <summary>The pages of a chapter map: a card for each room with its picture and story, and the panels above it.</summary>
public static class ChapterPageTemplates
{
    public const float CardWidth = 940, CardHeight = 1120;

    /// <summary>How fast the stories of the map are typed.</summary>
    public const float LettersPerSecond = 45;

    private const float PictureWidth = 800, PictureHeight = 340;
    private const float StoryWidth = 800, StoryHeight = 300;
    private const float PanelWidth = 920, PanelHeight = 400;

    private static readonly Clip Breathe = Clip("Breathe")
        .Scale(1.03f, 1.2f, Ease.InOutSine).Then().Scale(1, 1.2f, Ease.InOutSine).Looping();

    /// <summary>What one page shows, from the map file: its name, story and picture.</summary>
    /// <param name="Number">The page's place, from 0.</param>
    /// <param name="Scene">Where its visit button leads.</param>
    /// <param name="Key">The page's own name, for the key of its story having been told.</param>
    /// <param name="UnlockKey">The stored key that opens it.</param>
    public sealed record Page(int Number, string Name, string Story, string Picture, string Scene, string Key, string UnlockKey)
    {
        /// <summary>The picture is a drawing to be shown whole, not a scene to fill the frame.</summary>
        public bool IsDrawing { get; init; }
    }

    /// <summary>The parts of a page that the map controller and its buttons work with.</summary>
    public sealed record Built(RectNode Root, Button Button, RectNode Light, RectNode Skip, TypeWriterSkip Skipper);

    /// <param name="cardBottom">How far above the bottom of the page the card stands.</param>
    public static Built Card(Page page, float cardBottom, IReadOnlyList<UITextTypeWriter> companions, bool unlockByDefault)
    {
        LevelButtonStatus status = null!;
        var light = Picture("fx/glow", 1500, 1500).Named("Light").Hidden()
            .Pivoted(Anchor.Center).At(Anchor.Bottom, 0, cardBottom + CardHeight / 2);
        light.Require<Image>().Color = Theme.Cream.Light.WithAlpha(0.85f);

        var visit = TextButton(ButtonTone.Primary, Term("visit"), () => status.VisitPage(), 520, 150).Named("Visit")
            .At(Anchor.Bottom, 0, 140);
        ShowUnusableInStone(visit);
        var story = StoryText(page.Story, "Story").Hidden();
        var writer = story.Require<UITextTypeWriter>();
        var skipper = new TypeWriterSkip { writers = [writer, .. companions] };
        var skip = TextButton(ButtonTone.Cream, Term("story_skip"), () => skipper.Skip(), 236, 84).Named("Skip")
            .At(Anchor.Bottom, 302, 262).Hidden().With(skipper);

        var card = Picture("ui/popup-body", CardWidth, CardHeight).Named("Card")
            .Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, cardBottom)
            .Holding(
                PictureWell(page, out var blur, out var padlock).Pivoted(Anchor.Top).At(Anchor.Top, 0, -120),
                Tag(Term(page.Name), 640).Named("Name").At(Anchor.Top, 0, -70),
                story.Pivoted(Anchor.Top).At(Anchor.Top, 0, -515),
                StoryText("chapter_locked", "Locked").Pivoted(Anchor.Top).At(Anchor.Top, 0, -515).Hidden().As(out var locked),
                visit,
                skip);

        status = new LevelButtonStatus
        {
            myLevelName = page.Key,
            prevLevelName = page.UnlockKey,
            levelToStart = page.Scene,
            buttonNum = page.Number,
            unlockByDefault = unlockByDefault,
            lockImage = padlock,
            levelName = card.Find("Name"),
            visitButton = visit.Require<Button>(),
            visitLabel = visit.Find("Face/Label")!.Require<Label>(),
            lockedText = locked,
            unlockedText = writer,
            companions = companions,
            blurBG = blur,
        };
        card.With(new Button(() => status.SelectLevel()), status);
        var root = new RectNode($"Page{page.Number}").Sized(1080, 1920).Holding(light, card);
        return new Built(root, card.Require<Button>(), light, skip, skipper);
    }

    /// <summary>A framed story over the card: the chapter's opening on the first page, its end on the last.</summary>
    public static RectNode StoryPanel(string name, string term, float bottom, out UITextTypeWriter writer)
    {
        var text = StoryText(term, "Text", PanelWidth - 130, PanelHeight - 120);
        writer = text.Require<UITextTypeWriter>();
        return Picture("ui/popup-body", PanelWidth, PanelHeight).Named(name)
            .Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, bottom)
            .Holding(Picture("ui/popup-paws", 0.5f).At(Anchor.BottomRight, -90, 90), text.At(0, 14));
    }

    private static RectNode PictureWell(Page page, out RectNode blur, out RectNode padlock)
    {
        blur = Sheet("Blur").With(new Image { Color = Theme.Cream.Light.WithAlpha(0.72f) });
        padlock = Picture("map/padlock", 2.2f).Named("Padlock").At(0, -10).Playing(Breathe);
        return Picture("ui/card", PictureWidth + 40, PictureHeight + 40).Named("Well").Holding(
            new RectNode("Picture").Sized(PictureWidth, PictureHeight)
                .With(new Image(Sprite.Load(page.Picture)) { Mode = page.IsDrawing ? ImageMode.Fit : ImageMode.Cover }),
            new RectNode("Veil").Sized(PictureWidth, PictureHeight).Holding(blur),
            padlock);
    }

    private static RectNode StoryText(string term, string name, float width = StoryWidth, float height = StoryHeight) =>
        new RectNode(name).Sized(width, height).With(
            new Label("", Theme.Body) { Term = term, Wraps = true, MinSize = 32 },
            new UITextTypeWriter { lettersPerSecond = LettersPerSecond, Enabled = false });

    /// <summary>A button that cannot be pressed turns to stone, since green always means "go".</summary>
    private static void ShowUnusableInStone(RectNode button)
    {
        var face = button.Find("Face")!.Require<Image>();
        var (usable, unusable) = (face.Sprite, Sprite.Load("ui/button-disabled"));
        var label = button.Find("Face/Label")!.Require<Label>();
        var (green, stone) = (label.Style, Theme.OnColor(label.Style.Size, Theme.Stone));
        button.Require<Button>().InteractableChanged.AddListener(canPress =>
        {
            face.Sprite = canPress ? usable : unusable;
            label.Style = canPress ? green : stone;
        });
    }
}
