/*
 * Builds the interface over a room and wires it to its UIManagerMirvale. Build first makes the
 * views and buttons, then nests them in one canvas, picking up the nodes it needs by out variables
 * on the way, and lastly puts the component on that canvas with those nodes as its properties.
 * Presses find their way back through Hud, which is looked up at the moment of the press. The
 * tutorial's nodes are added once the canvas is complete.
 */
namespace Mirvale.Home;

/// <summary>The scene that lies over every room.</summary>
public static class HudScene
{
    /// <summary>
    /// Measured from the middle of the bottom edge to the middle of a button. The tasks button, 290
    /// wide at -362, thus reaches from -507 to -217.
    /// </summary>
    private const float BottomRowY = 140;
    private const float TasksX = -362;
    private const float PlayX = 156;

    // The first of a column of round buttons down each side.
    private const float SideX = 446;
    /// <summary>
    /// Counts downwards from the top edge. With a pitch of 146 the places in a column are -228,
    /// -374 and -520, which leaves 30 between buttons of 116.
    /// </summary>
    private const float SideY = -228;
    private const float SideSize = 116;
    private const float SidePitch = 146;

    /// <summary>
    /// The clip's name is also the name of the animator's state, and HighlightTasks plays it by
    /// that same constant, so the two must stay equal.
    /// </summary>
    private static readonly Clip Beckon = Clip(UIManagerMirvale.Beckoning)
        .Pause(1.2f).Scale(1.07f, 0.18f).Rotate(-4, 0.12f).Then().Rotate(4, 0.14f)
        .Then().Rotate(0, 0.14f).Scale(1, 0.35f, Ease.OutBack).Looping();

    private static readonly Clip Bob = Clip("Bob")
        .MoveY(30, 0.3f, Ease.OutQuad).Then().MoveY(0, 0.3f, Ease.InQuad).Looping();

    /// <summary>
    /// Throws when no room is open. The buttons reach it inside lambdas because UIManagerMirvale
    /// does not exist yet while they are being built; reading it directly in Build would be too
    /// early.
    /// </summary>
    internal static UIManagerMirvale Hud => UIManagerMirvale.Required;

    public static Node[] Build()
    {
        var (bar, list) = (new HomeTopBar(() => Hud.OpenSettings()), new TaskListView());
        var (picker, photo) = (new DesignPickerView(), new PhotoView());
        var toMap = RoundButton("ToMap", "ui/icon-home", () => Hud.BackToLevelSelect(), SideSize);
        var camera = RoundButton("Camera", "ui/icon-camera", () => Hud.ClickScreenshot(), SideSize);
        var shop = EmporiumButton(out var shopLock);
        // Starts hidden; ShowQuests turns it on when the player's level has reached
        // levelToStartQuests.
        var quests = QuestNodes.Button(() => Hud.ShowHideQuests(true), out var questBadge, out var newQuests).Hidden();
        var tasks = TasksButton(list.Tasks, out var badge, out var beckoning).At(Anchor.Bottom, TasksX, BottomRowY);
        var play = HomeWidgets.PlayButton(() => Hud.StartGame(), out var level).At(Anchor.Bottom, PlayX, BottomRowY);
        // The cast demands that the heart's image sits on a RectNode; any other node would throw
        // here.
        var social = new SocialNodes((RectNode)bar.Heart.Node, () => Hud.OpenSettings(), () => Hud.StartGame());

        // The As calls hand out nodes from the middle of this expression, so it must be finished
        // before the component below can be filled. NoTouch stands last, after all the panels and
        // popups whose touches DisableTouch is to hold off.
        var canvas = Canvas.Create("HUD", new Sorting(Layers.UI, 0)).Holding(
            bar.Root.Holding(
                toMap.At(Anchor.Top, -SideX, SideY), camera.At(Anchor.Top, SideX, SideY),
                shop.At(Anchor.Top, SideX, SideY - SidePitch), EmporiumInfo().As(out var shopInfo),
                social.Panel.At(Anchor.Top, -SideX, SideY - 2 * SidePitch),
                quests.At(Anchor.Top, SideX, SideY - 2 * SidePitch - 8)),
            Sheet("BottomBar").As(out var bottom).Holding(tasks, play, Arrow().Hidden().As(out var arrow)),
            picker.Root,
            picker.TapToFix,
            list.Root,
            social.Popups,
            NoCoinsPopup(out var levelForCoins).As(out var noCoins),
            HomeWidgets.NoLivesPopup(() => Hud.BuyLife(), out var levelForLives).As(out var noLives),
            HomeWidgets.Message("LifeBought", Term("life_bought_title"), "ui/heart", Term("life_bought_text"))
                .As(out var lifeBought),
            HomeWidgets.NoMoreLevelsPopup().As(out var noMoreLevels),
            HomeWidgets.Message("HouseDone", Term("house_done_title"), "level/cat-cheer", Term("house_done_text"))
                .As(out var houseDone),
            photo.Root,
            photo.Failure,
            CatalogueNews().As(out var shopNews),
            HomeWidgets.Message("NoInternetQuests", Term("Quests/noInternetTitle"), "level/cat-think",
                Term("Quests/noInternetText")).As(out var noQuests),
            Sheet("NoTouch").With(new Blocker()).Hidden().As(out var noTouch));
        // A canvas of its own, hidden at first and returned beside the HUD, so that it can have
        // its own sorting.
        var cheats = CheatButtons();

        // Each required property of UIManagerMirvale, in whichever part of the class it is
        // declared, has to be set here, or the build fails. The social handler goes on the same
        // node, which is where the design picker and the camera look for a UIHandler.
        canvas.With(new UIManagerMirvale
        {
            levelNum = level,
            notEnoughCoinsLevelNum = levelForCoins,
            notEnoughLivesLevelNum = levelForLives,
            coinsBalanceText = bar.Coins,
            gemsBalanceText = bar.Gems,
            heart = bar.Heart,
            // The room counts no lives: its pill says that they are full, and the golden heart carries no number.
            livesRemainingText = bar.Full.Require<Label>(),
            livesTimer = bar.LivesTimer,
            livesTimerFull = bar.Full,
            goldenLifeButton = bar.Golden,
            Cheats = cheats,

            taskList = list.Root,
            taskButtons = list.Tasks,
            taskListCloseButton = list.Close,
            taskSlider = list.Slider,
            taskTextElement = list.Count,
            taskNotification = badge,
            dummyTaskButton = beckoning,
            rewardTaskPanel = list.ChestBox,
            rewardUIBoxImage = list.Chest,
            allTasksInRoomCompletedPanel = list.AllDone,
            allLevelCompletePanel = houseDone,
            notEnoughCoinsPanel = noCoins,

            optionsPanel = picker.Root,
            optionImages = picker.Thumbnails,
            optionsButtonBgImages = picker.Tiles,
            highlightOptionsButton = DesignPickerView.ChosenTile,
            disabledOptionsButton = DesignPickerView.Tile,
            tapToFixPanel = picker.TapToFix,

            matchButton = play,
            notEnoughLivesPanel = noLives,
            lifeBoughtPanel = lifeBought,
            completedAllMatchThreeLevels = noMoreLevels,
            noTouch = noTouch,
            questArrow = arrow,

            topPanel = bar.Root,
            bottomPanel = bottom,
            screenshotButton = camera,
            screenshotPanel = photo.Root,
            screenshotImage = photo.Photo,
            shareButton = photo.Share,
            saveToGalleryButton = photo.Save,
            screenshotSavedConfirmation = photo.Confirmation,
            savePermissionPopup = photo.Failure,

            emporiumButton = shop,
            emporiumLock = shopLock,
            emporiumInfo = shopInfo,
            unlockedCatlogPanel = shopNews,

            questsButton = quests,
            questButton = questBadge,
            questsNotification = newQuests,
            noInternetQuestsPopup = noQuests,
        }, social.Handler);
        // Needs the finished nodes, so it follows the canvas. It counts on at least one task in
        // the list and on a popup window with a child named Close; renaming either node breaks the
        // lookup.
        TutorialNodes.AddTo(
            canvas, play, tasks, list.Root, (RectNode)list.Tasks[0].Node, bar.Settings, camera, toMap, list.Close,
            noCoins.Find("Window/Close")!);
        // These are the roots of the scene; whatever else was built above hangs below one of them
        // or is held by a component.
        return [canvas, RewardTemplates.FlyingRewards(bar, play), cheats, social.Services, DailyBonusNodes.Build()];
    }

    private static RectNode TasksButton(TaskButton[] entries, out RectNode badge, out Animator beckoning)
    {
        // The "!" is only a start: TaskBadge writes the count on each late update, and "!" again
        // for zero. Its table ends at 3, so no more than three entries may be active and
        // affordable at once.
        var count = Line("!", Theme.OnColor(46, Theme.Red), 56).At(0, 3);
        badge = Picture("ui/badge", 76, 76).At(120, 84).Hidden().Holding(count)
            .With(new TaskBadge { Count = count.Require<Label>(), Tasks = entries });
        // Resting is a clip without any motion, so playing it keeps the button still.
        beckoning = new Animator().State(Clip(UIManagerMirvale.Resting)).State(Beckon);
        var face = ButtonFace(ButtonTone.Secondary, 290, 200).Holding(
            Picture("ui/icon-tasks", 140, 140).At(0, 72),
            Line(Term("tasks"), ButtonTone.Secondary.Type(54), 230).At(0, -18),
            badge);
        // The animator sits on a node inside Face and not on the button itself, so that beckoning
        // turns and scales the picture, badge included, but not the node that Pressable makes.
        return Pressable(
            "Tasks", new RectNode("Face").Sized(290, 200).Holding(face.Named("Beckoning").With(beckoning)),
            () => Hud.ShowHideTaskList(true));
    }

    private static RectNode EmporiumButton(out Node padlock)
    {
        var button = RoundButton("Emporium", "ui/icon-costume", () => Hud.OpenEmporium(), SideSize);
        padlock = Picture("map/padlock", 0.42f).At(Anchor.BottomRight, -8, 14);
        // Hung on the face, so that the padlock goes along with whatever the face does. This takes
        // for granted that RoundButton makes a child of that name.
        button.Find("Face")!.AddChild(padlock);
        return button;
    }

    /// <summary>Beside the shop's button, pointing at it.</summary>
    private static RectNode EmporiumInfo() => Picture("ui/speech-bubble", 540, 200).Named("EmporiumInfo")
        .At(Anchor.Top, SideX - SideSize / 2 - 290, SideY - SidePitch).Hidden().Pointing(right: true)
        .With(new ClipPlayer(Clip("Say").FromOpacity(0).FromScale(0.7f).Fade(1, 0.1f).Scale(1, 0.25f, Ease.OutBack))
        {
            PlayOnEnable = true,
            Unscaled = true,
        })
        .Holding(new RectNode("Text").Sized(430, 150).At(-14, 6)
            .With(new Label("", Theme.Body) { Term = "emporium_locked", Wraps = true, MinSize = 32 }));

    /// <summary>
    /// Mirrors the image alone, not the node, so the text inside the bubble is not turned round
    /// with it. The bubble must carry its Image on its own node.
    /// </summary>
    private static RectNode Pointing(this RectNode bubble, bool right)
    {
        bubble.Require<Image>().FlipX = right;
        return bubble;
    }

    /// <summary>
    /// Closing the news is left to OpenEmporiumFromNews, which hides the panel before it opens the
    /// shop.
    /// </summary>
    private static RectNode CatalogueNews() => HomeWidgets.Notice("CatalogueOpen", Term("emporium_open_title"),
        new RectNode("Picture").Sized(560, 330).Holding(
            HomeWidgets.Fitted(CatRig.Portrait(Fur.Of(Coat.Ginger), new CatFace("sparkle", "grin")), 330, 300),
            Picture("ui/icon-costume", 150, 150).At(190, -110).Turned(-12)),
        Paragraph(Term("emporium_open_text")),
        PrimaryButton(Term("emporium_open_go"), () => Hud.OpenEmporiumFromNews()));

    // The quests that it points out are all played in levels.
    private static RectNode Arrow() => new RectNode("QuestArrow").At(Anchor.Bottom, PlayX, BottomRowY + 235)
        .With(new UITweenUpDown
        {
            tweenPositionOffsetY = 15,
            tweenTimeUp = 0.3f,
            tweenTimeDown = 0.3f,
            tweenUpEase = Ease.OutQuad,
            tweenDownEase = Ease.InQuad,
        })
        .Holding(Picture("ui/icon-back", 150, 150).Turned(90));

    /// <summary>
    /// Its button starts a level just as the one in the bottom row does. StartGame hides this popup
    /// itself, but only once CanPlay has agreed. The label handed out is kept up to date by
    /// ShowLevel together with the other two level numbers.
    /// </summary>
    private static RectNode NoCoinsPopup(out Label level) => HomeWidgets.Notice(
        "NotEnoughCoins", Term("no_coins_title"),
        new RectNode("Wish").Sized(560, 380).Holding(
            Picture("level/cat-think", 380, 380).At(-60, 0),
            Picture("ui/coin", 150, 150).At(200, 70).Playing(Bob),
            Picture("ui/coin", 90, 90).At(170, -70)),
        Paragraph(Term("no_coins_text")),
        HomeWidgets.PlayButton(() => Hud.StartGame(), out level, 600, 160).Named("EarnCoins"));

    // Above the cheat panel's scrim, since they are shown together with it.
    private static RectNode CheatButtons() =>
        Canvas.Create("RoomCheats", new Sorting(Layers.Overlay, 30)).Hidden().Holding(Row(12,
            TextButton(ButtonTone.Teal, "+10 coins", () => Hud.AddCoins(), 300, 110),
            TextButton(ButtonTone.Teal, "Level -1", () => Hud.ChangeLevel(-1), 300, 110),
            TextButton(ButtonTone.Teal, "Level +1", () => Hud.ChangeLevel(1), 300, 110)).At(Anchor.Bottom, 0, 70));
}
