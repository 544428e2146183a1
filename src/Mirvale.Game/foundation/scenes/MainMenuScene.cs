/*
 * Builds the main menu's canvas: the garden, the buttons, the hidden popups and the loading panel.
 * Build assembles the views first and collects through out variables the nodes that the behaviour
 * needs. It then creates MainMenu and UpdateCheck with those references and attaches them to the
 * canvas. Button handlers capture the two variables and read them only when tapped. RasteriseAhead
 * stands apart and only helps when it runs before the menu opens.
 */
namespace Mirvale.Foundation;

/// <summary>The cottage garden with the title, three cats and the play button.</summary>
public static class MainMenuScene
{
    /// <summary>
    /// The low-end loading overlay uses this same array, so a change to its pictures shows in both
    /// places.
    /// </summary>
    public static readonly Sprite[] RoomPictures =
        [Sprite.Load("loading/room-1"), Sprite.Load("loading/room-2"), Sprite.Load("loading/room-3")];

    /// <summary>
    /// The menu's choice and the rasterising ahead both use this list, so a name added here reaches
    /// both. The first is also the picture that the canvas is built with.
    /// </summary>
    private static readonly string[] Backgrounds = ["menu/morning", "menu/sunset", "menu/evening"];

    /// <summary>The title floats up and down once in this time.</summary>
    private const float FloatSeconds = 3.6f;

    private static readonly Clip Beckon = Clip("Beckon")
        .Pause(2.2f).Scale(1.05f, 0.25f).Then().Scale(1, 0.5f, Ease.OutBack).Looping();

    /// <summary>
    /// Each leg lasts as long as its move, so a round takes 2.2 + 1.8 + 2 + 1.6 = 7.6 seconds. The
    /// last leg brings both offset and rotation back to zero, so the loop closes without a jump.
    /// </summary>
    private static readonly Clip Flutter = Clip("Flutter")
        .Move(190, 90, 2.2f, Ease.InOutSine).Rotate(-18, 1).Then().Move(330, -30, 1.8f, Ease.InOutSine)
        .Then().Move(120, -90, 2, Ease.InOutSine).Rotate(22, 0.8f)
        .Then().Move(0, 0, 1.6f, Ease.InOutSine).Rotate(0, 1.6f)
        .Looping();

    /// <summary>
    /// Only the width shrinks, to 0.35, and a beat takes 0.13 + 0.16 = 0.29 seconds. It plays on
    /// the picture while Flutter moves the parent node, so the two clips never drive the same node.
    /// </summary>
    private static readonly Clip Flap = Clip("Flap")
        .Scale(0.35f, 1, 0.13f, Ease.InOutSine).Then().Scale(1, 0.16f, Ease.InOutSine).Looping();

    // The menu plays this four times as fast, so that the bar is full just before the panel goes.
    private static readonly Clip Progress = Clip("Progress")
        .Drive<Slider>((bar, share) => bar.Value = share, 0, 1, 5.6f, Ease.InOutSine);

    /// <summary>
    /// Has the garden's backgrounds rasterised on other threads while the loading wallpaper shows. The menu picks one
    /// as it opens, and parsing and rasterising it then held up the menu's first picture by half a second.
    /// </summary>
    public static void RasteriseAhead()
    {
        foreach (var name in Backgrounds) Preload.OnCanvas(Sprite.Load(name), BackdropSize);
    }

    public static Node[] Build()
    {
        // The handlers below capture these variables, not their present null. Both are assigned
        // before Build returns, so a tap finds the finished components.
        MainMenu menu = null!;
        UpdateCheck updates = null!;
        // These two buttons are kept in variables because MainMenu also needs them, in its list of
        // objects to hide on the first launch.
        var share = RoundButton("Share", "ui/icon-share", () => menu.Share());
        var rate = RoundButton("Rate", "ui/icon-rate", () => menu.rateUrApp());
        rate.Active = ServicesHelper.HasStorePage;

        // The logo's frequency is a full turn divided by FloatSeconds, about 1.75 radians a
        // second, which gives one rise and fall in 3.6 seconds.
        var canvas = Canvas.Create("MainMenu", default).Holding(
            Backdrop(Backgrounds[0]).As(out var background).Holding(Garden()),
            Logo().With(new LinearAnimatior { posY = true, posYampl = 7, posYfreq = MathF.Tau / FloatSeconds }),
            TextButton(ButtonTone.Primary, Term("play"), () => menu.GoToOneHome(), 640, 214, "ui/icon-play")
                .At(0, -740).Playing(Beckon),
            RoundButton("Language", "ui/icon-language", () => Scenes.LoadOnTop(SceneNames.Language)).At(432, -748),
            share.At(-432, -748),
            rate.At(Anchor.TopRight, -104, -104),
            FirstRunNotice(answer => menu.MultipleButtonsAlertClosed(answer)).Hidden().As(out var notice),
            RateNote(() => menu.OkayOnRateNote()).Hidden().As(out var rateNote),
            UpdateViews.Offer(() => updates.UpdateGame(), () => updates.SkipUpdate()).Hidden().As(out var offer),
            LoadingPanel(out var room, out var bar).As(out var loadingPanel),
            Backdrop(Backgrounds[0]).Named("TitlePicture").Holding(Logo()).Hidden().As(out var titlePicture));

        // This can only follow the canvas, whose construction assigns the background, panel, bar
        // and popups used here.
        menu = new MainMenu
        {
            isLockedBuild = true,
            cheatsOn = true,
            bg1 = background.Require<Image>(),
            bgSpriteNames = Backgrounds,
            secondaryBG = titlePicture,
            loadingPanel = loadingPanel,
            loadingProgressBar = bar,
            loadingRoom = room.Require<Image>(),
            loadingRoomSprites = RoomPictures,
            objectsToHideOnFirstLaunch = [share, rate],
            ratePanel = rateNote,
            FirstRunNotice = notice,
        };
        updates = new UpdateCheck { dataURL = GameSettings.Current.VersionFile, updateAvailablePop = offer };
        return [canvas.With(menu, updates, new ScreenResolutionAdjust())];
    }

    /// <summary>
    /// A method rather than a shared node, since the garden and the title picture each need a logo
    /// of their own.
    /// </summary>
    private static RectNode Logo() => Picture("menu/logo").At(0, 590);

    private static Node[] Garden() =>
    [
        Picture("menu/cushion", 0.8f).At(-335, -450),
        SittingCat.Tappable(Coat.Grey, 0.52f).At(-335, -442),
        Basket().At(340, -445),
        SittingCat.Tappable(Coat.Ginger, 0.68f).At(-10, -580),
        Picture("menu/yarn", 0.7f).At(235, -572),
        new Node("Butterfly").At(-400, 40).Playing(Flutter).With(new PlatformEnable { lowEndDisable = true })
            .Holding(Picture("fx/butterfly", 0.6f).Playing(Flap)),
    ];

    /// <summary>
    /// The cat stands between two layers of one drawing, so the order of the children matters: the
    /// front layer has to come after the cat to cover it.
    /// </summary>
    private static RectNode Basket()
    {
        var basket = Sprite.Load("menu/basket");
        return new RectNode("Basket").Sized(384, 216).Holding(
            Sheet("Back").With(new Image(basket.Layer("back"))),
            SittingCat.Tappable(Coat.Black, 0.5f).At(0, -44),
            Sheet("Front").With(new Image(basket.Layer("front"))));
    }

    /// <summary>
    /// Unlike the popups, this panel is not hidden, so it is there from the start. The caller gets
    /// the bar's node, which carries the Progress clip, and the slider that Bar hands out is
    /// discarded.
    /// </summary>
    private static RectNode LoadingPanel(out RectNode room, out RectNode bar) => Sheet("LoadingPanel")
        .With(new Blocker())
        .Holding(
            Backdrop("loading/wallpaper"),
            Picture("loading/room-1").Pivoted(Anchor.Top).At(Anchor.Top, 0, -620).As(out room).Holding(
                Picture("menu/logo").At(Anchor.Top, 0, 250),
                Bar(760, out _).At(Anchor.Bottom, 0, -130).Playing(Progress).As(out bar),
                Line(Term("loading"), Theme.OnCream(52), 760).At(Anchor.Bottom, 0, -230)));

    /// <summary>
    /// Both buttons report through the one callback and differ only in the constant they pass, so
    /// MainMenu decides what each answer does.
    /// </summary>
    private static RectNode FirstRunNotice(Action<string> answer) => Popup("Notice", Term("notice_title"),
        Picture("characters/kim-happy", 0.66f),
        Paragraph(Term("notice_text")),
        PrimaryButton(Term("ok"), () => answer(MainMenu.Accept)),
        TextButton(ButtonTone.Cream, Term("terms_of_service"), () => answer(MainMenu.ReadTerms), height: 120));

    private static RectNode RateNote(Action close) => Popup("RateNote", Term("rate_thanks"),
        Picture("characters/aaron-happy", 0.66f),
        PrimaryButton(Term("ok"), close));
}
