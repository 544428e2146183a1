/*
 * Builds what a level can end with: the banner for reached goals, the win and lose panels, the
 * lives notice and the notice that more levels are coming. The static clips animate parts by node
 * name, so names given in the layouts must match those in the clips. Property initialisers make
 * Lives, Banner and ComingSoon before the constructor body builds Win and Lose. LevelScene then
 * places them all and passes the parts that change to gui_script.
 */
using static Mirvale.LevelScreen.LevelLooks;

namespace Mirvale.LevelScreen;

/// <summary>The ends of a level: the banner, the win page, the lives notice and the lose page.</summary>
internal sealed class ResultViews
{
    /// <summary>
    /// Hearts are numbered from 0, so five of them carry the numbers 0 to 4.
    /// </summary>
    private const int HeartCount = 5;

    // High enough for the leaderboard to fit below the window.
    private const float WinWindowY = 26;

    private static readonly Color[] ConfettiColors =
        [Theme.Red.Base, Theme.Green.Base, Theme.Blue.Base, Theme.Yellow.Base, Theme.Purple.Base, Theme.Pink.Base];

    // The rule goes on as soon as the panels are still, so the time to read the banner is part of its clip.
    private static readonly Clip BannerShow = Clip(PopupShow.Name)
        .On("Scrim").FromOpacity(0).Fade(0.7f, 0.2f)
        .On("Ribbon").FromScale(1, 0).Scale(1, 0.22f, Ease.OutBack)
        .On("Words").FromOffset(1300, 0).At(0.08f).MoveX(0, 0.4f, Ease.OutBack)
        .On("Cat").FromScale(0).At(0.2f).Scale(1, 0.4f, Ease.OutBack)
        .Pause(0.7f);

    /// <summary>
    /// Takes over where BannerShow stops: the scrim starts at 0.7, and the words, which came in
    /// from the right at 1300, leave to the left at -1300.
    /// </summary>
    private static readonly Clip BannerHide = Clip(PopupHide.Name)
        .On("Scrim").FromOpacity(0.7f).Fade(0, 0.26f)
        .On("Words").MoveX(-1300, 0.22f, Ease.InQuad).On("Cat").Scale(0, 0.15f, Ease.InQuad)
        .At(0.12f).On("Ribbon").Scale(1, 0, 0.14f, Ease.InQuad);

    /// <summary>
    /// The cat crouches, stretches while rising 34, drops, flattens on landing and recovers. It
    /// ends at height 0 and scale 1, so the loop closes without a jerk.
    /// </summary>
    private static readonly Clip Jump = Clip("Jump")
        .Scale(1.06f, 0.92f, 0.14f).Then().Scale(0.97f, 1.04f, 0.22f).MoveY(34, 0.22f)
        .Then().MoveY(0, 0.18f, Ease.InQuad).Then().Scale(1.05f, 0.95f, 0.07f).Then().Scale(1, 0.25f, Ease.OutBack)
        .Pause(0.5f).Looping();

    /// <summary>
    /// Held at scale 0 for 0.9 seconds, so the reward pops up after the rest of the card is in
    /// view.
    /// </summary>
    private static readonly Clip Prize = Clip("Prize").FromScale(0).Pause(0.9f).Scale(1, 0.4f, Ease.OutBack);

    /// <summary>
    /// The heart swells from 0.45 to 0.6 seconds, changes to the broken sprite at its largest,
    /// waits until 0.95, then rises down the screen, turning and fading, until 1.5.
    /// </summary>
    private static readonly Clip Lost = Clip("Lost")
        .Pause(0.45f).Scale(1.3f, 0.15f).Then().SetSprite(Sprite.Load("level/heart-broken"))
        .Pause(0.35f).MoveY(-150, 0.55f, Ease.InQuad).Rotate(-25, 0.55f).Fade(0, 0.55f, Ease.InQuad);

    public ResultViews()
    {
        // The title is empty because LevelScene gives its label to gui_script. The leaderboard
        // strip is centred half its height plus 28 from the window's bottom edge, which is why the
        // window itself is moved up afterwards.
        Win = Panel(Popup("WinPopup", "",
                LevelWidgets.ResultStars(),
                Stage(400,
                    Sunburst(560).At(0, 40),
                    Picture("level/cat-cheer", 370, 370).Pivoted(Anchor.Bottom).At(0, -150).Playing(Jump),
                    Line(Term("well_done"), Theme.OnColor(72, Theme.Orange), PopupContentWidth).At(0, -165)
                        .With(new UIAnimationIssue())),
                Winnings(out var coins),
                GoButton(Term("next_level"), () => Controller.StartLevelNext(), "ui/icon-play"),
                HomeButton())
            .Holding(Confetti(), LeaderboardNodes.Strip().At(Anchor.Bottom, 0, LeaderboardNodes.StripHeight / 2 + 28))
            .With(new UIWin()));
        Coins = coins;
        ((RectNode)WindowOf(Win)).At(0, WinWindowY);

        // Made before Lose, which holds it, and kept as a property because gui_script receives the
        // same node as loseRestartButton.
        Retry = GoButton(Term("try_again"), () => Controller.RestartLevel(), "ui/icon-restart");
        Lose = Panel(Popup(CPanel.LosePopup, "",
            Cat("sad", 400),
            Line(Term("level_failed"), Theme.OnCream(60), PopupContentWidth),
            GoalCard(Term("still_needed"), PreviewType.Current),
            Retry,
            HomeButton()));
    }

    public CPanel Win { get; }
    public CPanel Lose { get; }
    public Label Coins { get; }
    public RectNode Retry { get; }
    public RectNode Lives { get; } = LivesNotice();

    /// <summary>
    /// "Cat", "Ribbon" and "Words" are the names that BannerShow and BannerHide look for. The cat
    /// comes before the ribbon, so the ribbon is drawn over its feet.
    /// </summary>
    public CPanel Banner { get; } = Panel(Sheet(CPanel.TargetIsReached).Holding(
        Scrim(),
        Picture("level/cat-cheer", 420, 420).Named("Cat").Pivoted(Anchor.Bottom).At(0, 50),
        Picture("level/banner", 1500, 260).Named("Ribbon"),
        Line(Term("goals_reached"), Theme.OnColor(96, Theme.Coral), 980).Named("Words").At(0, 8))
        .With(new ClipPlayer(BannerShow, BannerHide)));

    public RectNode ComingSoon { get; } = Popup("ComingSoon", Term("more_levels_title"),
        Cat("cheer", 400),
        Paragraph(Term("more_levels_text")),
        MoreGamesScene.CompletePanel(),
        GoButton(Term("ok"), () => Controller.OkayOnNewLevelsComingSoon())).Hidden();

    /// <summary>
    /// Hands out the label of the reward amount, which reaches gui_script through Coins. The amount
    /// sits inside the "Prize" node, so it grows together with the icon.
    /// </summary>
    private static RectNode Winnings(out Label coins)
    {
        var amount = Line("1", Theme.OnCream(64), 70);
        coins = amount.Require<Label>();
        return Picture("ui/card", PopupContentWidth, 190).Holding(
            Line(Term("score"), Theme.Small, 300).At(-160, 48),
            LevelWidgets.ScoreLabel().Scaled(0.8f).At(-160, -22),
            Line(Term("reward"), Theme.Small, 280).At(190, 48),
            new RectNode("Prize").At(190, -24).Playing(Prize)
                .Holding(RewardIcon(), amount.At(45, 0)));
    }

    private static RectNode RewardIcon()
    {
        var icon = Picture(MemoryIcons.NormalIconName, 96, 96).At(-40, 0);
        return icon.With(new MemoryIcons { myImage = icon.Require<Image>() });
    }

    /// <summary>
    /// A burst of 36 pieces and 18 a second for 2.5 seconds make about 81 in one run. Unscaled time
    /// keeps them falling even if the game's time is stopped.
    /// </summary>
    private static RectNode Confetti() => new RectNode("Confetti").At(Anchor.Top, 0, 40).With(
        new ParticleEmitter(Sprite.Load("fx/confetti"))
        {
            UsesUnscaledTime = true,
            Duration = 2.5f,
            Bursts = [new Burst(36)],
            Rate = 18,
            Shape = EmitterShape.Box(1200, 40, direction: -90, angle: 60),
            Lifetime = (3, 4.5f),
            Speed = (200, 1100),
            Gravity = 520,
            Drag = 1.1f,
            Size = (34, 58),
            Rotation = (0, 360),
            Spin = (-260, 260),
            StartColors = ConfettiColors,
        });

    private static RectNode LivesNotice()
    {
        const float size = 124;
        // Each heart also follows the profile's count, so that the life on its way back fades in as it refills.
        var hearts = Enumerable.Range(0, HeartCount).Select(number => Picture("ui/heart", size, size)
                .With(new ClipPlayer(Lost)).As(out var heart)
                .With(new Heart { number = number, image = heart.Require<Image>() }))
            .ToList();
        // The hearts are already a list here because they are used twice, in the row and in
        // UpdateLives. A lazy query would build a second set, and UpdateLives would then hold
        // hearts that are not on screen.
        return Popup("Lives", Term("oh_no"),
                Cat("sad", 360),
                Line(Term("lives_left"), Theme.Body, PopupContentWidth),
                Row(14, hearts.Select(heart => Hollow(size).Holding(heart))))
            .With(new UpdateLives { lives = hearts }).Hidden();
    }

    /// <summary>
    /// Has the same size as the heart it holds, so it is covered until that heart breaks away and
    /// leaves a faint shape in its place.
    /// </summary>
    private static RectNode Hollow(float size) => new RectNode("Hollow").Sized(size, size)
        .With(new Image(Sprite.Load("ui/heart")) { Color = Theme.Cream.Outline.WithAlpha(0.25f) });
}
