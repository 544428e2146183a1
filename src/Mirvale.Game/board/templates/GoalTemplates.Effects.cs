/*
 * Builds the short-lived effects of scoring: the icon that flies to a counter, the sparkle thrown
 * off there, and the score that rises from the board. Each template pairs an effect component or
 * emitter with the nodes it drives, and the clips find those nodes by child name. The flight's
 * speed, the icon's clip and the glitter all follow one duration, so they have to be changed
 * together.
 */
namespace Mirvale.Board;

public static partial class GoalTemplates
{
    /// <summary>
    /// The scale of the board's pieces, 128 art units to a cell of 0.7, so an icon sets off at the
    /// size of a piece.
    /// </summary>
    private const float ArtPerUnit = 128 / 0.7f;
    private const float FlightSeconds = 0.6f;

    /// <summary>
    /// The first step takes 0.2 s, its longer part, and the second the remaining 0.4 s, which
    /// together fill the flight of 0.6 s. A flight of 0.2 s or less would leave the second step no
    /// time.
    /// </summary>
    private static readonly Clip IconLeaves = Clip(StrikeEffect.Departure)
        .On("Icon").Scale(1.25f, 0.14f).Rotate(-14, 0.2f)
        .Then().Scale(0.85f, FlightSeconds - 0.2f, Ease.InQuad).Rotate(0, FlightSeconds - 0.2f, Ease.InOutSine);

    /// <summary>
    /// Hides only the icon. The glitter is a sibling node, so its last sparks can still fade out.
    /// </summary>
    private static readonly Clip IconArrives = Clip(StrikeEffect.Arrival).On("Icon").SetOpacity(0);

    /// <summary>
    /// The fade starts at 0.45 s and lasts 0.2 s, so it ends together with the rise at 0.65 s.
    /// </summary>
    private static readonly Clip ScoreRises = Clip(AnimationEffect.clipName)
        .On("Number").SetScale(0.4f).Scale(1, 0.16f, Ease.OutBack).MoveY(0.34f, 0.65f)
        .At(0.45f).Fade(0, 0.2f);

    /// <summary>A collected piece on its way to its counter. The board plays on beneath it.</summary>
    public static readonly Template FlyingIcon = new("CollectionEffect", () =>
    {
        // Order 101 puts the icon just in front of its glitter, which has 100 on the same layer.
        var icon = new SpriteRenderer(Sprite.Load("ui/star"))
        {
            ArtPerUnit = ArtPerUnit,
            Sorting = new Sorting(Layers.UI, 101),
        };
        var flight = new CollectionEffect
        {
            icon = icon,
            gravityLocker = false,
            speed = 1 / FlightSeconds,
            offsetAngle = new FloatRange(265, 325),
            offsetDistace = new FloatRange(5, 7),
        };
        return new Node("")
            .With(flight, new ContentAnimator(IconLeaves, IconArrives))
            .With(new ContentSound((StrikeEffect.Arrival, "Collect")))
            .Holding(new Node("Icon").With(icon), Glitter());
    });

    /// <summary>What a counter throws off when an icon lands on it, in canvas units.</summary>
    public static readonly Template CounterSparkle = new("CounterSparkle", () => new RectNode("").With(
        new ParticleEmitter(Sprite.Load("fx/star"), Sprite.Load("fx/spark"))
        {
            DestroysNodeWhenDone = true,
            Duration = 0.05f,
            Bursts = [new Burst(6)],
            Shape = EmitterShape.Circle(44),
            Lifetime = (0.3f, 0.45f),
            Speed = (320, 480),
            Drag = 4,
            Size = (20, 32),
            Spin = (-200, 200),
            SizeOverLife = [1, 1, 0.3f],
            Color = Theme.Gold.Base,
        },
        new SetSpriteColor { target = SetSpriteColor.Target.ParticleSystem },
        new RandomTransform { rotationZ = new FloatRange(0, 360), scale = new FloatRange(0.9f, 1.15f) }));

    /// <summary>
    /// The clip moves the child "Number" and not the root, so the rise is relative to wherever the
    /// effect is placed.
    /// </summary>
    public static readonly Template FloatingScore = new("ScoreEffect", () =>
    {
        var digits = new Digits { Height = 0.48f, Sorting = new Sorting(Layers.Chips, 300) };
        return new Node("").With(new ScoreEffect { label = digits }, new ContentAnimator(ScoreRises))
            .Holding(new Node("Number").With(digits, new SetSpriteColor { target = SetSpriteColor.Target.Text }));
    });

    /// <summary>
    /// Sparks live in world space and so stay behind as a trail. At 24 a second for 0.6 s, about 14
    /// appear.
    /// </summary>
    private static Node Glitter() => new Node("Glitter").With(new ParticleEmitter(Sprite.Load("fx/spark"))
    {
        InWorldSpace = true,
        Duration = FlightSeconds,
        Rate = 24,
        Shape = EmitterShape.Circle(0.16f),
        Lifetime = 0.25f,
        Speed = 0.4f,
        Size = (0.2f, 0.34f),
        SizeOverLife = [1, 0.2f],
        StartColors = [Theme.Gold.Light, Color.White],
        Sorting = new Sorting(Layers.UI, 100),
    });
}
