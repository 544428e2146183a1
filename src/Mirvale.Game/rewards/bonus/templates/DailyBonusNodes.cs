/*
 * Assembles the seven-day bonus as one canvas: a window of day tabs, a stage of light with two
 * gift slots, the claim buttons and two messages. Build first makes the tabs and slots with Tab
 * and Slot, which return records of the nodes and components needed later. It then lays out the
 * canvas and hands those pieces, with the prize tables, to a DailyRewardHandler, which the buttons
 * call. The sprites and clips are static, so each canvas built shares them.
 */
namespace Mirvale.Rewards;

/// <summary>The pop-up of the seven-day bonus, for the room screen.</summary>
public static class DailyBonusNodes
{
    private const float TabWidth = 230, TabHeight = 290, TabGap = 20;
    private const float BoxSize = 170, LastBoxSize = 230;
    /// <summary>
    /// The light, the gift slots and the confetti are all placed from this height, so changing it
    /// moves them together.
    /// </summary>
    private const float StageY = -150;
    private const float GiftRise = 520;
    private const float GiftGrowth = 2.2f;

    /// <summary>The point on which the box stands, as a share of its drawing from the bottom.</summary>
    private static readonly Vector2 BoxFeet = new(0.5f, 12 / 300f);

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay above
    /// LastGift, which recolours it.
    /// </summary>
    private static readonly Sprite Gift = Sprite.Load("bonus/gift");

    /// <summary>The seventh day's box: the same drawing in purple.</summary>
    private static readonly Sprite LastGift = Gift.Recolored(
        (0xFFBBA3, 0xE6B6FF), (0xF7826F, 0xAE5FF5), (0xD6585A, 0x7D38CE), (0x8A3038, 0x471D85));

    /// <summary>
    /// Each pair is a colour of the drawing and the one that replaces it, from light to dark. The
    /// first of each pair must match the art's own colour for the swap to take.
    /// </summary>
    private static readonly Sprite GreenTag = Sprite.Load("ui/tag").Recolored(
        (0xFFBBA3, 0xC6F573), (0xF7826F, 0x5CC63A), (0xD6585A, 0x2F9638), (0x8A3038, 0x1A5C2A));

    /// <summary>
    /// The last step brings the scale back to 1 and the rotation to 0, so the loop starts again
    /// without a jump.
    /// </summary>
    private static readonly Clip Wobble = Clip(DailyRewardHandler.Wobble)
        .Pause(0.5f).Scale(1.1f, 0.88f, 0.14f, Ease.InOutSine)
        .Then().Scale(0.92f, 1.1f, 0.14f, Ease.OutQuad).Rotate(5, 0.14f)
        .Then().Scale(1.04f, 0.97f, 0.12f).Rotate(-4, 0.12f)
        .Then().Scale(1, 0.2f, Ease.OutBack).Rotate(0, 0.2f, Ease.OutBack).Looping();

    /// <summary>
    /// The lid is found by the name "Lid", which GiftBox gives to that part, so the two must change
    /// together. Its flight starts at 0.12 seconds, just as the first squash of the box ends.
    /// </summary>
    private static readonly Clip Open = Clip(DailyRewardHandler.Open)
        .Scale(1.16f, 0.82f, 0.12f, Ease.OutQuad)
        .Then().Scale(0.9f, 1.12f, 0.1f).Then().Scale(1, 0.3f, Ease.OutBack)
        .On("Lid").At(0.12f).Move(40, 130, 0.3f, Ease.OutQuad).Rotate(-24, 0.3f)
        .Then().Move(110, 40, 0.35f, Ease.InQuad).Rotate(-70, 0.35f).Fade(0, 0.35f, Ease.InQuad);

    /// <summary>
    /// A full turn in 24 seconds is 15 degrees a second. The linear ease keeps the speed even where
    /// one turn meets the next.
    /// </summary>
    private static readonly Clip Turn = Clip("Turn").Rotate(-360, 24, Ease.Linear).Looping();
    private static readonly Clip Pop = Clip("Pop").FromScale(0.2f).Scale(1, 0.5f, Ease.OutBack);
    private static readonly Clip LatePop = Clip("Pop").FromScale(0).Scale(1, 0.3f, Ease.OutBack);
    private static readonly Clip Pulse = Clip("Pulse")
        .Scale(1.07f, 0.6f, Ease.InOutSine).Then().Scale(1, 0.6f, Ease.InOutSine).Looping();

    /// <summary>Hidden below the level from which the room screen shows the bonus.</summary>
    public static Node Build()
    {
        // The button callbacks below capture this variable, not its value. They read it only when
        // tapped, by which time the end of Build has assigned it.
        DailyRewardHandler bonus = null!;
        // ToList makes each tab once. A lazy sequence would run Tab again for every array taken
        // from it below, and the handler would hold nodes that are not in the window. All the tabs
        // share one callback, which is not told the day.
        var tabs = Enumerable.Range(0, DailyRewardHandler.Days)
            .Select(day => Tab(day, () => bonus.OnGiftButtonClicked())).ToList();
        var (first, second) = (Slot("Gift1"), Slot("Gift2"));

        // Later children are drawn over earlier ones, so the stage's light lies behind the gifts
        // and the messages come last. The Pop clip plays on a node of its own inside Gifts, which
        // keeps its scaling apart from anything the handler does to Gifts itself.
        var canvas = Canvas.Create("DailyBonus", new Sorting(Layers.Popups, 10)).Holding(
            Window(tabs).Hidden().As(out var popup),
            new RectNode("Stage").At(0, StageY).Hidden().As(out var stage).Holding(
                Tinted("level/rays", 900, Theme.Gold.Light).Playing(Turn),
                Tinted("fx/glow", 700, Theme.Gold.Base.WithAlpha(0.7f)).Playing(Pulse)),
            new RectNode("Rise").At(0, StageY).Holding(
                new RectNode("Gifts").Sized(PopupWidth, 560).Hidden().As(out var gifts).Holding(
                    new RectNode("Pop").Sized(PopupWidth, 560).Playing(Pop).Holding(
                        Row(44, first.Root, second.Root).At(0, -20),
                        Ribbon(Term("bonus_gift")).At(0, 250)))),
            new RectNode("Burst").At(0, StageY + 120).Hidden().As(out var confetti)
                .Holding(RewardTemplates.Confetti(), RewardTemplates.Sparkle(reach: 560, count: 26)),
            PrimaryButton(Term("collect"), () => bonus.OnClickClaimButton(), 600).Named("Collect")
                .At(0, -480).Hidden().Playing(LatePop).As(out var collect),
            TextButton(ButtonTone.Secondary, Term("double_reward"), () => bonus.OnClickDoubleReward(), 600, 140,
                    "ui/icon-video")
                .Named("Double").At(0, -650).Hidden().Playing(LatePop).As(out var twice),
            HomeWidgets.Message("NoInternet", Term("no_internet_title"), "level/cat-think", Term("bonus_no_internet"))
                .As(out var noInternet),
            HomeWidgets.Message("NoVideo", Term("no_video_title"), "level/cat-think", Term("no_video_text"))
                .As(out var noVideo));
        // The level is read once, while building. Reaching the first level later does not switch
        // on a canvas that was built before.
        canvas.Active = GameConstants.Level >= DailyRewardHandler.FirstLevel;

        // The arrays taken from the tabs keep their order, so index 0 is the first day in each and
        // the last index is the seventh.
        return canvas.With(bonus = new DailyRewardHandler
        {
            background = popup,
            containerPanel = (RectNode)popup.Find("Window")!,
            tabButtons = [.. tabs.Select(tab => tab.Button)],
            giftTween = [.. tabs.Select(tab => tab.Box)],
            sparkImage = [.. tabs.Select(tab => tab.Spark)],
            confirmImages = [.. tabs.Select(tab => tab.Tick)],
            greenTabImages = [.. tabs.Select(tab => tab.Today)],
            titleTextElement = [.. tabs.Select(tab => tab.Title)],
            giftAnotherParent = stage,
            giftContainer = gifts,
            giftRise = GiftRise,
            giftGrowth = GiftGrowth,
            giftContaienrGift1 = first.Root,
            giftContaienrGift2 = second.Root,
            giftContaienrGift1ImageElement = first.Icon,
            giftContaienrGift2ImageElement = second.Icon,
            giftContaienrGift1TextElement = first.Amount,
            giftContaienrGift2TextElement = second.Amount,
            giftClaimButton = collect,
            giftDobleClaimButton = twice,
            confettiBlast = confetti,
            internetNotAvailable = noInternet,
            noAdAvailable = noVideo,
            dailyBonus = DaysOneToSix(),
            dailyBonusReward1 = [.. SeventhDay().Select(pair => pair.Lives)],
            dailyBonusReward2 = [.. SeventhDay().Select(pair => pair.Booster)],
        });
    }

    // Every kind here is one that a claim pays, into a balance that the player can see.
    private static DailyBonusData[] DaysOneToSix() =>
    [
        new(ERewardType.Fish, 20), new(ERewardType.Fish, 30),
        new(ERewardType.Tornado), new(ERewardType.Glove), new(ERewardType.Firework),
        new(ERewardType.BombBoost1, 2), new(ERewardType.BombBoost2), new(ERewardType.BombBoost3),
    ];

    /// <summary>
    /// Build splits these pairs into two arrays, so both halves of a pair share an index: index 2
    /// gives InfiniteHeart with 120 and Firework with 2. Adding prizes as pairs keeps the arrays
    /// equally long.
    /// </summary>
    private static (DailyBonusData Lives, DailyBonusData Booster)[] SeventhDay() =>
    [
        (new(ERewardType.InfiniteHeart, 60), new(ERewardType.Glove, 2)),
        (new(ERewardType.InfiniteHeart, 60), new(ERewardType.Tornado, 2)),
        (new(ERewardType.InfiniteHeart, 120), new(ERewardType.Firework, 2)),
        (new(ERewardType.InfiniteHeart, 90), new(ERewardType.BombBoost3, 2)),
    ];

    /// <summary>The window fades away from its scrim, which stays behind today's gift.</summary>
    private static RectNode Window(List<DayTab> tabs)
    {
        // Six tabs in three columns make two rows. The last tab stays out of the grid, since it is
        // as wide as a whole row, and follows below it.
        var grid = new RectNode("Days")
            .With(new GridLayout { Columns = 3, Spacing = new Vector2(TabGap), FitWidth = true, FitHeight = true })
            .Holding(tabs.Take(DailyRewardHandler.Days - 1).Select(tab => tab.Root));
        return Popup("Bonus", Term("daily_bonus"), grid, tabs[^1].Root);
    }

    /// <summary>
    /// The day counts from 0, so day 6 is the seventh and its node is named Day7.
    /// </summary>
    private static DayTab Tab(int day, Action tap)
    {
        var isLast = day == DailyRewardHandler.Days - 1;
        // The last tab spans three columns and the two gaps between them: 3 * 230 + 2 * 20 = 730.
        var width = isLast ? 3 * TabWidth + 2 * TabGap : TabWidth;
        var boxSize = isLast ? LastBoxSize : BoxSize;
        var title = Line("", Theme.OnCream(40), width - 40).At(Anchor.Top, 0, -36);
        // The rays are 1.7 times the box, 289 for a box of 170, and share its offset of -26 so
        // that they stay centred behind it.
        var spark = Tinted("level/rays", boxSize * 1.7f, Theme.Gold.Base).At(0, -26).Playing(Turn);
        var box = GiftBox(isLast ? LastGift : Gift, boxSize);
        var tick = Picture("ui/check", 96, 96).At(Anchor.BottomRight, -44, 44);
        var today = Picture("bonus/tab-today", width, TabHeight).Holding(TodayTag().At(Anchor.Top, 0, -36));
        // The box sits in a holder because GiftBox has already placed it by its feet. Moving the
        // box itself to -26 would overwrite that offset.
        var face = Picture("ui/card", width, TabHeight).Named("Face").Holding(
            spark, new RectNode("Gift").Sized(boxSize, boxSize).At(0, -26).Holding(box), title, today, tick);
        if (isLast)
        {
            // What the seventh box holds: unlimited lives, and a booster.
            face.AddChild(Picture("rewards/heart-unlimited", 130, 130).At(-240, -30).Turned(8));
            face.AddChild(Picture("ui/booster-bag", 130, 130).At(240, -30).Turned(-8));
            // The two pictures were added after today's frame and the tick, and would cover them.
            // Raising the frame first and the tick second leaves the tick on top.
            today.BringToFront();
            tick.BringToFront();
        }
        var root = Pressable($"Day{day + 1}", face, tap);
        return new DayTab(root, root.Require<Button>(), box.Require<ClipPlayer>(), spark, tick, today,
            title.Require<Label>());
    }

    /// <summary>Its clips squash it about its feet and throw off its lid.</summary>
    private static RectNode GiftBox(Sprite drawing, float size)
    {
        var scale = size / drawing.Size.X;
        // The pivot is at the feet, so the box must be lowered by the same amount to look centred
        // in its holder. For a size of 170 that is (0.04 - 0.5) * 170 = -78.2, and nothing
        // sideways.
        var feet = (BoxFeet - new Vector2(0.5f)) * size;
        return new RectNode("Box").Sized(size, size).Pivoted(BoxFeet).At(feet.X, feet.Y)
            .With(new ClipPlayer(Wobble, Open) { Unscaled = true })
            .Holding(Part("shadow"), Part("body"), Part("lid").Named("Lid"));

        // Size and place are multiplied by the same scale, so the shadow, body and lid fit
        // together at either box size.
        RectNode Part(string id)
        {
            var part = drawing.Part(id);
            var place = part.Place.Center * scale;
            return new RectNode(id).Sized(part.Size.X * scale, part.Size.Y * scale).At(place.X, place.Y)
                .With(new Image(part));
        }
    }

    /// <summary>A green pill over the tab's caption, as wide as the tab, for the languages with a long word.</summary>
    private static RectNode TodayTag() => new RectNode("TodayTag").Sized(TabWidth, 66)
        .With(new Image(GreenTag) { BorderScale = 66 / 80f })
        .Holding(Line(Term("today"), Theme.OnColor(38, Theme.Green), TabWidth - 24).At(0, 4));

    /// <summary>
    /// The picture and the amount are returned beside the root so that the handler can fill them
    /// in. The rays and the icon share the height of 45, which keeps the icon in the middle of its
    /// light.
    /// </summary>
    private static GiftSlot Slot(string name)
    {
        const float width = 380, height = 420;
        var amount = Line("", Theme.OnColor(58, Theme.Coral), 270).Named("Amount").At(0, 6);
        var icon = Picture("ui/gem", 240, 240).At(0, 45);
        var root = Picture("ui/card", width, height).Named(name).Holding(
            Tinted("level/rays", 360, Theme.Gold.Base).At(0, 45).Playing(Turn),
            icon.Playing(Pulse),
            Picture("ui/tag", 310, 104).At(Anchor.Bottom, 0, 0).Holding(amount));
        return new GiftSlot(root, icon.Require<Image>(), amount.Require<Label>());
    }

    private static RectNode Ribbon(Caption title) =>
        Picture("ui/popup-ribbon", 0.95f).Holding(Line(title, Theme.Title, 560).At(0, 2));

    private static RectNode Tinted(string art, float size, Color color) =>
        new RectNode("Light").Sized(size, size).With(new Image(Sprite.Load(art)) { Color = color });

    /// <summary>
    /// Box is the player of the box's clips rather than its node, so the handler can start Wobble
    /// and Open on it directly.
    /// </summary>
    private sealed record DayTab(
        RectNode Root, Button Button, ClipPlayer Box, Node Spark, Node Tick, Node Today, Label Title);

    private sealed record GiftSlot(RectNode Root, Image Icon, Label Amount);
}
