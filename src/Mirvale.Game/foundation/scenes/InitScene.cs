/*
 * Builds the nodes of the lasting services and the canvas that runs Initiate. Dependencies are
 * wired while the list is built: With hands a component out through a variable, and a later
 * initialiser takes it. The lives and the reminders each get a DateTimeHandler of their own, since
 * a handler remembers the date parts it last handled. The cheat panel works the other way round,
 * and looks its target up only at the tap.
 */
namespace Mirvale.Foundation;

/// <summary>The first scene: the services that last for the whole run.</summary>
public static class InitScene
{
    // The store comes first, because it may wipe what the others would otherwise write.
    public static Node[] Build() =>
    [
        new Node("SaveData").With(new SaveData(), new GameConstants()),
        new Node("EnergyManager")
            .With(new DateTimeHandler(), out var dates)
            .With(new EnergyManager { storage = dates, maxEnergyCount = 5 }),
        AudioNodes.Manager(),
        Ads(),
        QuestNodes.Manager(),
        new Node("EventsManager").With(new EventsManager()),
        AppWideObject(),
        new Node("TavNotificationHandler")
            .With(new DateTimeHandler(), out var reminderDates)
            .With(new TavNotificationHandler { storage = reminderDates }),
        new Node("ScreenshotNow").With(new ScreenshotNow()),
        SaveWarning.Build(),
        new Node("BackButtonHelper").With(new BackButtonHelper()),
        new Node("LeaderboardManager").With(new LeaderboardManager()),
        DownloadTemplates.Downloader(),
        new Node("CommonAssets").With(new CommonAssets(), new LumoAnalytics()),
        Canvas.Create("Initiate", default).With(new Initiate()).Holding(Backdrop("loading/wallpaper")),
    ];

    /// <summary>
    /// The network component is created first, because the initialiser of AdsManager needs it.
    /// Whether cheats show is settled here, once, by the device's developer mode.
    /// </summary>
    private static Node Ads() => new Node("AdsManager")
        .With(new AdmobManager(), out var network)
        .With(new AdsManager { admob = network, showCheats = Device.IsDevMode, version = GameConstants.gameVersion });

    private static Node AppWideObject()
    {
        // Both labels are made ahead of the canvas, because the panel displays them and
        // DontDestroy also needs them to fill in their text.
        var version = Line("", Theme.Small, PopupContentWidth);
        var server = Line("", Theme.Small, PopupContentWidth);
        var roomsInOrder = Picture("ui/card", 110, 110)
            .Holding(Picture("ui/check").As(out var tick))
            .With(new Toggle(isOn: true) { OnMark = tick }, out var toggle);

        // Holding has to come before With: its arguments assign the button and the panel that the
        // initialiser of DontDestroy reads. Both start hidden.
        return Canvas.Create("DontDestroy", new Sorting(Layers.Overlay, 5))
            .Holding(
                RoundButton("Cheats", "ui/icon-paw", () => DontDestroy.Required.ShowHideCheats(), 96)
                    .At(Anchor.Left, 52, 560).Hidden().As(out var button),
                Popup("CheatsPanel", "Cheats",
                        Cheats(),
                        Row(roomsInOrder, Line("Rooms open in order", Theme.Body, 460)),
                        Column(0, version, server))
                    .Closable(() => DontDestroy.Required.ShowHideCheats()).Hidden().As(out var panel))
            .With(new DontDestroy
            {
                cheatsButton = button,
                cheatsPanel = panel,
                versionText = version.Require<Label>(),
                serverNameText = server.Require<Label>(),
                isUnlocked = toggle,
            });
    }

    /// <summary>
    /// Cheats that use their argument act through DontDestroy. Those that discard it go straight to
    /// the level's gui_script and do nothing while there is no instance.
    /// </summary>
    private static RectNode Cheats() => new RectNode("Cheats")
        .With(new GridLayout { Columns = 2, Spacing = new Vector2(20, 12), FitWidth = true, FitHeight = true })
        .Holding(
            Cheat("+100 coins", app => app.AddCoins(100)),
            Cheat("+500 gems", app => app.AddGems(500)),
            Cheat("Load video", app => app.ReqRewardedCheats()),
            Cheat("Show video", app => app.ShowRewardedAdCheats()),
            Cheat("Ad inspector", app => app.OnClickShowAdInspector()),
            Cheat("Win level", app => app.Complete()),
            Cheat("Bomb", app => app.Bomb()),
            Cheat("Burn a move", app => app.BurnMove()),
            Cheat("Add a move", _ => gui_script.instance?.AddMoves(1)),
            Cheat("Skip to win", _ => gui_script.instance?.Skip()),
            Cheat("Stock up", _ => gui_script.instance?.Cheat()),
            Cheat("Settings", app => app.Settings()),
            Cheat("Delete all", app => app.DeleteAll()));

    /// <summary>
    /// DontDestroy is looked up inside the click handler, because these buttons are built before
    /// AppWideObject creates that component.
    /// </summary>
    private static RectNode Cheat(string caption, Action<DontDestroy> cheat) =>
        TextButton(ButtonTone.Teal, caption, () => cheat(DontDestroy.Required), 355, 120);
}
