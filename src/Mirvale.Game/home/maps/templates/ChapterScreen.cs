/*
 * Builds the interface over a chapter room as one canvas and hands its parts to the UIManager that
 * drives it. Build first makes the bars, the picker and most pop-ups, collecting the labels and
 * images that will change through out parameters and properties. It then places them on the canvas
 * in drawing order, and last adds a UIManager that holds references to them. Taps travel the other
 * way: the callbacks given to the buttons look that manager up through Screen and call its
 * methods.
 */
namespace Mirvale.Home;

/// <summary>The screen over a chapter room: the bars, the option picker and its pop-ups.</summary>
public static class ChapterScreen
{
    /// <summary>
    /// Shared by the count and the play button, so that the two stay on one line above the bottom
    /// edge.
    /// </summary>
    private const float BottomRowY = 140;
    /// <summary>
    /// The count's face is 290 wide, so its left edge falls at -362 - 145 = -507, inside the -540
    /// edge of a window 1080 wide.
    /// </summary>
    private const float CountX = -362;
    private const float PlayX = 156;
    /// <summary>
    /// Both side buttons use these, mirrored across the middle: at a size of 116 their outer edges
    /// are 446 + 58 = 504 from it. SideY is negative because it counts down from the top anchor.
    /// </summary>
    private const float SideX = 446, SideY = -228, SideSize = 116;

    /// <summary>
    /// Looked up at every read. The manager is created only at the end of Build, so the callbacks
    /// below are lambdas that read this when tapped; a method group such as Screen.StartGame would
    /// need the manager while the button is still being made.
    /// </summary>
    internal static UIManager Screen => UIManager.Required;

    public static Node[] Build()
    {
        var bar = new HomeTopBar(() => Screen.OpenSettings());
        var picker = new DesignPickerView(
            option => Screen.SelectImageForCurrentObject(option), () => Screen.CancelApplyOption(),
            () => Screen.ConfirmApplyOption(), () => Screen.TapToFix());
        var play = HomeWidgets.PlayButton(() => Screen.StartGame(), out var level).At(Anchor.Bottom, PlayX, BottomRowY);
        var bottom = Sheet("BottomBar").Holding(
            RoundButton("ToMap", "ui/icon-back", () => Screen.BackToLevelSelect(), SideSize).At(Anchor.Top, -SideX, SideY),
            RoundButton("FreeGems", "ui/icon-video", () => Screen.ShowWatchAdPanel(true), SideSize)
                .At(Anchor.Top, SideX, SideY),
            RestoredCount(out var count).At(Anchor.Bottom, CountX, BottomRowY),
            play);
        // The coin pictures in this panel come out as wishedCoins and join the top bar's coin in
        // coinIcons, so the manager holds them as one list.
        var coins = ChapterPanels.NotEnoughCoins(out var notEnough, out var playMore, out var tip, out var wishedCoins);
        var noLives = HomeWidgets.NoLivesPopup(() => Screen.BuyLife(), out var livesLevel);
        var offer = ChapterPanels.FreeGems(out var normal, out var spent, out var videosLeft);
        var received = ChapterPanels.GemsReceived(out var receivedGems);
        var ending = new ChapterEnding();

        var paw = Picture("tutorial/paw").Named("TutorialPaw").Pivoted(Anchor.Bottom).Playing(HomeWidgets.Pointing)
            .Hidden();
        // Later children are drawn over earlier ones. The new room therefore lies behind the bars,
        // and the ending's other panels come last to cover everything else.
        var canvas = Canvas.Create("ChapterHUD", new Sorting(Layers.UI, 0)).Holding(
            ending.NewRoom,
            paw,
            bar.Root,
            bottom,
            picker.Root,
            picker.TapToFix,
            coins,
            noLives,
            HomeWidgets.Message("LifeBought", Term("life_bought_title"), "ui/heart", Term("life_bought_text"))
                .As(out var lifeBought),
            HomeWidgets.NoMoreLevelsPopup().As(out var noMoreLevels),
            offer,
            received,
            HomeWidgets.Message("NoVideo", Term("ChapterRoom/no_video_title"), "level/cat-think",
                Term("ChapterRoom/no_video_text")).As(out var noVideo),
            ending.RoomComplete,
            ending.Story,
            ending.Reward,
            ending.Final);

        // Has to follow the canvas: lifeBought, noMoreLevels and noVideo get their values inside
        // the arguments of Holding. A new panel needs both a place in that list and a field here.
        canvas.With(new UIManager
        {
            mainPanel = bottom,
            coinsBalanceText = bar.Coins,
            tutorialAnimator = paw,
            coinIcons = [bar.CoinIcon.Require<Image>(), .. wishedCoins],
            gemsValueText = bar.Gems,
            levelText = level,
            livesValue = bar.LivesCount,
            livesTimer = bar.LivesTimer,
            livesTimerFull = bar.Full,
            goldenLifeButton = bar.Golden,
            objectsRemainingToUnlock = count,
            notEnoughCoinsPanel = coins,
            notEnoughMemoryPoints = notEnough,
            playMoreForMemoryPoints = playMore,
            memoryPointsTip = tip,
            roomCompletePanel = ending.RoomComplete,
            roomCompleteHeaderText = ending.RoomCompleteHeader,

            selectOptionsPanel = picker.Root,
            optionImages = picker.Thumbnails,
            bgButtonHighlights = picker.Tiles,
            highlightedTile = DesignPickerView.ChosenTile,
            plainTile = DesignPickerView.Tile,
            tapToFixPanel = picker.TapToFix,

            playButton = play,
            notEnoughLivesHeaderText = livesLevel,
            notEnoughLivesPanel = noLives,
            lifeBoughtPanel = lifeBought,
            allLevelCompletePanel = noMoreLevels,
            watchAdPanel = offer,
            watchAdPanelNormal = normal,
            watchAdPanelGary = spent,
            watchAdPanelText = videosLeft,
            gemsReceivedPanel = received,
            rewardedGemsValueText = receivedGems,
            noAdsAvailablePanel = noVideo,

            missingStoryPanel = ending.Story,
            levelEndStoryText = ending.StoryWriter,
            continueButton = ending.StoryContinue,
            rewardPanel = ending.Reward,
            levelEndRewardStoryText = ending.RewardStory,
            levelEndGemsText = ending.Gems,
            levelEndMagicBacllText = ending.MagicBall,
            levelEndHammerText = ending.Hammer,
            levelEndBlowerText = ending.Blower,
            claimButton = ending.Claim,
            doubleRewardButton = ending.Double,
            totalGemsReceivedText = ending.TotalGems,
            finalRewardScreen = ending.Final,
            finalStoryText = ending.FinalWriter,
            newRoom = ending.NewRoom,
        });
        return [canvas];
    }

    /// <summary>The count of restored objects, where the home room has its task list.</summary>
    private static RectNode RestoredCount(out Label count)
    {
        // Starts empty, since the text comes later through the label that is handed out.
        var number = Line("", ButtonTone.Secondary.Type(62), 230).At(0, -22);
        count = number.Require<Label>();
        // The hammer is 120 tall and centred 62 up, so it reaches 122 and stands 22 above the top
        // of the 200 tall face, leaving the lower part to the number.
        return ButtonFace(ButtonTone.Secondary, 290, 200).Named("Restored").Holding(
            Picture("home/hammer", 120, 120).At(0, 62), number);
    }
}
