/*
 * Builds the parts of the quests screen that deal with gifts, as hidden or blank nodes that the
 * screen's component fills and switches later. Gift stacks the closed, opened and moving pictures
 * of one tier and hands them to a GiftStatus, with colours from GiftArt. RewardPanel and
 * DetailsPanel make the pop-ups with their empty slots, and RewardItem makes what is spawned into
 * those slots. Build in the other half of the class calls them and passes the results on to
 * QuestUI.
 */
namespace Mirvale.Rewards;

// The gift boxes of the tiers, the panel into which an opened gift brings its rewards, and the tier details.
public static partial class QuestsScene
{
    private const int SlotsPerRow = 3;
    /// <summary>
    /// Twice SlotsPerRow: RewardPanel puts the first three in one row and whatever is left in the
    /// second.
    /// </summary>
    private const int Slots = 6;
    private const float SlotWidth = 200, SlotHeight = 230;
    /// <summary>
    /// A gift of 124 at this scale measures about 273, which fits the panel's spot of 300 by 290.
    /// </summary>
    private const float PanelGiftScale = 2.2f;

    // The ramps of the palette, light to outline, as the drawing writes them.
    private static readonly int[] Coral = [0xFFBBA3, 0xF7826F, 0xD6585A, 0x8A3038];
    /// <summary>
    /// This ramp plays two parts: GiftArt looks for its shades in the drawing, as it does for
    /// Coral's, and Looks uses it as a replacement. In the last look Coral turns into Gold while
    /// Gold turns into Red.
    /// </summary>
    private static readonly int[] Gold = [0xFFF2A8, 0xFFC533, 0xE88F14, 0x8A4A0B];
    private static readonly int[] Teal = [0xA3EDDD, 0x43BFB2, 0x258F93, 0x155A63];
    private static readonly int[] Pink = [0xFFD6E1, 0xFF8FB1, 0xE35D8C, 0x8F2B55];
    private static readonly int[] Purple = [0xE6B6FF, 0xAE5FF5, 0x7D38CE, 0x471D85];
    private static readonly int[] Orange = [0xFFC677, 0xFF8A24, 0xDE5C12, 0x87340C];
    private static readonly int[] Blue = [0x9AE8FF, 0x2FA8F7, 0x1B72D9, 0x163F8C];
    private static readonly int[] Red = [0xFF9A90, 0xF5404F, 0xC4213F, 0x7D1230];

    /// <summary>The colours of the box and of its ribbon: three daily tiers, then three weekly ones.</summary>
    private static readonly (int[] Box, int[] Ribbon)[] Looks =
        [(Teal, Gold), (Pink, Gold), (Purple, Gold), (Orange, Gold), (Blue, Gold), (Gold, Red)];

    /// <summary>
    /// A leap of 70 with a tilt to either side, then a smaller hop of 40. Height, angle and scale
    /// all end at their resting values, so the box stands as before when the clip is over.
    /// </summary>
    private static readonly Clip Jump = Clip(GiftStatus.Jump)
        .Scale(1.18f, 0.84f, 0.12f).Then().Scale(0.9f, 1.14f, 0.1f).MoveY(70, 0.28f, Ease.OutQuad).Rotate(-8, 0.14f)
        .Then().Rotate(8, 0.14f).Then().MoveY(0, 0.26f, Ease.InQuad).Rotate(0, 0.2f).Scale(1, 0.2f)
        .Then().Scale(1.16f, 0.86f, 0.1f).Then().Scale(0.92f, 1.1f, 0.1f).MoveY(40, 0.2f, Ease.OutQuad)
        .Then().MoveY(0, 0.2f, Ease.InQuad).Scale(1, 0.2f, Ease.OutBack);

    /// <summary>
    /// A whole turn at constant speed ends at the angle it started from, so the loop shows no seam.
    /// </summary>
    private static readonly Clip Turn = Clip("Turn").Rotate(-360, 20, Ease.Linear).Looping();

    /// <summary>A tier's gift in its colours; the badge of the room screen's quest button shows the same.</summary>
    public static Sprite GiftArt(int look, bool opened = false)
    {
        // The look is an index into Looks, 0 to 5; another number throws. Zip pairs the shades by
        // position, four for the box and four for the ribbon, and would silently drop the surplus
        // of a longer ramp, so the ramps must keep the same length and order.
        var (box, ribbon) = Looks[look];
        var art = Sprite.Load("rewards/gift").Recolored([.. Coral.Zip(box), .. Gold.Zip(ribbon)]);
        return opened ? art.Hiding("closed").Showing("opened") : art.Hiding("opened");
    }

    /// <summary>A tier's gift box, which opens its details when it is pressed.</summary>
    private static RectNode Gift(string kind, int tier, int look)
    {
        // Both sprites are made once and shared by the resting pictures and the moving ones, so
        // the gift that flies looks the same as the box it leaves.
        var (closed, opened) = (GiftArt(look), GiftArt(look, opened: true));
        var button = new Button(() =>
        {
            // The two calls take different numbers: the daily one the box's place counted from 1,
            // the weekly one its stars. The second daily box has look 1 and passes 2; a weekly box
            // of 200 stars passes 200.
            if (kind == "Daily") Screen.ShowRewardDetails(look + 1);
            else Screen.ShowRewardDetailsWeekly(tier);
        });
        // The opened picture is a child of the jumper, so it follows the jumper's movement.
        var jumper = new RectNode("Jumper").Sized(GiftSize, GiftSize)
            .With(new Image(closed), new Animator().State(Jump))
            .Holding(new RectNode("Open").Sized(GiftSize, GiftSize).With(new Image(opened), new GiftTween()).Hidden());
        var gift = new RectNode("Gift").Sized(GiftSize, GiftSize).Hidden().Holding(jumper);
        var rays = new RectNode("Rays").Sized(300, 300)
            .With(new Image(Sprite.Load("level/rays")) { Color = Theme.Gold.Light })
            .Playing(Turn).Hidden();
        var box = new RectNode("Box").Sized(GiftSize, GiftSize).With(new Image(closed));
        var open = new RectNode("Opened").Sized(GiftSize, GiftSize).With(new Image(opened)).Hidden();
        // The star count sits at -62 - 6 = -68, its centre just under the lower edge of the box.
        var node = new RectNode($"{kind}Gift{tier}").Sized(GiftSize, GiftSize).With(button).Holding(
            rays, box, open,
            Line($"{tier}", Theme.OnColor(36, Theme.Gold), 120).At(0, -GiftSize / 2 - 6),
            gift);
        // It goes on the outermost node because Build looks for a GiftStatus on the node that this
        // method returns.
        node.Add(new GiftStatus
        {
            myImage = box.Require<Image>(),
            unlockedObj = open,
            giftAnimator = gift,
            detailsButton = button,
            rays = rays,
            movePosY = 0,
            panelScale = PanelGiftScale,
        });
        return node;
    }

    /// <summary>
    /// Daily and Weekly are whole rows and contain their double button, so hiding a row hides both
    /// buttons, while the double button can also be hidden alone.
    /// </summary>
    private readonly record struct ClaimButtons(Node Daily, Node DailyDouble, Node Weekly, Node WeeklyDouble);

    private static RectNode RewardPanel(
        out RectNode spot, out RectNode[] slots, out Node blast, out ClaimButtons claims)
    {
        slots = [.. Enumerable.Range(0, Slots).Select(i => Slot($"Slot{i}"))];
        var sparkle = RewardTemplates.Sparkle(reach: 420, count: 24).Hidden();
        blast = sparkle;
        spot = new RectNode("GiftSpot").Sized(300, 290);
        spot.AddChild(new RectNode("Glow").Sized(520, 520)
            .With(new Image(Sprite.Load("level/rays")) { Color = Theme.Gold.Light.WithAlpha(0.8f) }).Playing(Turn));
        spot.AddChild(sparkle);

        // The double buttons are kept in variables of their own because each is needed twice:
        // inside its row and by itself in ClaimButtons.
        var dailyDouble = DoubleButton(() => Screen.DoubleReward());
        var weeklyDouble = DoubleButton(() => Screen.DoubleRewardWeekly());
        var daily = Row(24, ClaimButton(() => Screen.ClaimReward()), dailyDouble).Named("DailyButtons");
        var weekly = Row(24, ClaimButton(() => Screen.ClaimRewardWeekly()), weeklyDouble).Named("WeeklyButtons");
        claims = new ClaimButtons(daily, dailyDouble, weekly, weeklyDouble);
        return Popup("RewardPanel", Term("Quests/rewardTitle"),
            spot,
            Row(20, slots.Take(SlotsPerRow)).Named("FirstRewards"),
            Row(20, slots.Skip(SlotsPerRow)).Named("MoreRewards"),
            daily, weekly).Hidden();
    }

    /// <summary>
    /// As large as the card of a RewardItem, so a spawned item fills its slot exactly.
    /// </summary>
    private static RectNode Slot(string name) => new RectNode(name).Sized(SlotWidth, SlotHeight).Hidden();

    private static RectNode ClaimButton(Action claim) =>
        TextButton(ButtonTone.Primary, Term("Quests/claim"), claim, 330, 150).Named("Claim");

    private static RectNode DoubleButton(Action watch) =>
        TextButton(ButtonTone.Secondary, Term("double_reward"), watch, 360, 150, "ui/icon-video").Named("Double");

    /// <summary>One reward: its picture over a tag with how much of it there is.</summary>
    private static Node RewardItem()
    {
        var amount = Line("", Theme.OnColor(48, Theme.Coral), 170).At(0, 6);
        var node = Picture("ui/card", SlotWidth, SlotHeight).Holding(
            new RectNode("Icon").Sized(140, 140).At(0, 28).With(new Image { Mode = ImageMode.Fit }).As(out var icon),
            Picture("ui/tag", 190, 84).At(Anchor.Bottom, 0, 10).Holding(amount));
        // The icon and the amount start blank; this component holds both, so whoever spawns an
        // item can fill it in without searching the nodes.
        node.Add(new GiftRewardsInfo { myImage = icon.Require<Image>(), valueText = amount.Require<Label>() });
        return node;
    }

    private static RectNode DetailsPanel(out RectNode[] slots)
    {
        // One row is enough here: the tiers listed in QuestNodes have at most two rewards.
        slots = [.. Enumerable.Range(0, SlotsPerRow).Select(i => Slot($"Detail{i}"))];
        return Popup("Details", Term("Quests/detailsTitle"),
            Paragraph(Term("Quests/detailsText")),
            Row(20, slots).Named("DetailRewards"),
            PrimaryButton(Term("ok"), () => Screen.HideDetails())).Hidden();
    }
}
