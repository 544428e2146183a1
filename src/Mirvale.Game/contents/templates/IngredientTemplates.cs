/*
 * Builds the milk, the hatch it leaves by and the goal that counts it, as templates whose
 * factories take effects and counters from one another and from GoalTemplates.
 */
namespace Mirvale.Contents;

/// <summary>The carton of milk, its exit and its goal.</summary>
public static class IngredientTemplates
{
    /// <summary>
    /// The piece and its counter share this picture.
    /// </summary>
    private const string MilkArt = "pieces/milk";

    /// <summary>Presses down on the hatch and springs up, to where its flight to the counter begins.</summary>
    private static readonly Clip Leaving = PieceClips.OnIcon("Destroying")
        .Squash(1.25f, 0.65f, 0.18f, Ease.OutCubic).Then().Squash(0.9f, 1.12f, 0.1f, Ease.InQuad);

    /// <summary>
    /// Dips and returns in one second, then loops. Its path starts at Sign, the node whose player
    /// runs it, so Arrow must stay directly below that.
    /// </summary>
    private static readonly Clip Beckoning = Clip("Beckon").On("Arrow")
        .MoveY(-0.06f, 0.5f, Ease.InOutSine).Then().MoveY(0, 0.5f, Ease.InOutSine).Looping();

    public static readonly Template Cheer = new("IngredientCheer", () => new Node("").With(new ParticleEffect())
        .Holding(Fx.Wave(1.3f, 0.3f, 0.22f), Fx.Twinkles(Fx.Star, 7, 0.28f, 0.75f, 0.22f).Tinted()));

    /// <summary>
    /// Leaving and the Delivered sound answer the same Destroying cue, so they start together.
    /// </summary>
    public static readonly Template Milk = new("IngredientChip", () => PieceLook.Piece(
        new IngredientChip { destroyingEffect = Cheer.Part<IEffect>() },
        PieceLook.Icon(Sprite.Load(MilkArt)), [Leaving], [("Destroying", "Delivered")]));

    public static readonly Template Exit = new("IngredientHolder", () => new Node("")
        .With(new IngredientHolder())
        .Holding(
            new Node("Hatch").With(PieceLook.Picture(Sprite.Load("board/exit"), new(Layers.Default, -20))),
            new Node("Sign").With(ClipPlayer.Playing(Beckoning)).Holding(
                new Node("Arrow").At(0, -0.38f).Scaled(0.5f, 0.5f)
                    .With(PieceLook.Picture(Sprite.Load("board/exit-arrow"), new(Layers.Chips, 52))))));

    public static readonly Template Counter = GoalTemplates.Counter("TargetCounterIngredients", MilkArt);

    /// <summary>
    /// The goal's node has no picture of its own; it works through the counter and the flying icon.
    /// </summary>
    public static readonly Template Goal = new("IngredientsGoal", () => new Node("").With(new IngredientsGoal
    {
        counter = Counter.Part<TargetCounter>(),
        collectionEffect = GoalTemplates.FlyingIcon.Part<CollectionEffect>(),
    }));

    public static IEnumerable<Template> All => [Milk, Exit, Cheer, Counter, Goal];
}
