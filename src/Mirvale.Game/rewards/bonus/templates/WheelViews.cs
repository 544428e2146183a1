/*
 * Lays out the fortune wheel's page and the button that leads to it. The constructor builds the
 * popup first, catching the nodes it needs on the way, and then hands them to one SpinWheel
 * component, beside a SpinWheelAssistant that holds the prizes. Slot and light are templates, and
 * the wheel gets the slot by its name, so Templates has to be registered along with Page and
 * Sounds. The static clips are bound to their nodes through clip players, which the components
 * receive ready-made. OpenButton stands apart from any instance and keeps its own badge up to
 * date.
 */
using static Mirvale.LevelScreen.LevelLooks;
using Type = Mirvale.Rewards.SpinWheelAssistant.Reward.Type;

namespace Mirvale.Rewards;

/// <summary>The page of the fortune wheel, its slot and its lights, and the button that opens it.</summary>
internal sealed class WheelViews
{
    private const float RimSize = 760;
    private const float WheelY = -34;
    /// <summary>
    /// Spread evenly, 24 lights on a radius of 333 stand about 87 units apart (2π × 333 / 24),
    /// which leaves some 25 between bulbs 62 wide. More lights or a smaller radius eats into that
    /// gap.
    /// </summary>
    private const int Dots = 24;
    private const float DotRadius = 333;
    private const float WedgeWidth = 180, WedgeHeight = 316;

    // The pointer turns on its bolt, which stands so far above the wheel's centre that the tip reaches the slots.
    private const float PointerBolt = 406;

    /// <summary>
    /// Ends at angle 0, so the pointer is back at rest for the next flick; the return overshoots a
    /// little through OutBack.
    /// </summary>
    private static readonly Clip Flick = Clip(SpinWheel.PointerFlick)
        .Rotate(16, 0.035f, Ease.OutQuad).Then().Rotate(0, 0.2f, Ease.OutBack);

    /// <summary>
    /// The swings shrink from 22 to 8 and end at offset 0 and scale 1, so the line of text is left
    /// where it stood however often this plays.
    /// </summary>
    private static readonly Clip Shake = Clip(SpinWheel.ShortOfSpins)
        .Scale(1.15f, 0.06f).MoveX(-22, 0.06f).Then().MoveX(20, 0.09f).Then().MoveX(-14, 0.08f)
        .Then().MoveX(8, 0.07f).Then().MoveX(0, 0.06f).Scale(1, 0.2f);

    /// <summary>
    /// Each At(0) goes back to the clip's start, so sparkle, glow and icon play together. The
    /// sparkle is switched off before it is switched on because nothing here hides it afterwards,
    /// and a second win on the same slot would otherwise not enable it anew. "Glow" and "Icon" must
    /// match the names given in BuildSlot.
    /// </summary>
    private static readonly Clip Won = Clip(SpinWhellItem.WinClip)
        .On("Sparkle").SetActive(false).At(0.02f).SetActive(true)
        .On("Glow").At(0).Fade(0.9f, 0.08f).Pause(0.2f).Fade(0.35f, 0.2f).Then().Fade(0.9f, 0.08f).Pause(0.2f)
        .Fade(0.35f, 0.2f).Then().Fade(0.9f, 0.08f).Pause(0.3f).Fade(0, 0.5f)
        .On("Icon").At(0).Scale(1.4f, 0.16f, Ease.OutBack).Then().Scale(1.15f, 0.25f).Pause(0.5f)
        .Scale(1, 0.3f, Ease.InOutSine);

    /// <summary>
    /// The pause comes first, so the ticket hangs still for 2.6 seconds before each wobble of the
    /// loop.
    /// </summary>
    private static readonly Clip Wobble = Clip("Wobble")
        .Pause(2.6f).Rotate(-10, 0.12f, Ease.InOutSine).Then().Rotate(8, 0.16f, Ease.InOutSine)
        .Then().Rotate(0, 0.3f, Ease.OutBack).Looping();

    /// <summary>One slot, which the wheel fills and turns into place.</summary>
    public static readonly Template Slot = new("SpinWheelItem", BuildSlot);

    /// <summary>A light; the first of a ring makes the others from this.</summary>
    public static readonly Template Dot = new("SpinWheelDot", () => Picture("wheel/bulb-off", 62, 62).With(
        new SpinWheelDot
        {
            count = Dots,
            unlitSprite = Sprite.Load("wheel/bulb-off"),
            litSprite = Sprite.Load("wheel/bulb-on"),
        }));

    public WheelViews()
    {
        var popup = Popup("SpinWheel", Term("wheel_title"),
                Stage(RimSize + 80, Wheel(out var disc, out var pointer).At(0, WheelY)),
                SpinButton().As(out var spin),
                Line("", Theme.Small, PopupContentWidth).Named("DailySpin").As(out var daily)
                    .With(new ClipPlayer(Shake) { Unscaled = true }, out var shake),
                TextButton(ButtonTone.Teal, Term("wheel_video_spin"), null, 520, 130, "ui/icon-video")
                    .Named("RewardedSpin").As(out var video),
                Line("", Theme.Small, PopupContentWidth).Named("RewardedSpinTimer").Hidden().As(out var videoTimer))
            .Closable(() => UIAssistant.main.ShowPageWhenStill(PageNames.Start));
        // The video spin can be asked for only while a network has a video ready.
        popup.With(new ItemMask
        {
            A = "Ready Rewarded Ad",
            mustBe = Comparer.ComparisonOperator.Greater,
            B = 0,
            action = ItemMask.ComparisonAction.LockButton,
            allChild = false,
            targets = [video],
        });
        // An empty node 80 units below the popup's lower edge. The same tag object goes to the
        // node and to SpinWheel, so the wheel can find this place without a search.
        var bottom = new ObjectTag { tag = "BottomDeep" };
        popup.AddChild(new RectNode("BottomDeep").At(Anchor.Bottom, 0, -80).With(bottom));

        // The second name of each pair must be one that Sounds registers. The limit to a session
        // is lifted because the wheel is opened from the start panel.
        var sound = new ContentSound(
            ("Tick", "WheelTick"), ("ButtonSuccess", "WheelGo"), ("ButtonFailed", "WheelRefused"))
        {
            onlyDuringSession = false,
        };
        // The out variables are filled while the popup is built, so this has to come after it.
        // Each Require asks the node for a component that its builder must have added.
        Panel = LevelLooks.Panel(popup.With(sound, new SpinWheelAssistant { rewards = Prizes() }, new SpinWheel
        {
            spinButton = spin,
            wheel = disc,
            notEnoughSpins = shake,
            rewardedSpinButton = video.Require<Button>(),
            rewardedSpinTimer = videoTimer.Require<Label>(),
            dailySpinTimer = daily.Require<Label>(),
            slotContent = Slot.Name,
            sound = sound,
            bottom = bottom,
            pointer = pointer.Require<ClipPlayer>(),
        }));
    }

    public CPanel Panel { get; }

    /// <summary>
    /// A new page object on each read, but around the same panel, which is built once for each
    /// WheelViews.
    /// </summary>
    public UIAssistant.Page Page => new() { name = SpinWheel.PageName, panels = [Panel] };

    public static IEnumerable<Template> Templates => [Slot, Dot];

    public static IEnumerable<AudioAssistant.Sound> Sounds =>
    [
        Sound("WheelTick", "wheel-tick"), Sound("WheelGo", "wheel-go"), Sound("WheelRefused", "wheel-refused"),
        Sound("RewardedAd", "mystery"),
    ];

    /// <summary>For the start panel: it opens the wheel, and its badge shows how many spins are waiting.</summary>
    public static RectNode OpenButton()
    {
        var badge = Picture("ui/badge", 84, 84).At(66, 62).With(new SpinBadge()).Holding(
            Line("", Theme.OnColor(46, Theme.Red), 70).At(0, 3).With(new ItemCounter { itemID = ItemID.spin }));
        var button = RoundButton("OpenWheel", "wheel/ticket", OpenWheel, 190).Holding(badge);
        // Only the ticket picture wobbles, so the button's face and the badge hold still. The path
        // relies on the nodes that RoundButton makes from the picture's name.
        button.Find("Face/ticket")!.Playing(Wobble);
        return Column(0, button, Line(Term("wheel_button"), Theme.OnColor(40, Theme.Coral), 240));
    }

    // Slot 0 stands under the pointer when the wheel is at rest, and the others follow counter-clockwise.
    private static List<SpinWheelAssistant.Reward> Prizes() =>
    [
        Prize(ItemID.coin, 50, Type.Unique, 2, "ui/gem"),
        Prize(ItemID.glove, 1, Type.Regular, 12, "ui/booster-glove"),
        Prize(ItemID.spin, 1, Type.Regular, 8, "wheel/ticket"),
        Prize(ItemID.coin, 10, Type.Regular, 16, "ui/gem"),
        Prize(ItemID.firework, 1, Type.Rare, 6, "ui/booster-firework"),
        Prize(ItemID.paint, 1, Type.Regular, 10, "ui/booster-paint"),
        Prize(ItemID.tornado, 1, Type.Regular, 10, "ui/booster-tornado"),
        Prize(ItemID.coin, 20, Type.Rare, 8, "ui/gem"),
        Prize(ItemID.pearl, 1, Type.Regular, 8, "ui/booster-pearl"),
        Prize(ItemID.extramoves, 1, Type.Regular, 10, "ui/booster-moves"),
        Prize(ItemID.surprise, 2, Type.Rare, 5, "ui/booster-surprise"),
        Prize(ItemID.glove, 3, Type.Regular, 5, "ui/booster-glove"),
    ];

    /// <summary>
    /// The weights in Prizes add up to 100, so as relative shares the 50 coins with weight 2 have 2
    /// in 100 and the 10 coins with weight 16 have 16. Changing one weight alone shifts the share
    /// of all the others.
    /// </summary>
    private static SpinWheelAssistant.Reward Prize(ItemID item, int count, Type type, float weight, string icon) =>
        new() { item = item, count = count, type = type, weight = weight, icon = Sprite.Load(icon) };

    /// <summary>The disc turns between the rim's back and its front, under the hub and the pointer.</summary>
    private static RectNode Wheel(out RectNode disc, out RectNode pointer)
    {
        var rim = Sprite.Load("wheel/rim");
        // Left empty and without a size here; the slots go in later and turn about its origin, the
        // wheel's centre.
        disc = new RectNode("Disc");
        // The pivot lies 98/150 of the way up the picture, about 112 of its 172 units. With the
        // bolt at 406 the tip hangs at about 294, inside the wedges, whose outer edge is at 314.
        // Moving the bolt or resizing the picture changes that overlap.
        pointer = Picture("wheel/pointer", 126, 172).Pivoted(new Vector2(0.5f, 98f / 150)).At(0, PointerBolt)
            .With(new ClipPlayer(Flick) { Unscaled = true });
        // The lights hang beside the disc and not in it, so they stay in place while it turns.
        // Only the top one is built here.
        var ring = new RectNode("Lights");
        ring.AddChild(((RectNode)Dot.Build()).At(0, DotRadius));
        return new RectNode("Wheel").Sized(RimSize, RimSize).Holding(
            new RectNode("Back").Sized(RimSize, RimSize).With(new Image(rim.Layer("back"))),
            disc,
            new RectNode("Front").Sized(RimSize, RimSize).With(new Image(rim.Layer("front"))),
            ring,
            Picture("wheel/hub", 160, 160),
            pointer);
    }

    private static RectNode SpinButton()
    {
        // This badge has no SpinBadge, so unlike the one on the open button it is not switched off
        // when no spins are left.
        var badge = Picture("ui/badge", 100, 100).At(262, 62).Holding(
            Line("", Theme.OnColor(54, Theme.Red), 84).At(0, 4).With(new ItemCounter { itemID = ItemID.spin }));
        return TextButton(ButtonTone.Primary, Term("spin"), null, 560, 170, "wheel/ticket").Named("Spin")
            .Holding(badge);
    }

    private static RectNode BuildSlot()
    {
        // The slot's origin is the wheel's centre and everything in it lies straight above, so
        // turning the slot carries counter, icon and wedge around together. The wedge reaches from
        // -2 to 314, which lets the inner ends overlap slightly under the hub.
        var counter = Line("", new TextStyle(48, Color.White).Outlined(Theme.Coral.Outline), 70).At(0, 128);
        var icon = Picture("ui/gem", 100, 100).Named("Icon").At(0, 214);
        var sparkle = RewardTemplates.Sparkle(reach: 120, count: 10).At(0, 214).Hidden();
        var slot = new RectNode("Slot").Holding(
            Picture("wheel/wedge", WedgeWidth, WedgeHeight).At(0, WedgeHeight / 2 - 2).As(out var wedge),
            Picture("wheel/glow", WedgeWidth, WedgeHeight).Named("Glow").At(0, WedgeHeight / 2 - 2).Faded(0),
            icon, counter, sparkle);
        // Unscaled time lets the win play on even while the game's time stands still.
        return slot.With(new ClipPlayer(Won) { Unscaled = true }, out var animation).With(new SpinWhellItem
        {
            counter = counter.Require<Label>(),
            icon = icon.Require<Image>(),
            background = wedge.Require<Image>(),
            evenColor = Theme.Coral,
            oddColor = Theme.Teal,
            rareColor = Theme.Purple,
            uniqueColor = Theme.Gold,
            animation = animation,
            collectionEffect = GoalTemplates.FlyingIcon.Part<CollectionEffect>(),
        });
    }

    private static void OpenWheel() => UIAssistant.main.ShowPageWhenStill(SpinWheel.PageName);

    private static AudioAssistant.Sound Sound(string name, string file) =>
        new() { name = name, clips = [AudioClip.Load($"rewards/{file}")] };

    /// <summary>Shows the badge while there is a spin to take.</summary>
    private sealed class SpinBadge : Component
    {
        /// <summary>
        /// Listens from creation to destruction and not just while enabled, because Refresh
        /// switches off its own node; a hidden badge must still hear of a new spin to come back.
        /// </summary>
        protected override void OnCreate() => ItemCounter.refresh.AddListener(Refresh);

        protected override void OnEnable() => Refresh();

        protected override void OnDestroy() => ItemCounter.refresh.RemoveListener(Refresh);

        /// <summary>
        /// Without a current user the comparison is with null, which is false, so the badge stays
        /// hidden.
        /// </summary>
        private void Refresh() => Node.Active = CurrentUser.instance?[ItemID.spin] > 0;
    }
}
