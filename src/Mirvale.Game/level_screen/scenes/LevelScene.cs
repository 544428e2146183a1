/*
 * Builds the whole node tree of the level scene in one pass. Build makes a LevelScene whose field
 * initialisers create the panels, and Nodes then arranges services, camera, canvases and map
 * around them. Interface hangs the panels on the UI canvas, Pages tells the UIAssistant which of
 * them belong to which page, and LevelController hands nodes, buttons and labels from the same
 * views to gui_script. These methods share the instance fields, so what gui_script drives is the
 * very object that stands on the canvas.
 */
using static Mirvale.LevelScreen.LevelLooks;

namespace Mirvale.LevelScreen;

/// <summary>The scene in which a level is played: its services, its camera, and the pages around the board.</summary>
public sealed class LevelScene
{
    // Far enough below the board for it to be built out of sight.
    private const float CameraStartY = -20;

    /// <summary>
    /// The prefix is added once, so "garden" becomes "backgrounds/garden". The first entry is also
    /// the backdrop the scene opens with, so reordering the list changes that picture.
    /// </summary>
    public static readonly IReadOnlyList<string> Backgrounds =
        [.. new[] { "garden", "beach", "autumn", "blossom", "night", "snow" }.Select(name => "backgrounds/" + name)];

    /// <summary>
    /// LevelController passes this node's Image to gui_script along with the full list of names, so
    /// the node must be the one held by the Background canvas.
    /// </summary>
    private readonly RectNode _backdrop = Backdrop(Backgrounds[0]);
    /// <summary>
    /// Each view is made once per scene and read from several methods. A second instance made in
    /// one of them would give gui_script buttons and labels that are not on the canvas.
    /// </summary>
    private readonly HudView _hud = new();
    private readonly StartViews _start = new();
    private readonly PauseViews _pause = new();
    private readonly OfferViews _offer = new();
    private readonly ResultViews _result = new();
    private readonly CPanel _boosters = PlainPanel(Sheet(CPanel.BoostersMenu));
    private readonly WheelViews _wheel = new();
    private readonly StoreViews _store = new();
    private readonly MysteryViews _mystery = new();
    /// <summary>
    /// Listed on none of the pages written in Pages. It is placed by Interface and handed to
    /// gui_script as endMoreGames.
    /// </summary>
    private readonly RectNode _otherGames = MoreGamesScene.EndPanel();

    private LevelScene()
    {
    }

    /// <summary>
    /// Put together anew on each read, and read once, by Nodes for the Content node. A new group of
    /// templates reaches Content only if it is added here.
    /// </summary>
    private static IEnumerable<Template> Templates =>
    [
        .. BoardTemplates.All,
        .. SodaTemplates.All,
        .. IngredientTemplates.All,
        .. WaterTemplates.All,
        .. CurrentTemplates.All,
        .. BigObjectTemplates.All,
        .. RuleTemplates.All,
        .. BlockerTemplates.All,
        .. BombTemplates.All,
        .. SpecialTemplates.All,
        .. ScriptTemplates.All,
        .. EffectTemplates.All,
        .. BonusTemplates.All,
        .. GoalTemplates.All,
        .. BoosterTemplates.All,
        .. LeaderboardNodes.All,
        .. WheelViews.Templates,
        .. StoreViews.Templates,
    ];

    /// <summary>
    /// Each call gives a fresh set of nodes, since the panels live in instance fields and only the
    /// background names and constants are shared.
    /// </summary>
    public static Node[] Build() => new LevelScene().Nodes();

    // In the order of waking: each stands on what comes before it.
    private Node[] Nodes() =>
    [
        .. DebugPanelScene.Nodes(),
        ProfileNodes.Assistants(),
        new Node("Content").With(new Content(Templates)),
        new Node("Phrases").With(new LocalizationAssistant()),
        AudioNodes.Assistant([.. LevelSounds.All, .. WheelViews.Sounds]),
        new Node("Camera").At(0, CameraStartY).With(new Camera(), new GameCamera(), new ControlAssistant()),
        new Node("LevelScreen").With(LevelController(), _offer.Asker),
        new Node("Services").With(new ServiceAssistant()),
        new Node("Assistants").With(new SessionAssistant(), new FieldAssistant(), new LevelAssistant()),
        new Node("Boosters").With(new BoosterAssistant()),
        Canvas.Create("Background", new Sorting(Layers.Background)).Holding(_backdrop, ChainTint()),
        Interface(),
        .. LevelMapScene.Nodes(),
    ];

    /// <summary>A veil over the backdrop that takes the colour of a growing chain.</summary>
    private static RectNode ChainTint()
    {
        // One value serves as both the starting colour and the empty colour, so the veil begins in
        // the same invisible state that ColoredBackground has for no chain.
        var clear = Color.White.WithAlpha(0);
        var veil = Sheet("ChainTint").With(new Image { Color = clear }, new ColoredBackground { emptyColor = clear });
        // Thins the whole veil, so that even a fully opaque chain colour leaves the backdrop
        // visible beneath it.
        veil.Opacity = 0.4f;
        return veil;
    }

    // From back to front.
    private RectNode Interface() => Canvas.Create("Interface", new Sorting(Layers.UI))
        .With(new UIAssistant { pages = Pages() })
        .Holding(
            new RectNode("FieldArea").Filling(HudView.BoardMargins).With(new FieldArea()),
            _hud.BoardBlocker, _hud.BoosterBlocker, _hud.Panel.Node, LevelWidgets.FeedbackPopup(), _hud.Notification,
            _hud.ForceWin, _boosters.Node, _result.Banner.Node,
            _start.Waiting.Node, _start.Start.Node, _start.MoreLevels.Node, _start.Unreadable.Node,
            _offer.Offer.Node, _pause.Pause.Node, _pause.QuitConfirmation,
            _result.Lives, _result.Win.Node, _result.Lose.Node, _result.ComingSoon, _otherGames,
            _start.Bombs.Shop, _wheel.Panel.Node, _store.Panel.Node, _mystery.Panel.Node,
            _start.NoLives.Node, _offer.NoVideo, _offer.Reminders);

    /// <summary>
    /// A panel must also hang in Interface to be seen; a page only names the ones it needs. Panels
    /// may be shared: Field and Pause both list the HUD, so pausing adds the pause panel over it
    /// and sets the time scale to 0. The offer is not a panel of Field but one it ignores, so it
    /// can be up without being part of that page.
    /// </summary>
    private List<UIAssistant.Page> Pages() =>
    [
        new() { name = PageNames.Loading, panels = [_start.Waiting], default_page = true },
        new() { name = PageNames.LevelList, panels = [_start.Waiting] },
        new() { name = PageNames.Start, panels = [_start.Start] },
        new() { name = PageNames.NotEnoughLives, panels = [_start.NoLives] },
        new() { name = PageNames.MoreLevels, panels = [_start.MoreLevels] },
        new() { name = PageNames.Unreadable, panels = [_start.Unreadable] },
        new() { name = PageNames.BoostersMenu, panels = [_hud.Panel, _boosters] },
        new()
        {
            name = PageNames.Field, panels = [_hud.Panel], ignoring_panels = [_offer.Offer], tags = ["SOUNDTRACK"],
        },
        new() { name = PageNames.Pause, panels = [_hud.Panel, _pause.Pause], timeScale = 0 },
        new() { name = PageNames.TargetIsReached, panels = [_hud.Panel, _result.Banner] },
        // No page may carry "POPUP": a question asked over it would take this level's third answer, the video.
        new() { name = PageNames.Win, panels = [_result.Win], tags = ["SAVE", "ADS"] },
        new() { name = PageNames.Lose, panels = [_result.Lose], tags = ["SAVE", "ADS"] },
        _wheel.Page, _store.Page, _mystery.Page,
    ];

    /// <summary>
    /// Joins the views to gui_script by reference. Lookups such as Find("Close") and Find("Label")
    /// go by node name, so renaming those nodes breaks the wiring here. The start, win and lose
    /// popups are built with empty titles, and their title labels go into levelLabels beside the
    /// pause page's own label.
    /// </summary>
    private gui_script LevelController() => new()
    {
        bgImage = _backdrop.Require<Image>(),
        bgNames = Backgrounds,
        collectionEffect = GoalTemplates.CounterSparkle,
        popUps = [WindowOf(_start.Start), WindowOf(_result.Win), WindowOf(_result.Lose)],
        popUpScale = 0.95f,
        levelLabels =
            [TitleOf(_start.Start), TitleOf(_result.Win), TitleOf(_result.Lose), _pause.LevelLabel.Require<Label>()],

        play_match3_panel = _start.Start.Node,
        exitButtonFromLevel1 = WindowOf(_start.Start).Find("Close")!,
        notEnoughLivesPanel = _start.NoLives,
        gemsText = _start.Gems,

        bombBoostPanel = _start.Bombs.Switches,
        buyBombPanel = _start.Bombs.Shop,
        BombOffers = _start.Bombs.Offers,
        BombGemsText = _start.Bombs.Gems,
        BombFlight = EffectTemplates.BombThrow.Part<StrikeEffect>(),
        bombParticleEffect = EffectTemplates.BombSparkle.Part<IEffect>(),

        touch = _hud.BoardBlocker,
        touchBooster = _hud.BoosterBlocker,
        pauseButton = _hud.PauseButton,
        pauseOverlayButton = _hud.PauseVeil,
        forceWinButton = _hud.ForceWin,
        notificationPanel = _hud.Notification,
        nofiticationText = _hud.Notification.Find("Label")!.Require<Label>(),

        pausePanel = _pause.Pause,
        quitConfirmation = _pause.QuitConfirmation,
        sfxOnButton = _pause.SoundOn,
        sfxOffButton = _pause.SoundOff,
        musicOnButton = _pause.MusicOn,
        musicOffButton = _pause.MusicOff,

        inGameGemsText = _offer.Gems,
        watchAdFor3MovesButton = _offer.Video.Require<Button>(),
        noVideoPanel = _offer.NoVideo,
        notificationPermissionPanel = _offer.Reminders,

        currentCoins_text = _result.Coins,
        loseRestartButton = _result.Retry,
        livesPanel = _result.Lives,
        newLevelComingSoon = _result.ComingSoon,
        endMoreGames = _otherGames,
    };
}
