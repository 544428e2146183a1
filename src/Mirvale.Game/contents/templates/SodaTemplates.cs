/*
 * Builds a bottle piece, the fizz of its bursting, and a goal whose soda is drawn behind the
 * pieces. Each template wraps a builder function, and Part passes one template's component to
 * another: the bottle takes the fizz as its destroying effect, and the goal takes the bottle and
 * the counter. Clips find nodes by name, so renaming a node means changing its clip too.
 */
namespace Mirvale.Contents;

/// <summary>The soda bottle, and the flood goal with its rising soda.</summary>
public static class SodaTemplates
{
    private const float Width = 20;
    private const float Depth = 30;

    /// <summary>The foam's drawing repeats after this many world units.</summary>
    private const float FoamPeriod = 1;

    /// <summary>
    /// Must stay above Bottles: static fields are initialised in textual order, and Filled reads
    /// this one while that array is being built.
    /// </summary>
    private static readonly Sprite Drawing = Sprite.Load("pieces/soda");

    /// <summary>
    /// Indexed by the number of the item colour, so the order of the rows matters and a number
    /// above 5 throws.
    /// </summary>
    private static readonly Sprite[] Bottles =
    [
        Filled(0xFF9A90, 0xF5404F, 0xC4213F, 0x7D1230),
        Filled(0xC6F573, 0x5CC63A, 0x2F9638, 0x1A5C2A),
        Filled(0x9AE8FF, 0x2FA8F7, 0x1B72D9, 0x163F8C),
        Filled(0xFFF9B0, 0xFFD82E, 0xF0A511, 0x94560A),
        Filled(0xE6B6FF, 0xAE5FF5, 0x7D38CE, 0x471D85),
        Filled(0xFFC677, 0xFF8A24, 0xDE5C12, 0x87340C),
    ];

    /// <summary>
    /// A shift of exactly one period ends on the same picture it began with, so the loop's jump
    /// back does not show.
    /// </summary>
    private static readonly Clip Drifting = Clip("Drift").On("Foam").MoveX(FoamPeriod, 3, Ease.Linear).Looping();

    public static readonly Template Fizz = new("SodaFizz", () => new Node("").With(new ParticleEffect()).Holding(
        Fx.Wave(1.3f, 0.25f, 0.1f).Tinted(isLight: true),
        Fx.Twinkles(Fx.Bubble, 10, 0.3f, 0.8f, 0.1f)));

    public static readonly Template Bottle = new("LifeBuoyChip", () => PieceLook.Piece(
        new LifeBuoyChip { destroyingEffect = Fizz.Part<IEffect>() },
        PieceLook.Icon(color => Bottles[(int)color]).Holding(Emblem()),
        sounds: [("Destroying", "SodaPop")]));

    public static readonly Template Counter = GoalTemplates.Counter("TargetCounterFlood", "pieces/soda");

    /// <summary>
    /// Chained calls run from left to right, so As has set the soda variable before the goal's
    /// initialiser reads it.
    /// </summary>
    public static readonly Template Goal = new("FloodGoal", () => new Node("")
        .Holding(Soda().As(out var soda))
        .With(new ContentSound((FloodGoal.RiseSound, "Flood")), new FloodGoal
        {
            counter = Counter.Part<TargetCounter>(),
            collectionEffect = GoalTemplates.FlyingIcon.Part<CollectionEffect>(),
            sodaChip = Bottle.Part<LifeBuoyChip>(),
            sodaLevel = soda,
        }));

    public static IEnumerable<Template> All => [Bottle, Fizz, Counter, Goal];

    private static Sprite Filled(int light, int body, int shade, int outline) =>
        Drawing.Recolored((0xFFD6E1, light), (0xFF8FB1, body), (0xE35D8C, shade), (0x8F2B55, outline));

    /// <summary>The plain piece on the label tells what a bottle matches without relying on colour.</summary>
    private static Node Emblem() =>
        PieceLook.Icon(BoardTemplates.PlainPiece).Named("Emblem").At(0, -0.11f).Scaled(0.38f, 0.38f);

    // Liquid and foam lie behind the pieces, so that they hide none. Only the bubbles pass in front.
    private static Node Soda()
    {
        var liquid = new Image { Color = Color.Hex(0xFF7FB0).WithAlpha(0.45f), Sorting = new(Layers.Default, -90) };
        var foam = new SpriteRenderer(Sprite.Load("board/soda-foam"))
        {
            ArtPerUnit = 128,
            Sorting = new(Layers.Chips, -5),
        };
        // Lowering the rectangle by half its depth puts the liquid's top edge at this node's
        // origin, level with the foam. Bubbles start no higher than -3.2 + 1.8 = -1.4, and the
        // fastest rise 0.7 × 2 = 1.4.
        return new Node("Soda").Hidden().With(ClipPlayer.Playing(Drifting)).Holding(
            new RectNode("Liquid").Sized(Width, Depth).At(0, -Depth / 2).With(liquid),
            new Node("Foam").With(foam),
            Bubbles());
    }

    // The fastest of the highest bubbles bursts just as it reaches the foam.
    private static Node Bubbles() => new Node("Bubbles").At(0, -3.2f).With(new ParticleEmitter(Fx.Bubble)
    {
        Loops = true,
        Prewarms = true,
        Rate = 14,
        Shape = EmitterShape.Box(8, 3.6f, angle: 12),
        Lifetime = (1.4f, 2),
        Speed = (0.45f, 0.7f),
        Size = (0.08f, 0.2f),
        AlphaOverLife = [0, 0.75f, 0.75f, 0.75f, 0],
        Sorting = new(Layers.Chips, 54),
    });
}
