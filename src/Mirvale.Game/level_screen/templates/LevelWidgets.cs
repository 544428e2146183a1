namespace Mirvale.LevelScreen;

/// <summary>The goal and score widgets that the level's pages are built from.</summary>
public static class LevelWidgets
{
    private const float RingSize = 290;

    /// <summary>The width across which the notches sit on the ring's groove.</summary>
    private const float NotchSpan = 238;

    private static readonly Clip StarPop = Clip("Pop").Call(_ => AudioAssistant.Shot("Star")).Call(Burst)
        .On("Star").SetScale(0).SetRotation(-120).Scale(1.8f, 0.22f).Rotate(0, 0.4f, Ease.OutBack)
        .At(0.22f).Scale(1, 0.3f, Ease.OutBack);

    private static readonly Clip Praise = Clip("Praise")
        .On("Words").SetOpacity(1).SetScale(0.2f).SetRotation(-14).Scale(1, 0.3f, Ease.OutBack).Rotate(4, 0.3f)
        .Pause(0.45f).MoveY(90, 0.25f, Ease.InQuad).Fade(0, 0.25f)
        .At(0).On("Sparkle").Call(Burst);

    /// <summary>The score as a ring around the cat, with its three stars and the rolling number; 300 by 340.</summary>
    public static RectNode ScoreRing()
    {
        var fill = Picture("level/ring-fill", RingSize, RingSize);
        var image = fill.Require<Image>();
        (image.FillDirection, image.FillAmount) = (FillDirection.Clockwise, 0);

        const float ringY = 28;
        var number = Line("0", Theme.OnColor(42, Theme.Coral), 160).At(0, 5);
        return new RectNode("ScoreRing").Sized(300, 340).Holding(
            new RectNode("Ring").At(0, ringY).Holding(
                Picture("level/ring-track", RingSize, RingSize),
                fill.With(new ScoreBar { image = image }),
                Picture("level/ring-cat", RingSize, RingSize)),
            Picture("ui/tag", 200, 72).At(0, -146).Holding(Rolling(number)),
            new RectNode("Notches").Sized(NotchSpan, NotchSpan).At(0, ringY)
                .Holding(Notch(StarType.First), Notch(StarType.Second), Notch(StarType.Third)));
    }

    /// <summary>The counters of the running level, for the inside of the goals panel.</summary>
    public static RectNode GoalRow(float width = 336, float height = 156) =>
        new RectNode("GoalRow").Sized(width, height).With(new FittedRow(), new TargetPanel());

    /// <summary>The goals of the selected level, large, for a pop-up.</summary>
    public static RectNode GoalPreview(PreviewType type, float width = 620, float height = 230) =>
        new RectNode("GoalPreview").Sized(width, height).With(new FittedRow(), new TargetPanelPreview { type = type });

    /// <summary>Three big stars, of which the earned ones land one after another; 660 by 280.</summary>
    public static RectNode ResultStars(bool fromCurrentScore = true) => new RectNode("ResultStars").Sized(660, 280)
        .Holding(
            StarSeat(size: 210, delay: 0.4f, out var first).At(-218, -28).Turned(14),
            StarSeat(size: 210, delay: 1.2f, out var third).At(218, -28).Turned(-14),
            StarSeat(size: 256, delay: 0.8f, out var second).At(0, 12))
        .With(new ScoreStar { star1 = first, star2 = second, star3 = third, fromCurrentScore = fromCurrentScore });

    /// <summary>The running level's score, large, for a pop-up.</summary>
    public static RectNode ScoreLabel() => Rolling(Line("0", Theme.OnColor(88, Theme.Gold), 520).Named("Score"));

    /// <summary>The praise for a fine move. It has to stay switched on, and is unseen until it plays.</summary>
    public static RectNode FeedbackPopup()
    {
        var words = Line("", Theme.OnColor(132, Theme.Coral) with { Color = Theme.Gold.Light }, 940)
            .Sized(940, 360).Named("Words").Faded(0);
        var player = new ClipPlayer(Praise) { Unscaled = true };

        // At the board's upper edge, where it hides little of the move that it praises.
        return new RectNode("Feedback").Sized(940, 360).At(0, 470)
            .With(player, new Feedback { animation = player, text = words.Require<Label>() })
            .Holding(Sparkle(reach: 420, count: 14).At(0, 40), words);
    }

    /// <summary>Golden stars that fly outwards, in canvas units, whenever <see cref="Burst"/> is called.</summary>
    private static RectNode Sparkle(float reach, int count)
    {
        var sparkle = RewardTemplates.Sparkle(reach, count, smallest: 30, longestLife: 0.7f);
        var emitter = sparkle.Require<ParticleEmitter>();
        emitter.PlaysOnEnable = false;
        emitter.UsesUnscaledTime = true;
        return sparkle;
    }

    private static void Burst(Node node) => node.GetBelow<ParticleEmitter>()?.Play();

    private static RectNode Rolling(RectNode number) =>
        number.With(new ScoreCounter { label = number.Require<Label>() });

    private static RectNode Notch(StarType type)
    {
        const float size = 74;
        var star = Picture("ui/star", size, size).Named("Star");
        var player = new ClipPlayer(StarPop) { Unscaled = true };
        return new RectNode($"{type}Star").Sized(size, size)
            .Holding(Picture("ui/star-empty", size - 6, size - 6), Sparkle(reach: 110, count: 10), star)
            .With(
                player,
                new ScoreBarNotch { star = type },
                new ScoreBarStar { starType = type, anim = player, image = star.Require<Image>() });
    }

    private static RectNode StarSeat(float size, float delay, out Node earned)
    {
        var landing = Clip("Land").On("Star").SetOpacity(0).SetScale(2.6f).SetRotation(-50)
            .At(delay).Fade(1, 0.12f).Scale(0.86f, 0.24f, Ease.InQuad).Rotate(0, 0.24f)
            .Then().Scale(1, 0.3f, Ease.OutBack).On("").Call(Burst).Call(_ => AudioAssistant.Shot("Star"));
        earned = new RectNode("Earned").Hidden().Playing(landing)
            .Holding(Sparkle(reach: size * 1.1f, count: 14), Picture("ui/star", size, size).Named("Star"));
        return new RectNode("Seat").Sized(size, size).Holding(Picture("ui/star-empty", size - 12, size - 12), earned);
    }
}
