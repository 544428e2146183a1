/*
 * Builds the canvas on which a chest drops in, is tapped open and gives way to reward cards. Build
 * lays out the nodes, many of them hidden, and hands those that change to a RewardUI, which the
 * buttons and the last step of the Open clip call through Controller. The chest's Animator runs
 * from Arrive into Wobble by itself. Clips find their nodes by path, so the names in Chest must
 * match those in the clips.
 */
namespace Mirvale.Rewards;

/// <summary>The chest that drops into a furnished room, and the rewards that come out of it.</summary>
public static class RewardScene
{
    /// <summary>
    /// Height of the chest's feet. The glow, rays, tap area, hint and burst are placed from it: the
    /// rays sit at -430 + 250 = -180.
    /// </summary>
    private const float Floor = -430;
    private const float ChestSize = 720;
    private const float BurstTime = 0.42f;
    /// <summary>
    /// Seconds into Open at which the chest starts to shrink away. Settle waits 1.9 - 0.42 = 1.48
    /// seconds, so the cards come down on time only if their sheet is switched on at the burst.
    /// </summary>
    private const float LeaveTime = 1.9f;

    /// <summary>The open chest is smaller, so that its ears stay clear of the cards.</summary>
    private const float OpenScale = 0.84f;

    private static readonly Clip Dim = Clip("Dim").FromOpacity(0).Fade(1, 0.25f);

    /// <summary>
    /// The fall and the growth of the shadow both take 0.3 seconds, so they end together at the
    /// landing, and the squash follows.
    /// </summary>
    private static readonly Clip Arrive = Clip(RewardUI.ChestMove)
        .On("shadow").FromScale(0.2f).Scale(1, 0.3f, Ease.InQuad)
        .On("Box").FromOffset(0, 1700).FromScale(0.9f, 1.14f).MoveY(0, 0.3f, Ease.InQuad)
        .Then().Scale(1.2f, 0.76f, 0.08f).Then().Scale(1, 0.3f, Ease.OutBack);

    /// <summary>
    /// Each round ends at height 0, rotation 0 and scale 1, the pose that Arrive leaves, so the
    /// loop restarts without a jump.
    /// </summary>
    private static readonly Clip Wobble = Clip("chestWobble")
        .On("Box").Pause(0.4f).Scale(1.05f, 0.94f, 0.12f)
        .Then().Scale(0.98f, 1.04f, 0.1f).Rotate(5, 0.1f).MoveY(26, 0.1f)
        .Then().Rotate(-5, 0.12f).Then().Rotate(3, 0.11f).MoveY(0, 0.11f, Ease.InQuad)
        .Then().Rotate(0, 0.25f, Ease.OutBack).Scale(1, 0.25f, Ease.OutBack).Pause(0.6f).Looping();

    /// <summary>
    /// Sets no starting pose, so it can take over at any point of the wobble; its own steps bring
    /// rotation and height back to 0. ChestActive is called once the shrinking is over, at 1.9 +
    /// 0.3 = 2.2 seconds.
    /// </summary>
    private static readonly Clip Open = Clip(RewardUI.ChestOpen)
        .On("Box").Scale(1.18f, 0.78f, BurstTime).Rotate(4, 0.07f).At(0.07f).Rotate(-4, 0.08f)
        .At(0.15f).Rotate(4, 0.08f).At(0.23f).Rotate(-4, 0.08f).At(0.31f).Rotate(0, 0.08f)
        .At(BurstTime).Scale(0.88f, 1.18f, 0.1f).MoveY(60, 0.14f)
        .On("Box/lid-shut").SetActive(false).On("Box/lid-open").SetActive(true)
        .Then().On("Box").Scale(OpenScale, 0.4f, Ease.OutBack).MoveY(0, 0.16f, Ease.InQuad)
        .On("shadow").Scale(OpenScale, 0.3f)
        .At(LeaveTime).Scale(0, 0.3f, Ease.InBack).On("Box").Scale(0, 0.3f, Ease.InBack)
        .Then().On("").Call<Animator>(_ => Controller.ChestActive());

    /// <summary>The cards take the emptied chest's place in the light.</summary>
    private static readonly Clip Settle = Clip("Settle").Pause(LeaveTime - BurstTime).MoveY(-480, 0.6f, Ease.InOutSine);

    private static readonly Clip Wag = Clip("Wag")
        .FromRotation(-4).Rotate(9, 0.9f, Ease.InOutSine).Then().Rotate(-4, 0.9f, Ease.InOutSine).Looping();

    private static readonly Clip Pop = Clip("Pop").FromScale(0).Scale(1, 0.35f, Ease.OutBack);
    private static readonly Clip LatePop = Clip("Pop").FromScale(0).Pause(0.3f).Scale(1, 0.3f, Ease.OutBack);
    private static readonly Clip Turn = Clip("Turn").Rotate(-360, 24, Ease.Linear).Looping();

    private static readonly Clip Pulse = Clip("Pulse")
        .Scale(1.07f, 0.6f, Ease.InOutSine).Then().Scale(1, 0.6f, Ease.InOutSine).Looping();

    private static readonly Clip Leap = Clip("Leap")
        .FromOffset(0, -480).FromScale(0.1f).MoveY(0, 0.45f, Ease.OutBack).Scale(1, 0.4f, Ease.OutBack);

    /// <summary>How far, as a share of a loop, each reward card is ahead of the one before it.</summary>
    private const float PanelStep = 0.35f;

    /// <summary>
    /// Read when a button or clip fires, not during Build, which makes the RewardUI only in its
    /// last statement. The instance must be set before the first tap.
    /// </summary>
    private static RewardUI Controller => RewardUI.instance!;

    public static Node[] Build()
    {
        (ERewardType Kind, string Term)[] kinds =
        [
            (ERewardType.InfiniteHeart, "unlimited_lives"), (ERewardType.Fish, "reward_gems"),
            (ERewardType.Tornado, "reward_booster"), (ERewardType.Glove, "reward_booster"),
            (ERewardType.Firework, "reward_booster"),
        ];
        // The array matters because panels is walked twice, for the row and for the dictionary. A
        // lazy Select would build the cards again, and RewardUI would hold ones that are not on
        // the canvas. A kind listed twice would make ToDictionary throw.
        var panels = kinds.Select((entry, place) => Panel(entry.Kind, entry.Term, place)).ToArray();
        // Goes on a node beside the chest, not on the chest itself, so the tap area keeps its
        // shape while the clips squash and turn the box.
        var open = new Button(() => Controller.TapToOpenChest());
        var canvas = Canvas.Create("Reward", new Sorting(Layers.Popups)).Holding(
            Sheet("Dusk").Playing(Dim).Holding(Scrim(), Scrim().Faded(0.8f)),
            Sheet("Waiting").Playing(Dim).As(out var waiting).Holding(
                Tinted("fx/glow", 1300, Theme.Gold.Base.WithAlpha(0.7f)).At(0, Floor + 280).Playing(Pulse),
                Ribbon("chest_title").At(0, 470)),
            new RectNode("Rays").At(0, Floor + 250).Hidden().Playing(Pop).As(out var light).Holding(
                Tinted("level/rays", 1500, Theme.Gold.Light).Playing(Turn)),
            Chest().At(0, Floor).As(out var chest),
            new RectNode("Chest").Sized(900, 1000).At(0, Floor + 240).With(open),
            Line(Term("tap_to_open"), Theme.OnColor(72, Theme.Orange), 900).At(0, Floor - 150).Hidden()
                .With(new UITweenInOut { tweenScaleUp = 1.07f, tweenTimeUp = 0.6f, tweenTimeDown = 0.6f })
                .As(out var hint),
            new RectNode("Burst").At(0, Floor + 300).Hidden().As(out var burst)
                .Holding(RewardTemplates.Confetti(), RewardTemplates.Sparkle(reach: 560, count: 26)),
            Sheet("Card").Hidden().Playing(Settle).As(out var card).Holding(
                Ribbon("chest_rewards").At(0, 745),
                Row(44, panels.Select(panel => panel.Node)).At(0, 415)),
            PrimaryButton(Term("collect"), () => Controller.ExitRewards(), 600).Named("Collect")
                .At(0, -590).Hidden().Playing(LatePop).As(out var collect),
            TextButton(ButtonTone.Secondary, Term("double_reward"), () => Controller.DoubleReward(), 600, 140,
                    "ui/icon-video")
                .Named("Double").At(0, -765).Hidden().Playing(LatePop).As(out var twice),
            NoVideoNotice().As(out var noVideo));

        return
        [
            canvas.With(new RewardUI
            {
                chest = chest,
                chestAnimator = chest.Require<Animator>(),
                tapToOpen = hint,
                openChestButton = open,
                toHide = waiting,
                card = card,
                particles = burst,
                Rays = light,
                Panels = panels.ToDictionary(panel => panel.Kind),
                collectButton = collect,
                x2RewardButton = twice,
                noAdAvailablePopup = noVideo,
            }),
        ];
    }

    /// <summary>Its origin is between its feet, so that it squashes onto the floor.</summary>
    private static RectNode Chest()
    {
        var drawing = Sprite.Load("rewards/chest");
        // The feet in the drawing's coordinates, with the origin at its centre: 30 - 720 / 2 =
        // -330.
        var feet = new Vector2(0, 30 - ChestSize / 2);
        var tail = drawing.Part("tail");
        return new RectNode("Treasure")
            .With(new Animator().State(Arrive).State(Wobble).State(Open).AtEnd(Arrive.Name, Wobble.Name))
            .Holding(
                Part("shadow", feet),
                new RectNode("Box").Holding(
                    Part("tail", tail.Joint).Playing(Wag),
                    Part("lid-open", feet).Hidden(),
                    Part("body", feet),
                    Part("lid-shut", feet)));

        RectNode Part(string id, Vector2 joint)
        {
            var part = drawing.Part(id);
            // The pivot is the joint as a share of the part's size, so the part scales and turns
            // about it. A part of 600 by 400 with its minimum at (-300, -360) and its joint at the
            // feet gets (300 / 600, 30 / 400) = (0.5, 0.075).
            return new RectNode(id).Sized(part.Size.X, part.Size.Y).Pivoted((joint - part.Place.Min) / part.Size)
                .At(joint.X - feet.X, joint.Y - feet.Y).With(new Image(part));
        }
    }

    /// <param name="place">Neighbouring cards swell and turn out of step with each other.</param>
    private static RewardPanel Panel(ERewardType kind, string nameTerm, int place)
    {
        const float width = 380, height = 420;
        // The remainder keeps the offset below 1: places 0 to 4 get 0, 0.35, 0.7, 0.05 and 0.4.
        var step = new AnimationSpeed { offset = place * PanelStep % 1 };
        var amount = Line("", Theme.OnColor(58, Theme.Coral), 270).Named("Amount").At(0, 6);
        var face = Picture("ui/card", width, height).Playing(Leap).Holding(
            Tinted("level/rays", 340, Theme.Gold.Base).At(0, 50).Playing(Turn).With(step),
            Picture(kind.Icon, 230, 230).At(0, 55).Playing(Pulse).With(new AnimationSpeed { offset = step.offset }),
            Line(Term(nameTerm), Theme.Body, width - 50).At(0, -108),
            Picture("ui/tag", 310, 104).At(Anchor.Bottom, 0, 0).Holding(amount));
        // The row holds this outer node while Leap moves the face inside it, so the jump leaves
        // the card's place in the row alone.
        return new RectNode(kind.ToString()).Sized(width, height).Hidden().Holding(face)
            .Add(new RewardPanel { Kind = kind, Amount = amount.Require<Label>() });
    }

    private static RectNode Ribbon(string term) =>
        Picture("ui/popup-ribbon", 1.125f).Playing(Pop).Holding(Line(Term(term), Theme.Title, 640).At(0, 2));

    private static RectNode Tinted(string art, float size, Color color) =>
        new RectNode("Light").Sized(size, size).With(new Image(Sprite.Load(art)) { Color = color });

    private static RectNode NoVideoNotice()
    {
        // The button's lambda captures the variable, not its value, so a tap finds the finished
        // popup and not this null.
        RectNode notice = null!;
        return notice = Popup("NoVideo", Term("no_video_title"),
            Picture("level/cat-think", 360, 360),
            Paragraph(Term("no_video_text")),
            PrimaryButton(Term("ok"), () => notice.ClosePopup())).Hidden();
    }
}
