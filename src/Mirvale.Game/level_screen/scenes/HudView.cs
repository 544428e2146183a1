/*
 * Builds what surrounds the board and exposes the parts that other code shows, hides or places.
 * The constructor makes the pause button with its veil and then Panel, which holds the counters,
 * that button and the boosters. Panel has no show or hide clip, so it comes and goes at once, and
 * Arrive animates its contents instead. The blockers, ForceWin and Notification are not children
 * of Panel and have to be placed separately.
 */
using static Mirvale.LevelScreen.LevelLooks;

namespace Mirvale.LevelScreen;

/// <summary>What surrounds the board: goals, moves and score above it, the pause button and boosters below.</summary>
internal sealed class HudView
{
    /// <summary>Room for the board's frame on every side, the counters above and the buttons below.</summary>
    public static readonly Insets BoardMargins = new(34, 400, 34, 270);

    /// <summary>
    /// Finds its targets by node name. Top is 360 high and touches the upper edge, so an offset of
    /// 400 starts it off screen; the pause button grows a quarter of a second later.
    /// </summary>
    private static readonly Clip Arrive = Clip("Arrive")
        .On("Top").FromOffset(0, 400).MoveY(0, 0.5f, Ease.OutBack)
        .On("PauseButton").FromScale(0).At(0.25f).Scale(1, 0.35f, Ease.OutBack);

    private static readonly Clip Bump = Clip(MovesBadge.Bump)
        .Scale(1.14f, 1.08f, 0.07f).Then().Scale(1, 0.25f, Ease.OutBack);

    /// <summary>
    /// Ends at rotation 0 and scale 1, followed by a pause, so each loop starts from rest.
    /// </summary>
    private static readonly Clip Fret = Clip(MovesBadge.Fret)
        .Scale(1.07f, 0.12f).Rotate(5, 0.08f).Then().Rotate(-5, 0.12f).Then().Rotate(3, 0.1f)
        .Then().Rotate(0, 0.15f).Scale(1, 0.25f).Pause(0.8f).Looping();

    /// <summary>
    /// Clear for the first 0.3 seconds, so a veil shown for less than that is not seen.
    /// </summary>
    private static readonly Clip VeilIn = Clip("VeilIn").FromOpacity(0).Pause(0.3f).Fade(1, 0.25f);

    private static readonly Clip ForceWinIn = Clip("ForceWinIn").FromScale(0).Scale(1, 0.3f, Ease.OutBack);
    private static readonly Clip ForceWinOut = Clip("ForceWinOut").Scale(0, 0.2f, Ease.InQuad);

    private static readonly Clip Toast = Clip("Toast")
        .FromScale(0.5f).FromOpacity(0).Scale(1, 0.3f, Ease.OutBack).Fade(1, 0.12f)
        .At(1.75f).Fade(0, 0.25f).MoveY(30, 0.25f);

    public HudView()
    {
        PauseVeil = Picture("ui/button-round", 150, 150).Named("PauseVeil").Hidden().Playing(VeilIn);
        PauseVeil.Require<Image>().Color = Theme.Shadow.WithAlpha(0.3f);
        PauseButton = RoundButton("PauseButton", "ui/icon-pause", () => Controller.Pause())
            .At(Anchor.BottomLeft, 116, 116);
        // Hung on the face rather than on the button, so that it moves with the face.
        PauseButton.Find("Face")!.AddChild(PauseVeil);

        // Across the 1080 of Top, the goals take -524 to -124 and the moves -97 to 153, which
        // leaves the right side to the ring centred at 356.
        Panel = PlainPanel(Sheet("Field").Playing(Arrive).Holding(
            new RectNode("Top").Sized(1080, 360).At(Anchor.Top, 0, -180).Holding(
                Goals().At(-324, -22), Moves().At(28, 0), LevelWidgets.ScoreRing().At(356, -8)),
            PauseButton, BoosterViews.Build()));
    }

    public CPanel Panel { get; }
    public RectNode PauseButton { get; }
    public RectNode PauseVeil { get; }
    public RectNode BoardBlocker { get; } = Sheet("BoardBlocker").With(new Blocker()).Hidden();
    public RectNode BoosterBlocker { get; } = Sheet("BoosterBlocker").With(new Blocker()).Hidden();

    public RectNode ForceWin { get; } = new RectNode("ForceWin").At(Anchor.Bottom, 0, 290).Hidden().Holding(
        TextButton(ButtonTone.Primary, Term("finish_now"), () => Controller.ForceWin(), icon: "ui/icon-play")
            .With(new Animator().State(ForceWinIn).State(ForceWinOut)));

    /// <summary>A message between the counters and the board, where it hides no piece.</summary>
    public RectNode Notification { get; } = Picture("ui/tag", 620, 110).Named("Notification").At(Anchor.Top, 0, -410)
        .Hidden().With(ClipPlayer.Playing(Toast)).Holding(Line("", Theme.OnColor(58, Theme.Coral), 560).At(0, 7));

    private static RectNode Goals() => Picture("level/goals-panel", 400, 226).Named("Goals").Holding(
        LevelWidgets.GoalRow().At(0, -4),
        Tag(Term("goals"), 210).At(Anchor.Top, 0, -2));

    private static RectNode Moves()
    {
        // Bump and Fret both change scale, so they play on separate nodes: the badge bumps inside
        // the outer node that frets, and neither overwrites the other.
        var badge = Picture("level/moves-badge").With(new ClipPlayer(Bump), out var bumper).Holding(
            Line(Term("moves"), Theme.OnColor(42, Theme.Teal), 190).At(0, 41),
            Line("", Theme.OnColor(104, Theme.Teal), 190).Named("MovesLeft").At(0, -37).As(out var number));
        return new RectNode("Moves").Sized(250, 270).Holding(badge)
            .With(new ClipPlayer(Fret), out var fretter)
            .With(new MovesBadge
            {
                Number = number.Require<Label>(),
                WarningColor = Theme.Yellow.Base,
                Bumper = bumper,
                Fretter = fretter,
            });
    }
}
