/*
 * Builds the settings screen: a main page of switches, wide buttons and links, and four hidden
 * pages, which are two notes of thanks, the share page and the credits. Build hands the nodes to a
 * new SettingsMirvale component, which later shows and hides them, and puts it all on one canvas.
 * The button handlers reach that component through Controller at the moment of a click, not while
 * the tree is built.
 */
namespace Mirvale.Services;

/// <summary>The switches, the language, and the pages that lead out of the game.</summary>
public static class SettingsScene
{
    /// <summary>
    /// Two links and the gap of 18 set in Links make a row 730 wide: 356 + 18 + 356. Change the
    /// width and the gap together.
    /// </summary>
    private const float LinkWidth = 356;
    private const float LinkHeight = 124;

    /// <summary>
    /// Note builds its picture from the first entry and gives the whole list to SetRandomSprite, so
    /// the list must not be empty.
    /// </summary>
    private static readonly string[] Thankers = ["characters/kim-happy", "characters/aaron-happy"];

    /// <summary>
    /// The instance is set in the component's OnCreate, so this may be read only after that. Keep
    /// its uses inside lambdas: a bare method group in Build would read it too early.
    /// </summary>
    private static SettingsMirvale Controller => SettingsMirvale.instance!;

    public static Node[] Build()
    {
        // Sound and music have a pair of switches each, but reminders have one. It is built with
        // its off mark, and the component shows or hides just that mark, which is found by its
        // path below.
        var reminders = RoundSwitch("Reminders", "ui/icon-bell", () => Controller.ToggleNotification(), isOff: true);
        var page = Popup("Options", Term("settings"),
            Card(Row(0,
                LabelledSwitch("sound",
                    RoundSwitch("SoundOn", "ui/icon-sound", () => Controller.ToggleSFX()).As(out var soundOn),
                    RoundSwitch("SoundOff", "ui/icon-sound", () => Controller.ToggleSFX(), isOff: true)
                        .As(out var soundOff)),
                LabelledSwitch("music",
                    RoundSwitch("MusicOn", "ui/icon-music", () => Controller.ToggleMusic()).As(out var musicOn),
                    RoundSwitch("MusicOff", "ui/icon-music", () => Controller.ToggleMusic(), isOff: true)
                        .As(out var musicOff)),
                LabelledSwitch("reminders", reminders))),
            WideButton(ButtonTone.Teal, "language", () => Controller.SelectLanguage(), "ui/icon-language"),
            WideButton(ButtonTone.Secondary, "share", () => Controller.OpenShare(), "ui/icon-share"),
            Links(),
            new RectNode("Foot").Sized(PopupContentWidth, 40));
        // Set apart from the chain because the handler needs page itself. ExitSettings is the
        // callback of the closing, and it is what unloads the scene.
        page.Closable(() => page.ClosePopup(Controller.ExitSettings));

        var screen = new SettingsMirvale
        {
            sfxOnButton = soundOn,
            sfxOffButton = soundOff,
            musicOnButton = musicOn,
            musicOffButton = musicOff,
            notificationOffObject = reminders.Find("Face/icon-off")!,
            settingsPanel = page,
            feedbackNote = Note("FeedbackNote", "feedback_thanks"),
            rateNote = Note("RateNote", "rate_note"),
            sharePanel = SharePage(out var postcard),
            creditsPanel = Credits(),
            shareImage = postcard,
        };
        // The other pages stand beside the main page and not inside it, so a note can show while
        // ShowPage has the main page inactive.
        return
        [
            Canvas.Create("Settings", new Sorting(Layers.Popups)).With(screen)
                .Holding(page, screen.feedbackNote, screen.rateNote, screen.sharePanel, screen.creditsPanel),
        ];
    }

    private static RectNode WideButton(ButtonTone tone, string term, Action onClick, string icon) =>
        TextButton(tone, Term(term), onClick, PopupContentWidth, 140, icon);

    /// <summary>Two to a row. A page without an address has no button.</summary>
    private static RectNode Links()
    {
        // The tests in the third place run once, when the screen is built, so a link does not come
        // or go while the screen is open.
        var settings = GameSettings.Current;
        (string Term, Action Open, bool IsOffered)[] links =
        [
            ("rate", () => Controller.rateUrApp(), ServicesHelper.HasStorePage),
            ("feedback", () => Controller.feedback(), settings.FeedbackPage != ""),
            ("follow_us", () => Controller.likeus(), settings.SocialPage != ""),
            ("more_games", () => Controller.MoreGames(), Services.MoreGames.HasGames),
            ("leaderboard_title", () => Controller.ShowLeaderboard(), ServicesHelper.HasLeaderboard),
            ("privacy", () => Controller.OnClickPrivacyPolicy(), true),
            ("credits", () => Controller.ShoHideCredits(true), true),
        ];
        var buttons = links.Where(link => link.IsOffered)
            .Select(link => TextButton(ButtonTone.Cream, Term(link.Term), link.Open, LinkWidth, LinkHeight));
        // The links are filtered before they are paired, so a missing one leaves no hole: five
        // links make rows of 2, 2 and 1. Privacy and credits are always offered, so there is at
        // least one row.
        return Column(16, buttons.Chunk(2).Select(pair => Row(18, pair)));
    }

    /// <summary>A note of thanks, from either of the two who look after the cats.</summary>
    private static RectNode Note(string name, string term) => Popup(name, Term("rate_thanks"),
        Picture(Thankers[0], 0.66f).With(new SetRandomSprite
        {
            target = SetRandomSprite.Target.Image,
            sprites = [.. Thankers.Select(Sprite.Load)],
        }),
        Paragraph(Term(term)),
        PrimaryButton(Term("ok"), () => Controller.OnClickOkayButton())).Hidden();

    /// <summary>
    /// The postcard is handed out on its own because only its bounds are captured for sharing,
    /// without the buttons below it.
    /// </summary>
    private static RectNode SharePage(out RectNode postcard)
    {
        postcard = new RectNode("Postcard").Sized(690, 620)
            .With(new Image(Sprite.Load("menu/morning")) { Mode = ImageMode.Cover })
            .Holding(
                Picture("menu/logo", 0.52f).At(0, 175),
                SittingCat.Build(Coat.Grey, 0.38f).At(-170, -280),
                SittingCat.Build(Coat.Black, 0.38f).At(180, -280),
                SittingCat.Build(Coat.Ginger, 0.46f).At(0, -295));
        var page = Popup("SharePage", Term("share"),
            Picture("ui/card", PopupContentWidth, 660).Holding(postcard),
            WideButton(ButtonTone.Primary, "share_picture", () => Controller.ScreenshotSaved(), "ui/icon-share")
                .With(new ShareButton()),
            WideButton(ButtonTone.Teal, "share_text", () => Controller.Share(), "ui/icon-copy").With(new ShareButton()));
        // OpenShare makes this page active and leaves the settings page active as well.
        return page.Closable(() => page.ClosePopup()).Hidden();
    }

    /// <summary>
    /// The credits link opens this panel with ShoHideCredits(true), and closing it passes
    /// ShoHideCredits(false) as the callback.
    /// </summary>
    private static RectNode Credits()
    {
        // The logo can be pushed about with a finger; its frame keeps its place in the column.
        var logo = Picture("menu/logo", 0.6f).With(new TextMover());
        var page = Popup("Credits", Term("credits"),
            new RectNode("Logo").Sized(logo.Size.X, logo.Size.Y).Holding(logo),
            Tag(Term("credits_studio"), 460),
            Paragraph(Term("credits_text")),
            Card(Paragraph(Term("credits_type"), PopupContentWidth - 72, Theme.Small)),
            new RectNode("Foot").Sized(PopupContentWidth, 120));
        return page.Closable(() => page.ClosePopup(() => Controller.ShoHideCredits(false))).Hidden();
    }
}
