/*
 * Builds the counters that show what a goal still needs: a picture with a number below it and a
 * tick for when it is met. The templates share one body builder, which hands back the number, icon
 * and tick nodes so that each template can wire them into its own counter component.
 */
namespace Mirvale.Board;

public static partial class GoalTemplates
{
    /// <summary>
    /// The root is 160 high, so an icon of 104 centred at 28 reaches up to 80, exactly its upper
    /// edge.
    /// </summary>
    private const float IconSize = 104;
    private const float IconY = 28;
    private const float NumberY = -52;

    /// <summary>
    /// Paths start at the counter's root, where the animator sits, so renaming "Body", "Tick" or
    /// "Icon" breaks the clip. The tick overshoots to 1.4 by 0.16 s and settles at 1 by 0.41 s.
    /// </summary>
    private static readonly Clip CounterDone = Clip(TargetCounter.CompleteClip)
        .On("Body/Tick").SetScale(0).SetRotation(-60).Scale(1.4f, 0.16f).Rotate(0, 0.3f, Ease.OutBack)
        .On("Body/Icon").Scale(1.2f, 0.16f)
        .At(0.16f).Scale(1, 0.25f, Ease.OutBack).On("Body/Tick").Scale(1, 0.25f, Ease.OutBack);

    public static readonly Template ColorCounter = new("TargetCounterColor", () =>
    {
        // One picture per colour, stacked in the same place and all hidden at first.
        Node[] icons =
        [
            .. ItemColorUtils.physiscalColors.Select(color =>
                Picture(BoardTemplates.PlainPiece(color).Name, IconSize, IconSize).Named($"{color}").Hidden()),
        ];
        return CounterBody(icons, out var number, out var aim, out var tick)
            .With(new TargetCounterColor { counter = number, nodeTarget = aim, tick = tick, icons = icons });
    });

    public static readonly Template RocketCounter = Counter("TargetCounterRocket", "pieces/red-rocket");
    public static readonly Template TimerCounter = Counter("TargetCounterTimer", "level/goal-timer");
    public static readonly Template StarsCounter = Counter("TargetCounterStars", "ui/star");

    /// <summary>The counter of a goal that has one picture.</summary>
    public static Template Counter(string name, string art) => new(name, () =>
        CounterBody([Picture(art, IconSize, IconSize)], out var number, out var aim, out var tick)
            .With(new TargetCounter { counter = number, nodeTarget = aim, tick = tick }));

    private static RectNode CounterBody(Node[] icons, out Label number, out Node aim, out Node tick)
    {
        var line = Line("", Theme.OnCream(46), IconSize + 4).Named("Number").At(0, NumberY);
        number = line.Require<Label>();
        aim = new RectNode("Icon").Sized(IconSize, IconSize).At(0, IconY).Holding(icons);
        // Shares the number's place, so the two would overlap if shown together.
        tick = Picture("ui/check", 58, 58).Named("Tick").At(0, NumberY).Hidden();

        // The row decides the size of a counter, so the pulse has a node of its own inside it.
        var body = new RectNode("Body").With(new UITweenScaleOut { debug = true }).Holding(aim, line, tick);
        return new RectNode("Counter").Sized(IconSize + 6, 160)
            .With(new ContentAnimator(CounterDone) { ignoreTimeScale = true }).Holding(body);
    }
}
