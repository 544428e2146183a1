/*
 * Builds the screens that close a chapter room, all switched off, and keeps the parts that change
 * in read-only properties. The constructor does all the work; nothing here shows a screen or fills
 * in an amount. Buttons pass each tap to the UIManager: the pop-up asks for the story, a tap on
 * the story asks for the reward screen, and the reward is claimed or doubled there. The last
 * screen has its own continue button, while the restored-room banner has none.
 */
namespace Mirvale.Home;

/// <summary>The screens of a restored room: the pop-up, the closing story, the reward, and the last screen.</summary>
internal sealed class ChapterEnding
{
    /// <summary>Fast enough to read along, slow enough to be a story.</summary>
    private const float TypingSpeed = 40;

    private const float StoryWidth = 900, StoryHeight = 820;

    /// <summary>
    /// Grows past full size to 1.08 and settles back to 1, once, in half a second.
    /// </summary>
    private static readonly Clip Shine = Clip("Shine")
        .FromOpacity(0).FromScale(0.6f).Fade(1, 0.15f).Scale(1.08f, 0.3f, Ease.OutBack).Then().Scale(1, 0.2f);

    /// <summary>
    /// Dips to 0.35 rather than 0, so the prompt can be read throughout.
    /// </summary>
    private static readonly Clip Blink = Clip("Blink")
        .Fade(0.35f, 0.6f, Ease.InOutSine).Then().Fade(1, 0.6f, Ease.InOutSine).Looping();

    /// <summary>
    /// Looked up at each tap, because only the button lambdas use it. The screens can therefore be
    /// built before there is a UIManager.
    /// </summary>
    private static UIManager Screen => ChapterScreen.Screen;

    public ChapterEnding()
    {
        RoomComplete = Popup("RoomComplete", "",
            HomeWidgets.Fitted(Sprite.Load("level/cat-cheer"), 420, 360),
            Paragraph(Term("ChapterRoom/room_complete_text")),
            PrimaryButton(Term("ChapterRoom/hear_story"), () => Screen.ShowLevelEndStory()).Named("HearStory"))
            .Hidden();
        // The pop-up was given an empty title, and its label is fetched here so the text can be
        // set later. The path follows the node names inside Popup; if those change, this lookup
        // fails while the screens are being built.
        RoomCompleteHeader = RoomComplete.Find("Window/popup-ribbon/Title")!.Require<Label>();

        // The text box is 750 by 560, raised by 40. That leaves 90 units of the page above it and
        // 170 below, where the tap prompt goes.
        var text = new RectNode("StoryText").Sized(StoryWidth - 150, StoryHeight - 260).At(0, 40)
            .With(new Label("", Theme.OnCream(46)) { Wraps = true, MinSize = Theme.SmallestType });
        // Sits on the same node as the label it types into. At 40 letters a second, a story of 200
        // letters takes 5 seconds.
        StoryWriter = text.Add(new UITextTypeWriter { skipByDefault = true, lettersPerSecond = TypingSpeed });
        StoryContinue = Line(Term("ChapterRoom/tap_to_go_on"), Theme.Small, 600).Named("TapToGoOn")
            .At(Anchor.Bottom, 0, 90).Playing(Blink);
        // A tap anywhere counts, so the dimming takes taps for the story instead of blocking them.
        Story = Sheet("ClosingStory").Hidden().With(new Button(() => Screen.ShowRewardScreen())).Holding(
            Sheet("Dim").With(new Image { Color = Theme.Shadow.WithAlpha(0.6f) }),
            Picture("ui/card", StoryWidth, StoryHeight).Named("Page").Holding(
                Picture("ui/popup-paws", 0.7f).At(Anchor.BottomRight, -90, 110),
                text, StoryContinue));

        (Gems, MagicBall, Hammer, Blower) = (Prize(), Prize(), Prize(), Prize());
        // Kept as a node for the layout below, while the property holds its label. Both lead to
        // the same object, so setting TotalGems changes the row on the screen.
        var total = Line("", Theme.OnColor(64, Theme.Blue), 160);
        TotalGems = total.Require<Label>();
        var story = Paragraph("");
        RewardStory = story.Require<Label>();
        var claim = PrimaryButton(Term("ChapterRoom/claim"), () => Screen.ClaimReward()).Named("Claim");
        var twice = TextButton(ButtonTone.Teal, Term("ChapterRoom/double"), () => Screen.DoubleReward(), 520, 150,
            "ui/icon-video").Named("Double");
        (Claim, Double) = (claim.Require<Button>(), twice.Require<Button>());
        // The prize labels join the tree here through Prized, so each must be passed exactly once.
        Reward = Popup("LevelReward", Term("ChapterRoom/reward_title"),
            story,
            Card(Row(36,
                Prized("ui/gem", Gems), Prized("ui/booster-firework", MagicBall),
                Prized("ui/booster-glove", Hammer), Prized("ui/booster-tornado", Blower))),
            Row(16, Line(Term("ChapterRoom/you_get"), Theme.Body, 330), Picture("ui/gem", 90, 90), total),
            claim,
            twice).Hidden();

        Final = Popup("FinalReward", Term("ChapterRoom/final_title"),
            HomeWidgets.Fitted(Sprite.Load("level/cat-cheer"), 420, 340),
            Paragraph(Term("ChapterRoom/final_text")).As(out var finalText),
            PrimaryButton(Term("ChapterRoom/continue"), () => Screen.ContinueOnReward()).Named("Continue")).Hidden();

        // Added after the pop-up is built, through the paragraph caught by As. No speed is set, so
        // this writer keeps the component's own default instead of TypingSpeed.
        FinalWriter = finalText.Add(new UITextTypeWriter { skipByDefault = true });

        // Stands outside the pop-ups as a node of its own, so it can be shown without any of them.
        NewRoom = Tag(Term("ChapterRoom/restored_banner"), 640).Named("NewRoom").At(Anchor.Top, 0, -330)
            .Playing(Shine).Hidden();
    }

    public RectNode RoomComplete { get; }
    public Label RoomCompleteHeader { get; }
    public RectNode Story { get; }
    public UITextTypeWriter StoryWriter { get; }
    public RectNode StoryContinue { get; }
    public RectNode Reward { get; }
    public Label RewardStory { get; }
    public Label Gems { get; }
    public Label MagicBall { get; }
    public Label Hammer { get; }
    public Label Blower { get; }
    public Label TotalGems { get; }
    public Button Claim { get; }
    public Button Double { get; }
    public RectNode Final { get; }
    public UITextTypeWriter FinalWriter { get; }
    public RectNode NewRoom { get; }

    /// <summary>
    /// Returns a new label on each call. One label shared by the four prizes would show the same
    /// amount under every icon.
    /// </summary>
    private static Label Prize() => new("", Theme.OnCream(48)) { MinSize = Theme.SmallestType };

    /// <summary>
    /// Puts the given label itself under the icon, not a copy, so a change to Gems or Hammer shows
    /// here at once.
    /// </summary>
    private static RectNode Prized(string icon, Label amount) => Column(4,
        Picture(icon, 120, 120),
        new RectNode("Amount").Sized(130, 64).With(amount));
}
