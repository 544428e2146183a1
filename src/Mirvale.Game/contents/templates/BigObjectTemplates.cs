/*
 * Builds the node trees, clips and effects of the bears and the shell as templates, each a name
 * with a factory. The factories draw on other templates through Prototype: a bear takes its burst,
 * the shell its pearl's flight, the goal its counter. Clips reach nodes by paths such as Icon/Lid,
 * and cues tie clips to sounds, so a renamed node or cue must change at both ends.
 */
using static Mirvale.Board.Fx;
using static Mirvale.Board.PieceClips;

namespace Mirvale.Contents;

/// <summary>The gummy bears with their goal, and the shell.</summary>
public static class BigObjectTemplates
{
    private const float Cell = PieceLook.CellSize;

    /// <summary>The scale at which a bear is as large as the picture on its counter.</summary>
    private const float CounterScale = 0.34f;

    private static readonly Sprite BearPicture = Sprite.Load("pieces/gummy-bear"),
        ShellPicture = Sprite.Load("pieces/shell");

    /// <summary>
    /// Inside this class Shell means the template field, hence Contents.Shell for the type. Each
    /// At(0) goes back to the start, so icon, lid and pearl move together. The pearl is gone at
    /// once and begins to grow only at 0.3 seconds, to be whole at 0.6.
    /// </summary>
    private static readonly Clip Opening = OnIcon(Contents.Shell.HitCue)
        .Scale(1.06f, 0.92f, 0.06f).Stagger(0.06f).Scale(1, 0.3f, Ease.OutBack)
        .At(0).On("Icon/Lid").Scale(1, 0.55f, 0.06f).MoveY(-0.16f, 0.06f)
        .Stagger(0.06f).Scale(1, 0.3f, Ease.OutBack).MoveY(0, 0.3f, Ease.OutBack)
        .At(0).On("Icon/Pearl").SetScale(0).At(0.3f).Scale(1, 0.3f, Ease.OutBack);

    /// <summary>
    /// The pearl is gone the moment it arrives, while its wake takes 0.15 seconds to fade.
    /// </summary>
    private static readonly Clip PearlLanding = Clip(StrikeEffect.Arrival)
        .On("Pearl").SetScale(0).On("Wake").Fade(0, 0.15f);

    private static readonly Template BearBurst = new("GummyBearBurst", () => Burst(
        Wave(2.8f, 0.35f, 0.1f), Debris(Confetti, 14, 0.26f, 7, 0.8f, 0.1f).InAllColors()));

    /// <summary>
    /// The clip, the sound and the hidden burst all go by StrikeEffect.Arrival, so they must keep
    /// one name.
    /// </summary>
    private static readonly Template PearlFlight = new("PearlFlight", () => new Node("PearlFlight")
        .With(
            new NodeEffect { speed = 1.8f, offsetDistace = new(3, 5), offsetAngle = new(50, 130) },
            new ContentAnimator(PearlLanding),
            new ContentSound((StrikeEffect.Arrival, "Pearl")))
        .Holding(
            Wake(Spark, 30, 0.3f, 0.3f, Place(4)),
            Picture("Pearl", Sprite.Load("pieces/pearl"), 0.6f, 6),
            Burst(Wave(1.2f, 0.22f, 0)).Named(StrikeEffect.Arrival).Hidden()));

    private static readonly Template BearCounter = GoalTemplates.Counter("TargetCounterGummyBear", "level/goal-bear");

    /// <summary>
    /// Holding comes before With because it assigns pearl, which the shell needs as its emitter.
    /// Half a cell each way is the middle of a two by two square, measured from the centre of its
    /// first cell. Orders 0 to 3 set the pearl between the bowl and the lip.
    /// </summary>
    public static readonly Template Shell = new("Shell", () => new Node("Shell")
        .Holding(new Node("Icon").At(Cell / 2, Cell / 2).Holding(
            ShellPart("Lid", "lid", 0),
            ShellPart("Bowl", "bowl", 1),
            new Node("Pearl").At(0, -0.1f).As(out var pearl)
                .With(PieceLook.Picture(Sprite.Load("pieces/pearl"), PieceLook.Place with { Order = 2 })),
            ShellPart("Lip", "lip", 3)))
        .With(
            new Shell
            {
                nodeEffect = PearlFlight.Prototype.Require<NodeEffect>(),
                emitter = pearl,
                reference = SpecialTemplates.Pearl.Prototype.Require<IChip>(),
            },
            new ContentAnimator(Opening),
            new ContentSound((Contents.Shell.HitCue, "ShellOpen"))));

    public static readonly Template BearGoal = new("GummyBearGoal", () => new Node("").With(new GummyBearGoal
    {
        counter = BearCounter.Prototype.Require<TargetCounter>(),
        collectionEffect = GoalTemplates.FlyingIcon.Prototype.Require<CollectionEffect>(),
    }));

    /// <summary>
    /// The icon sits at (size - 1) / 2 cells, which is (0.5, 1) for the 2 by 3 bear. The leap
    /// undoes turn and scale: the wide bear turns back by 90 degrees, and the small one goes to
    /// 0.34 / 0.58, about 0.59 of its own 0.58, which makes 0.34 again.
    /// </summary>
    private static readonly Template[] Bears =
    [
        Bear("GummyBear", new(2, 3), scale: 1, turn: 0, badge: new(0.5f, 1.5f)),
        Bear("GummyBearWide", new(3, 2), scale: 1, turn: 90, badge: new(0.5f, 0.5f)),
        Bear("GummyBearSmall", new(1, 2), scale: 0.58f, turn: 0, badge: new(0, 0.5f)),
    ];

    public static IEnumerable<Template> All => [.. Bears, BearBurst, BearGoal, BearCounter, Shell, PearlFlight];

    /// <summary>A bear shines through dirt, and peeps out between the pieces at a point given in cells.</summary>
    private static Template Bear(string name, int2 size, float scale, float turn, Vector2 badge) => new(name, () =>
        new Node(name)
            .With(
                new GummyBear
                {
                    size = size,
                    cleanSorting = new(Layers.Chips, 150),
                    destroyingEffect = BearBurst.Prototype.Require<IEffect>(),
                },
                new ContentAnimator(Leaping(scale, turn)),
                new ContentSound(("Destroying", "BearFreed")))
            .Holding(
                new Node("Icon").At((size.x - 1) * Cell / 2, (size.y - 1) * Cell / 2).Scaled(scale).Turned(turn)
                    .With(PieceLook.Picture(BearPicture, new(Layers.Default, -40)))
                    .Holding(new Node("Shine").Faded(0.3f)
                        .With(PieceLook.Picture(BearPicture, new(Layers.Default, -22)))),
                new Node("Badge").At(badge.X * Cell, badge.Y * Cell).Scaled(0.52f)
                    .With(PieceLook.Picture(Sprite.Load("level/goal-bear"), new(Layers.Chips, 30)))));

    /// <summary>Springs upright, wobbles like jelly, and shrinks for its flight.</summary>
    private static Clip Leaping(float scale, float turn) => Clip("Destroying")
        .On("Badge").SetScale(0).On("Icon/Shine").SetOpacity(0)
        .On("Icon").Scale(1.2f, 0.9f, 0.14f).Rotate(-turn, 0.3f, Ease.OutBack)
        .At(0.14f).Scale(0.95f, 1.2f, 0.14f, Ease.InOutSine).Then()
        .Scale(1.1f, 1.02f, 0.12f, Ease.InOutSine).Then()
        .Scale(CounterScale / scale, 0.25f, Ease.InQuad);

    /// <summary>
    /// Each part made here is a layer of one picture, so they line up without offsets of their own.
    /// </summary>
    private static Node ShellPart(string name, string layer, int order) =>
        new Node(name).With(PieceLook.Picture(ShellPicture.Layer(layer), PieceLook.Place with { Order = order }));

    /// <summary>
    /// This method hides the Burst of the imported Fx, so a plain call in this class comes here.
    /// </summary>
    private static Node Burst(params IEnumerable<Node> parts) =>
        new Node("Burst").With(new ParticleEffect()).Holding(parts);
}
