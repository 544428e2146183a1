/*
 * Builds two effects: a thrown bomb, animated by one clip on departure and another on arrival, and
 * a burst of sparkles.
 */
using static Mirvale.Board.Fx;

namespace Mirvale.Board;

// How a pre-level bomb comes onto the board.
public static partial class EffectTemplates
{
    /// <summary>
    /// Times both the clip and the flight, whose speed is its reciprocal: 1 / 0.4 = 2.5.
    /// </summary>
    private const float ThrowSeconds = 0.4f;

    /// <summary>
    /// The icon swells from 0.6 to 2 in 0.2 s, then shrinks to 1 in another 0.2 s.
    /// </summary>
    private static readonly Clip BombThrown = Clip(StrikeEffect.Departure).On("Icon").FromScale(0.6f).FromRotation(200)
        .Rotate(0, ThrowSeconds).Scale(2, ThrowSeconds / 2).Stagger(ThrowSeconds / 2)
        .Scale(1, ThrowSeconds / 2, Ease.InQuad);

    /// <summary>
    /// The icon vanishes at once while its trail fades; both names must match nodes under
    /// BombThrow.
    /// </summary>
    private static readonly Clip BombCaught = Clip(StrikeEffect.Arrival)
        .On("Icon").SetOpacity(0).On("Wake").Fade(0, 0.2f);

    public static readonly Template BombThrow = new("BombThrow", () => new Node("BombThrow")
        .With(
            new NodeEffect
            {
                gravityLocker = false,
                speed = 1 / ThrowSeconds,
                offsetDistace = 5,
                offsetAngle = new(70, 110),
            },
            new ContentAnimator(BombThrown, BombCaught),
            new ContentSound((StrikeEffect.Departure, "Whoosh")))
        .Holding(
            Wake(Spark, 60, 0.4f, 0.3f, new(Layers.UI, OverTheInterface - 1)),
            PieceLook.Part("Icon", "pieces/gray-bomb", new(Layers.UI, OverTheInterface))));

    /// <summary>
    /// Without a count of essentials, all three parts count as such.
    /// </summary>
    public static readonly Template BombSparkle = new("BombSparkle", () => Burst(
        Wave(1.7f, 0.28f, 0), Twinkles(Star, 8, 0.3f, 0.9f, 0).Tinted(), Twinkles(Spark, 5, 0.45f, 0.6f, 0)));
}
