/*
 * Builds the social interface of the room screen in code and wires it to the components that run
 * it. The constructor makes the leaderboard note, the side panel, the two popups and the spinner,
 * gathers their components in a UIHandler, and passes that to the service node. It attaches none
 * of the results to a scene: the caller places Panel, Popups and Services and puts Handler on a
 * node. Buttons and components need each other, so the builders let click lambdas capture a local
 * that is filled in once the component exists.
 */
namespace Mirvale.Services;

/// <summary>
/// The social side of the room screen: the side panel, the lists of friends and lives, and the services behind them.
/// </summary>
public sealed class SocialNodes
{
    /// <summary>
    /// Given to the row components as width and height. The picture node itself gets its size from
    /// Framed, which makes it 101.5 for a frame of 140.
    /// </summary>
    public const float PictureSize = 100;

    private const float ButtonSize = 116;
    /// <summary>
    /// Centre to centre, which leaves 146 - 116 = 30 between two buttons.
    /// </summary>
    private const float ButtonPitch = 146;
    private const float ListHeight = 660;
    private const float RowWidth = 690;
    private const float RowHeight = 170;

    // A spent row stays until its hearts have landed.
    private const float HeartsLandSeconds = 0.9f;

    /// <summary>
    /// One round takes 2.5 + 0.1 + 0.14 + 0.12 = 2.86 seconds, nearly all of it rest.
    /// </summary>
    private static readonly Clip Nudge = Clip("Nudge")
        .Pause(2.5f).Rotate(-8, 0.1f).Then().Rotate(8, 0.14f).Then().Rotate(0, 0.12f, Ease.OutBack).Looping();

    /// <param name="heart">Where the hearts of claimed lives fly.</param>
    /// <param name="settings">What the side panel's settings button does.</param>
    /// <param name="play">What the leaderboard note's play button does.</param>
    public SocialNodes(RectNode heart, Action settings, Action play)
    {
        // Built before the side panel, whose callback needs both the note and its level label. The
        // callback writes the level each time before it shows the note, so the number is not fixed
        // at construction.
        var note = LeaderboardNote(play, out var level);
        Panel = SidePanel(settings, () =>
        {
            HomeWidgets.ShowLevel(level);
            note.Active = true;
        }, out var side);
        var friends = FriendsPopup(out var friendPanel);
        var gifts = GiftsPopup(heart, out var giftPanel, out var hearts);
        Popups = Sheet("SocialPopups").Holding(friends, gifts, note, hearts, LoadingSpinner(out var loading));
        // Comes after the builders because it needs the components that they hand out.
        Handler = new UIHandler
        {
            facebookPanel = side,
            facebookFriendPanel = friendPanel,
            facebookRecivePanel = giftPanel,
            loadingPanel = loading,
        };
        // Root only stores a reference to the handler in ScriptHandler; it does not add the
        // handler to the services node.
        Services = Root(Handler);
    }

    /// <summary>The side panel, for the room screen's top bar, so that it goes away with it.</summary>
    public RectNode Panel { get; }

    /// <summary>The two lists, the note on the leaderboard, the hearts that fly out of a list and the spinner.</summary>
    public RectNode Popups { get; }

    /// <summary>For the room screen's own node.</summary>
    public UIHandler Handler { get; }

    public Node Services { get; }

    private static Node Root(UIHandler handler)
    {
        // Each service is held in a local because the same instance is used twice: as a component
        // on the node and as a reference in ScriptHandler. Creating a second one in either place
        // would split their state.
        var (images, lives, friends) = (new ImageStorage(), new FacebookStorageLife(), new FacebookStorageFriend());
        var manager = new FacebookManager();
        var loader = new LoadWebImage { defaultSprite = Sprite.Load("ui/icon-paw") };
        return new Node("Social").With(manager, images, lives, friends, loader, new ScriptHandler
        {
            facebookManager = manager,
            uIHandler = handler,
            imageStorage = images,
            facebookStorageLife = lives,
            facebookStorageFriend = friends,
            loadWebImage = loader,
        });
    }

    private static RectNode SidePanel(Action settings, Action noLeaderboard, out FacebookPanel panel)
    {
        // The lambdas below read this variable when a button is clicked, by which time it holds
        // the panel. C# does not let a lambda capture an out parameter, hence a local beside
        // panel. A click before the assignment would hit null.
        FacebookPanel? wired = null;
        var heartBadge = Picture("ui/heart", 64, 64).At(Anchor.BottomRight, -6, 14).Playing(Nudge);
        var dot = Picture("ui/badge", 60, 60).At(Anchor.TopRight, -4, -4)
            .Holding(Line("!", Theme.OnColor(40, Theme.Red), 40).At(0, 3));
        var unfold = RoundButton("Unfold", "social/icon-friends", () => wired!.OnClickUpArrowButton(), ButtonSize);
        unfold.Find("Face")!.Holding(Chevron(down: true), heartBadge.Hidden(), dot.Hidden());
        var fold = RoundButton("Fold", "ui/icon-back", () => wired!.OnClickDownArrowButton(), ButtonSize);
        // The back arrow turned by 90 makes the downward chevron on the other button, so -90
        // points this one up. The path relies on the picture being named after the last part of
        // its art path.
        fold.Find("Face/icon-back")!.Turned(-90);

        // The order counts twice: it sets the slot of each button, and the panel below picks its
        // buttons by index. Moving an entry means changing those indices as well.
        RectNode[] buttons =
        [
            Side("SocialSettings", "ui/icon-settings", settings),
            Side("Leaderboard", "ui/icon-trophy", () => wired!.OnClickShowLeaderboard()),
            Side("Connect", "ui/icon-open", () => wired!.OnClickFacebookConnect()),
            Side("ReceiveLives", "ui/heart", () => wired!.OnClickFacebookReceive(), "ui/icon-download"),
            Side("SendLives", "ui/heart", () => wired!.OnClickFacebookSend(), "ui/icon-share"),
        ];
        // Slots run downwards from the fold button at 0: -146, -292, -438 and so on.
        for (var i = 0; i < buttons.Length; i++) buttons[i].At(0, -(i + 1) * ButtonPitch);

        // The number of slots that the tray covers. With 4 it is 116 + 40 + 4 * 146 = 740 high and
        // hangs from 78 down to -662, which is 20 above the fold button and 20 below the fourth
        // slot's edge at -642. With 2 it is 448 high and ends at -370, again 20 below its last
        // button.
        var shown = GameConstants.facebookActive ? 4 : 2;
        var tray = Picture("social/tray", ButtonSize + 34, ButtonSize + 40 + shown * ButtonPitch)
            .Named("Tray").Pivoted(Anchor.Top).At(0, ButtonSize / 2 + 20);

        panel = wired = new FacebookPanel
        {
            settingsButtonObject = buttons[0],
            leaderBoardButtonObject = buttons[1],
            connectFacebookButtonObject = buttons[2],
            receiveButtonObject = buttons[3],
            sendButtonObject = buttons[4],
            upArrowButtonObject = unfold,
            downArrowButtonObject = fold,
            exclamation = heartBadge,
            arrowExclamation = dot,
            buttonArrowObject = tray,
            arrowHolder = tray.Require<Image>(),
            leaderboardUnavailable = noLeaderboard,
        };
        // The fold and unfold buttons are given no position of their own, so they share one place
        // at the head of the tray. The tray starts hidden.
        return new RectNode("SocialPanel").Sized(ButtonSize, ButtonSize).With(wired)
            .Holding([tray.Hidden(), fold, unfold, .. buttons]);
    }

    private static RectNode Chevron(bool down) => Picture("ui/icon-back", 36, 36)
        .Named("Chevron").At(Anchor.Bottom, 0, 16).Turned(down ? 90 : -90);

    /// <summary>
    /// Receiving and sending lives use the same heart, so the small mark in the corner is what
    /// tells them apart. Without a mark the button stays plain.
    /// </summary>
    private static RectNode Side(string name, string icon, Action onClick, string? mark = null)
    {
        var button = RoundButton(name, icon, onClick, ButtonSize);
        if (mark is not null) button.Find("Face")!.AddChild(Picture(mark, 54, 54).At(Anchor.BottomRight, -10, 14));
        return button;
    }

    private static RectNode LeaderboardNote(Action play, out Label level)
    {
        // The play button needs the note for its click and the note needs the button as content,
        // so the lambda captures the variable and the return statement fills it.
        RectNode note = null!;
        var button = HomeWidgets.PlayButton(() => note.ClosePopup(play), out level, 600, 160);
        return note = HomeWidgets.Notice("LeaderboardNote", Term("leaderboard_title"),
            new RectNode("Rivals").Sized(600, 330).Holding(
                Avatar(Coat.Grey, 150).At(-200, -40).Turned(8),
                Avatar(Coat.Black, 150).At(200, -40).Turned(-8),
                Picture("ui/icon-trophy", 230, 230).At(0, 40),
                Picture("social/crown-1", 120, 103).At(0, 170)),
            Paragraph(Term("leaderboard_text")),
            button);
    }

    private static RectNode Avatar(Coat coat, float size) => Framed(
        new RectNode("Picture").With(new Image(SittingCat.Portrait(coat)) { Mode = ImageMode.Fit }), size);

    /// <summary>A round picture in the eared ring.</summary>
    public static RectNode Framed(RectNode picture, float size)
    {
        // The frame's opening is 116 wide in a ring of 160 and sits 4 below its centre; both scale
        // with size. For 120 that gives a picture of 87, lowered by 3. Whatever size the caller
        // gave the picture is overwritten here, so an avatar made at 120 also ends up at 87. Half
        // of the width as corner radius makes the mask a circle.
        var inner = size * 116 / 160;
        return new RectNode("Framed").Sized(size, size).Holding(
            new RectNode("Round").Sized(inner, inner).At(0, -size * 4 / 160)
                .With(new Image { Color = Theme.Cream.Light }, new Mask { CornerRadius = inner / 2 })
                .Holding(picture.Sized(inner, inner)),
            Picture("social/frame", size, size));
    }

    private static RectNode FriendsPopup(out FacebookFriendPanel panel)
    {
        // Filled further down and read by the clicks, as in SidePanel.
        FacebookFriendPanel? wired = null;
        var list = List(out var rows, out var scroll, "no_friends");
        var tick = Picture("ui/check", 70, 70).At(Anchor.Left, 62, 8).Hidden();
        // The effect that greys the button starts switched off and goes to the panel, along with
        // the Button itself.
        var all = ButtonFace(ButtonTone.Cream, 330, 140)
            .With(new UIImageEffect { Look = Sprite.Load("ui/button-disabled"), Enabled = false }, out var allLook)
            .Holding(
                Picture("ui/card", 70, 70).At(Anchor.Left, 62, 8),
                tick,
                Line(Term("select_all"), ButtonTone.Cream.Type(46), 190).At(40, 10));
        var send = ButtonFace(ButtonTone.Primary, 370, 140)
            .With(new UIImageEffect { Look = Sprite.Load("ui/button-disabled"), Enabled = false }, out var sendLook)
            .Holding(
                Picture("ui/heart", 80, 80).At(Anchor.Left, 70, 10),
                Line(Term("send"), ButtonTone.Primary.Type(52), 220).At(40, 10));
        var selectAll = Pressable("SelectAll", all, () => wired!.OnClickSelectAllButton());
        var sendButton = Pressable("Send", send, () => wired!.OnClickSendEnergyButton());

        RectNode popup = null!;
        popup = Popup("SendLivesPanel", Term("send_lives_title"),
                Paragraph(Term("send_lives_text")),
                list,
                Row(24, selectAll, sendButton))
            .Closable(() => wired!.OnClickBackButton());
        // Find looks for the name that List gives its empty note, so the two must change together.
        // The rows come from a template, which calls FriendRow for a new row.
        panel = wired = new FacebookFriendPanel
        {
            contentRectElement = rows,
            scroll = scroll,
            friendElement = new Template("FriendRow", FriendRow),
            sendEnergyButton = sendButton.Require<Button>(),
            sendEnergyButtonEffect = sendLook,
            selectAllButton = selectAll.Require<Button>(),
            selectAllEffect = allLook,
            confirmRectElement = tick,
            notificationRectElement = list.Find("Note")!,
        };
        return popup.With(wired);
    }

    private static RectNode GiftsPopup(RectNode heart, out FacebookRecivePanel panel, out RectNode flight)
    {
        FacebookRecivePanel? wired = null;
        var list = List(out var rows, out var scroll, "no_gifts");
        // Squashed to a height of zero below, so it is there but cannot be seen until its vertical
        // scale is raised. It hangs on the well and not among the rows, so it does not scroll with
        // them.
        var full = Picture("ui/tag", 640, 96).Named("LivesFull").At(Anchor.Top, 0, -64).Floating()
            .Holding(Line(Term("lives_full_note"), Theme.OnColor(42, Theme.Coral), 580).At(0, 6));
        full.LocalScale = new Vector2(1, 0);
        list.AddChild(full);

        var claim = ButtonFace(ButtonTone.Primary, 480, 150)
            .With(new UIImageEffect { Look = Sprite.Load("ui/button-disabled"), Enabled = false }, out var claimLook)
            .Holding(
                Picture("ui/heart", 86, 86).At(Anchor.Left, 76, 11),
                Line(Term("claim_all"), ButtonTone.Primary.Type(56), 320).At(40, 11));
        var claimAll = Pressable("ClaimAll", claim, () => wired!.OnClickClaimAllButton());

        // ToList is needed: a lazy sequence would build new pictures each time it is read, and the
        // flight would then move icons other than those in the tree. UIParticle flies one fewer
        // than the pool holds, so six icons show five hearts at most, even for a claim of eight.
        var icons = Enumerable.Range(0, 6).Select(_ => Picture("ui/heart", 110, 110).Hidden()).ToList();
        // Handed out so that the constructor can place it beside the popup instead of inside it.
        // It stays hidden until UIParticle.OnInitialise switches it on, which starts the flight.
        flight = new RectNode("FlyingHearts").Hidden().Holding(icons);
        // With five hearts the last one lands 0.25 + 4 * 0.08 + 0.55 = 1.12 seconds after the
        // flight begins, and the node resets at 1.28.
        var hearts = flight.Add(new UIParticle
        {
            particles = icons,
            endPositionRectTransform = heart,
            startScale = 1.2f,
            endScale = 0.8f,
            delayValue = 0.08f,
        });

        var popup = Popup("ReceiveLivesPanel", Term("receive_lives_title"),
                Paragraph(Term("receive_lives_text")),
                list,
                claimAll)
            .Closable(() => wired!.OnClickBackButton());
        panel = wired = new FacebookRecivePanel
        {
            contentRectElement = rows,
            scroll = scroll,
            energyFullRectElement = full,
            friendElement = new Template("GiftRow", GiftRow),
            claimAllButton = claimAll.Require<Button>(),
            claimAllButtonEffect = claimLook,
            heartParent = heart,
            hearts = hearts,
            notificationRectElement = list.Find("Note")!,
        };
        return popup.With(wired);
    }

    /// <summary>A cream well in which the rows scroll, with a note for when it is empty.</summary>
    private static RectNode List(out RectNode rows, out ScrollView scroll, string emptyTerm)
    {
        // Pinned at the top with a height of 0, so FitHeight makes it grow downwards. Three rows
        // need 20 + 3 * 170 + 2 * 16 + 20 = 582 and fit the view of 660 - 16 = 644; a fourth makes
        // 768 and has to scroll.
        rows = new RectNode("Rows").Pivoted(Anchor.Top).At(Anchor.Top).Sized(RowWidth, 0)
            .With(new ColumnLayout { Spacing = 16, Padding = new Insets(0, 20, 0, 20), FitHeight = true });
        scroll = new ScrollView { Content = rows };
        var note = Column(12,
                Picture("level/cat-think", 260, 260),
                Paragraph(Term(emptyTerm), 560))
            .Named("Note").Floating();
        return Picture("ui/card", PopupContentWidth, ListHeight).Named("List").Holding(
            new RectNode("View").Filling(new Insets(8, 8, 8, 8)).With(scroll, new Mask { CornerRadius = 36 })
                .Holding(rows),
            note);
    }

    /// <summary>
    /// Only the look of a button: the row is not wrapped in Pressable, so clicks are taken by the
    /// button inside it.
    /// </summary>
    private static RectNode RowCard(string name, params IEnumerable<Node> parts) =>
        ButtonFace(ButtonTone.Cream, RowWidth, RowHeight).Named(name).Holding(parts);

    private static RectNode FriendRow()
    {
        FacebookFriendElement row = null!;
        var picture = new RectNode("Picture").With(new Image(), new WebImage());
        var framed = Framed(picture, 140).At(Anchor.Left, 90, 0);
        var name = Line("", Theme.OnCream(44) with { Alignment = Anchor.Left }, 330)
            .Pivoted(Anchor.Left).At(Anchor.Left, 176, 4);
        var tick = Picture("ui/check", 84, 84).At(0, 4).Hidden();
        var box = Pressable("Select", Picture("ui/card", 104, 104).Holding(tick), () => row.OnClickSelectButton())
            .At(Anchor.Right, -80, 0);
        // Over the row, so thin that the row shows through.
        var glow = Picture("ui/card", RowWidth - 16, RowHeight - 24).Named("Chosen").At(0, 6).Hidden();
        glow.Require<Image>().Color = Theme.Green.Light.WithAlpha(0.55f);

        var look = RowCard("FriendRow", glow, framed, name, box);
        // Washed dims the row and the picture. The green glow is a separate image over the row, so
        // it gets an effect of its own to dim along with them.
        row = new FacebookFriendElement
        {
            buttonElement = box.Require<Button>(),
            nameTextElement = name.Require<Label>(),
            webImage = picture.Require<WebImage>(),
            confirmRectElement = tick,
            selectedRectElement = glow,
            width = PictureSize,
            height = PictureSize,
            effects = [.. Washed(look, picture), glow.Add(new UIImageEffect { Tint = Theme.Cream.Shade, Enabled = false })],
        };
        return look.With(row);
    }

    private static RectNode GiftRow()
    {
        FacebookFriendReceiveElement row = null!;
        var picture = new RectNode("Picture").With(new Image(), new WebImage());
        var framed = Framed(picture, 140).At(Anchor.Left, 90, 0);
        // Runs from 170 to 385, just short of the heart, whose left edge is at 690 - 250 - 42 =
        // 398. A long text therefore has to wrap or shrink, down to MinSize.
        var words = new RectNode("Words").Sized(215, 130).Pivoted(Anchor.Left).At(Anchor.Left, 170, 4)
            .With(new Label("", Theme.OnCream(34) with { Alignment = Anchor.Left, LineHeight = 1 })
            {
                Wraps = true,
                MinSize = Theme.SmallestType,
            });
        var count = Line("", Theme.OnColor(40, Theme.Red), 80).At(2, -30);
        var gift = Picture("ui/heart", 84, 84).At(Anchor.Right, -250, 10).Holding(count);
        // Has no action here, because its two listeners are added at the end, where their order
        // can be seen.
        var claim = Pressable("Claim", ButtonFace(ButtonTone.Primary, 206, 120)
                .Holding(Line(Term("claim"), ButtonTone.Primary.Type(44), 168).At(0, 9)),
            null).At(Anchor.Right, -110, 0);

        var look = RowCard("GiftRow", framed, words, gift, claim);
        row = new FacebookFriendReceiveElement
        {
            canvasGroup = look,
            nameTextElement = words.Require<Label>(),
            lifeTextElement = count.Require<Label>(),
            webImage = picture.Require<WebImage>(),
            claimButton = claim.Require<Button>(),
            width = PictureSize,
            height = PictureSize,
            effects = Washed(look, picture),
        };

        // The hearts are counted before the claim takes the lives.
        claim.Require<Button>().Clicked.AddListener(() => row.EnableParticle());
        claim.Require<Button>().Clicked.AddListener(() => row.OnReceiveButtonClick(HeartsLandSeconds));
        return look.With(row);
    }

    /// <summary>A row that cannot be used sinks into the paper.</summary>
    private static UIImageEffect[] Washed(RectNode row, RectNode picture) =>
    [
        row.Add(new UIImageEffect { Tint = Theme.Cream.Shade, Enabled = false }),
        picture.Add(new UIImageEffect { Tint = Color.White.WithAlpha(0.55f), Enabled = false }),
    ];

    private static RectNode LoadingSpinner(out UILoadingPanel panel)
    {
        // Turns the node that it sits on, which is the paw: at its default of -450 degrees a
        // second, one clockwise turn takes 0.8 seconds. ToggleSpinner switches that same node, so
        // it hides the paw and leaves the scrim beside it alone.
        var rotor = new UITweenAlwaysRotate();
        var spinner = Picture("ui/icon-paw", 160, 160).With(rotor);
        panel = new UILoadingPanel { rotor = rotor };
        return Sheet("SocialLoading").With(panel).Holding(Scrim(), spinner);
    }
}
