/*
 * Builds the animated effects that the boosters play, in two shapes. Burst gathers pictures and
 * particles that go off in place, with delays set to meet the main moment of a clip. Flight sends
 * an icon with a wake behind it and keeps a hidden burst for the arrival. Clips find their nodes
 * by name, so names such as Glove, Funnel, Gift, Pearls, Nose and Wake must agree between clip and
 * tree. BoosterTemplates takes parts of these templates for its boosters.
 */
using static Mirvale.Board.Fx;

namespace Mirvale.LevelScreen;

/// <summary>What each booster looks and sounds like as it acts.</summary>
public static class BoosterEffects
{
    /// <summary>
    /// This time and the next come from the boosters themselves, so picture and rule stay in step
    /// when one is changed.
    /// </summary>
    private const float Swing = GloveBooster.SwingSeconds;
    private const float Unwrap = SurpriseBooster.UnwrapSeconds;
    private const float WhirlSeconds = 1.3f;

    /// <summary>
    /// Wind-up and blow add up to Swing, which is also the delay of the wave, debris and shake in
    /// GloveSwat, so these start as the glove hits. Swing has to stay above 0.08, or the wind-up
    /// has no time left.
    /// </summary>
    private static readonly Clip Swat = Clip("Swat").On("Glove")
        .FromScale(0).FromOffset(0.3f, 0.2f).Scale(1.5f, Swing - 0.08f, Ease.OutBack)
        .Move(0.5f, 0.8f, Swing - 0.08f).Rotate(-28, Swing - 0.08f)
        .Then().Move(0, 0, 0.08f, Ease.InQuad).Rotate(22, 0.08f, Ease.InQuad).Scale(1.1f, 0.8f, 0.08f, Ease.InQuad)
        .Then().Scale(1, 0.14f, Ease.OutBack).Move(0.1f, 0.25f, 0.3f)
        .At(Swing + 0.18f).Scale(0, 0.14f, Ease.InQuad);

    /// <summary>
    /// The sideways legs end at 0.45, 0.9 and 1.3 seconds while the climb runs throughout, so the
    /// funnel ends at (1.2, 2), where Whirlwind puts its last sparks.
    /// </summary>
    private static readonly Clip Whirl = Clip("Whirl").On("Funnel")
        .FromScale(0).FromOffset(-2.2f, -1.8f).Scale(1, 0.2f, Ease.OutBack)
        .MoveY(2, WhirlSeconds, Ease.Linear).MoveX(2, 0.45f, Ease.InOutSine).Rotate(-14, 0.25f)
        .At(0.45f).MoveX(-2, 0.45f, Ease.InOutSine).Rotate(14, 0.25f)
        .At(0.9f).MoveX(1.2f, 0.4f, Ease.InOutSine).Rotate(-14, 0.25f)
        .At(WhirlSeconds - 0.2f).Scale(0, 0.2f, Ease.InQuad)
        .On("Funnel/Wake").SetActive(false);

    /// <summary>
    /// Plays on the icon within the funnel, so its squashing does not fight the scale that Whirl
    /// sets on the funnel.
    /// </summary>
    private static readonly Clip Spin = Clip("Spin")
        .Scale(0.82f, 1.06f, 0.07f, Ease.InOutSine).Then().Scale(1, 0.07f, Ease.InOutSine).Looping();

    /// <summary>
    /// The gift grows, shakes and swells until 0.64 seconds. The last pop begins at Unwrap - 0.02,
    /// so an Unwrap below 0.66 would cut into the swelling.
    /// </summary>
    private static readonly Clip Rattle = Clip("Rattle").On("Gift").FromScale(0).Scale(1, 0.22f, Ease.OutBack)
        .Then().Rotate(12, 0.07f).Then().Rotate(-12, 0.09f).Then().Rotate(14, 0.08f).Then().Rotate(-14, 0.08f)
        .Then().Rotate(0, 0.06f).Scale(1.2f, 0.75f, 0.1f)
        .At(Unwrap - 0.02f).Scale(1.4f, 0.05f).Then().Scale(0, 0.1f, Ease.InQuad);

    /// <summary>
    /// The squash runs from 0.22 to 0.3 seconds, and the other parts of PearlShower go off within
    /// it, at 0.25.
    /// </summary>
    private static readonly Clip Spill = Clip("Spill").On("Pearls").FromScale(0).Scale(1, 0.22f, Ease.OutBack)
        .Then().Scale(1.12f, 0.88f, 0.08f).Then().Scale(1, 0.2f, Ease.OutBack).MoveY(0.4f, 0.3f)
        .Then().Scale(0, 0.15f, Ease.InQuad);

    /// <summary>
    /// The icon vanishes at once, to make way for the impact, while the wake takes 0.15 seconds to
    /// fade.
    /// </summary>
    private static readonly Clip Landing = Clip(StrikeEffect.Arrival).On("Nose").SetScale(0).On("Wake").Fade(0, 0.15f);

    private static readonly SortingLayerAndOrder OverTheInterface = new(Layers.UI, EffectTemplates.OverTheInterface);

    public static readonly Template GloveSwat = new("GloveSwat", () => Burst("GloveSwat",
            Picture("Glove", BoosterTemplates.Icon("glove"), 1.15f, 9),
            Wave(1.6f, 0.25f, Swing),
            Debris(Star, 8, 0.3f, 5.5f, 0.55f, Swing).Tinted())
        .With(ClipPlayer.Playing(Swat), new BoardShake(0.05f, 0.15f, Swing)));

    public static readonly Template FireworkRocket = new("FireworkRocket", () => Flight(
        new RocketEffect { speed = 16 }, "RocketLaunch", Puff, 0.45f,
        Picture("Icon", BoosterTemplates.Icon("firework"), 1.4f, 9).Turned(35),
        Burst("FireworkBang",
                Wave(4.4f, 0.35f, 0).Tinted(isLight: true),
                Twinkles(Star, 18, 0.42f, 2.4f, 0).Tinted(),
                Twinkles(Spark, 12, 0.5f, 1.4f, 0.06f),
                Debris(Confetti, 20, 0.26f, 9, 0.9f, 0).InAllColors(),
                Flare(2.8f, 0.2f, 0))
            .With(new BoardShake(0.07f, 0.22f, 0))));

    public static readonly Template FireworkSpark = new("FireworkSpark", () => Flight(
        new RocketEffect { speed = new(6, 9), offsetDistace = new(1, 2.2f), offsetAngle = new(20, 160) }, "",
        Spark, 0.3f,
        Picture("Icon", Star, 0.42f, 6).Tinted(isLight: true),
        Burst("CakeHit", Flare(0.9f, 0.14f, 0))));

    public static readonly Template Whirlwind = new("Whirlwind", () => Burst("Tornado",
            new Node("Funnel").Holding(
                Wake(Puff, 30, 0.6f, 0.4f, Place(7)).At(0, -1),
                Picture("Icon", BoosterTemplates.Icon("tornado"), 2.6f, 9).With(ClipPlayer.Playing(Spin))),
            Twinkles(Confetti, 16, 0.26f, 2.8f, 0.1f).InAllColors(),
            Twinkles(Spark, 8, 0.45f, 1.2f, WhirlSeconds - 0.1f).At(1.2f, 2))
        .With(ClipPlayer.Playing(Whirl), new BoardShake(0.03f, 0.8f, 0.1f)));

    /// <summary>
    /// The arrival burst has no parts and only brings a sound. The flight is upright so that the
    /// plus does not turn with its path.
    /// </summary>
    public static readonly Template FlyingMove = new("FlyingMove", () => Flight(
        new NodeEffect { speed = 1.4f, offsetDistace = new(3, 6), offsetAngle = new(0, 360) }, "Whoosh", Spark, 0.4f,
        Picture("Icon", Sprite.Load("level/moves-plus"), 1, 9)
            .With(new SetSortingLayer { sorting = OverTheInterface }),
        Burst("MoveAdded"), isUpright: true));

    public static readonly Template PaintBlob = new("PaintBlob", () => Flight(
        new RocketEffect { speed = new(12, 14), offsetDistace = new(1, 2), offsetAngle = new(0, 360) }, "", Puff, 0.22f,
        Picture("Icon", Sprite.Load("fx/drop"), 0.6f, 9).Tinted(),
        Burst("", Wave(1.1f, 0.2f, 0).Tinted(), Debris(Sprite.Load("fx/drop"), 7, 0.24f, 4, 0.45f, 0).Tinted())));

    public static readonly Template PearlShower = new("PearlShower", () => Burst("Pearls",
            Picture("Pearls", BoosterTemplates.Icon("pearl"), 2.2f, 9),
            Wave(3.6f, 0.35f, 0.25f),
            Debris(Sprite.Load("pieces/pearl"), 12, 0.42f, 9, 0.9f, 0.25f),
            Twinkles(Spark, 12, 0.5f, 2.2f, 0.25f))
        .With(ClipPlayer.Playing(Spill)));

    public static readonly Template Unwrapping = new("Unwrapping", () => Burst("Unwrap",
            Picture("Gift", BoosterTemplates.Icon("surprise"), 2.2f, 9),
            Wave(3.4f, 0.3f, Unwrap),
            Debris(Confetti, 26, 0.28f, 9, 0.9f, Unwrap).InAllColors(),
            Flare(2.4f, 0.18f, Unwrap))
        .With(ClipPlayer.Playing(Rattle)));

    public static IEnumerable<Template> All =>
        [GloveSwat, FireworkRocket, FireworkSpark, Whirlwind, FlyingMove, PaintBlob, PearlShower, Unwrapping];

    private static Node Burst(string sound, params IEnumerable<Node> parts) =>
        Fx.Burst(parts).With(Sounding(ParticleEffect.SoundName, sound));

    /// <summary>
    /// A blank name makes a ContentSound without entries, so a silent effect needs no case of its
    /// own in Burst or Flight.
    /// </summary>
    private static ContentSound Sounding(string moment, string sound) => sound == "" ? new() : new((moment, sound));

    private static Node Flight(
        StrikeEffect flight, string sound, Sprite wake, float wakeSize, Node icon, Node impact, bool isUpright = false)
    {
        // The icon sits inside Nose so that its own turn, such as the rocket's 35 degrees, is kept
        // apart from what NoseFirst does to the node around it.
        var nose = new Node("Nose").Holding(icon);
        return new Node("Flight")
            .With(flight, new ContentAnimator(Landing), Sounding(StrikeEffect.Departure, sound))
            .Holding(
                Wake(wake, 36, wakeSize, 0.3f, Place(4)).Tinted(isLight: true),
                isUpright ? nose : nose.With(new NoseFirst()),
                impact.Named(StrikeEffect.Arrival).Hidden());
    }
}
