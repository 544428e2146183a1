using static Mirvale.Board.Fx;

namespace Mirvale.Board;

/// <summary>The bursts of pieces and the blasts of bombs.</summary>
public static partial class EffectTemplates
{
    /// <summary>The order in the interface's layer from which things fly over the panels.</summary>
    public const int OverTheInterface = 100;

    /// <summary>A content's effect starts this long before its own clip and its hits.</summary>
    private const float Lead = 0.05f;

    /// <summary>A plain piece has swollen by now, and pops.</summary>
    private const float Pop = Lead + 0.07f;

    private const float RaySeconds = 0.55f;
    private const float RayReach = RaySeconds * PieceLook.CellSize / CrossBomb.StepSeconds;

    private static readonly Clip Shooting = Clip(AnimationEffect.clipName).On("Heads").FromScale(0, 1)
        .At(Lead).MoveX(RayReach, RaySeconds, Ease.Linear).Scale(1, 0.12f, Ease.Linear)
        .At(Lead + RaySeconds - 0.15f).Fade(0, 0.15f, Ease.InQuad);

    private static readonly Template SingleRay = new(LineExplosionEffect.EffectorName, () => Rays(0));
    private static readonly Template TripleRay = new(LineExplosionEffect.EffectorName, () => Rays(-1, 0, 1));

    public static readonly Template PieceBurst = new("PieceBurst", () => Burst(
        essentials: 1,
        Debris(Shard, 5, 0.25f, 3.6f, 0.5f, Pop).Tinted(),
        Wave(0.95f, 0.2f, Pop).Tinted(isLight: true),
        Twinkles(Spark, 3, 0.42f, 0.55f, Pop).Tinted(isLight: true)));

    public static readonly Template BombBlast = new("BombBlast", () => Burst(
            essentials: 2,
            Flare(2.1f, 0.16f, Lead),
            Wave(2.8f, 0.24f, Lead).Tinted(isLight: true),
            Cloud(8, 0.72f, 1.15f, Lead),
            Debris(Star, 6, 0.32f, 7, 0.6f, Lead).Tinted())
        .With(new BoardShake(0.05f, 0.18f, Lead)));

    public static readonly Template LineBlast = new("LineBlast", () => Lines(SingleRay, 1.4f, Lead));

    /// <summary>For two area bombs mixed.</summary>
    public static readonly Template MegaBlast = new("MegaBlast", () => Burst(
            Wave(4.8f, 0.32f, 0).Tinted(isLight: true),
            Wave(3.4f, 0.3f, 0.1f),
            Cloud(8, 0.9f, 0.9f, 0).Tinted(isLight: true),
            Cloud(14, 0.95f, 1.9f, 0.06f),
            Debris(Star, 16, 0.38f, 11, 0.8f, 0).InAllColors(),
            Flare(3.4f, 0.24f, 0))
        .With(Sounding("MegaBlast"), new BoardShake(0.11f, 0.35f, 0)));

    /// <summary>For two line bombs mixed.</summary>
    public static readonly Template CrossBlast = new("CrossBlast", () =>
        Lines(SingleRay, 2.2f, 0).With(Sounding("LineBlast"), new BoardShake(0.05f, 0.2f, 0)));

    /// <summary>For a line bomb mixed with an area bomb: each ray is three cells wide.</summary>
    public static readonly Template WideCrossBlast = new("WideCrossBlast", () =>
        Lines(TripleRay, 3, 0).With(Sounding("MegaBlast"), new BoardShake(0.09f, 0.3f, 0)));

    /// <summary>The flash in which two special pieces become one.</summary>
    public static readonly Template MixFlash = new("MixFlash", () => Burst(
            Wave(2, 0.25f, 0), Twinkles(Star, 8, 0.3f, 1.1f, 0).InAllColors(), Flare(1.4f, 0.16f, 0))
        .With(Sounding("Mix")));

    public static IEnumerable<Template> All =>
    [
        PieceBurst, BombBlast, LineBlast, MegaBlast, CrossBlast, WideCrossBlast, MixFlash,
        CakeBurst, CakeSpark, RocketBlast, RocketFlight, BombThrow, BombSparkle,
    ];

    /// <summary>Readies the particles of the colours in play. Call it once the camera has its size.</summary>
    public static void PreloadFor(IEnumerable<ItemColor> colors)
    {
        foreach (var (sprite, width) in new[] { (Puff, 1f), (Flash, 3.4f), (Ring, 3.4f), (Spark, 0.5f) })
            Preload.Particles(sprite, width, Cream);
        foreach (var color in colors.Append(ItemColor.Unknown))
        {
            Preload.Particles(Shard, 0.25f, PieceTint.Of(color, isLight: false));
            foreach (var (sprite, width) in new[] { (Spark, 0.5f), (Ring, 2.9f) })
                Preload.Particles(sprite, width, PieceTint.Of(color, isLight: true));
        }
        foreach (var color in ItemColorUtils.physiscalColors)
        {
            Preload.Particles(Star, 0.4f, PieceTint.Of(color, isLight: false));
            Preload.Particles(Confetti, 0.26f, PieceTint.Of(color, isLight: false));
        }
        Preload.Particles(Ring, 4.8f, PieceTint.Of(ItemColor.Unknown, isLight: true));
        foreach (var (sprite, width) in new[] { (Ray, 3f), (Ray, 1.2f), (Flash, 1.8f), (Spark, 0.95f), (Star, 0.34f) })
            Preload.InWorld(sprite, sprite.Size / sprite.Size.X * width);
        Preload.InWorld(Sprite.Load("level/rays"), new Vector2(3.6f));
    }

    private static ContentSound Sounding(string sound) => new((ParticleEffect.SoundName, sound));

    // The stars outlast the rays, which go when the whole does.
    private static Node Lines(Template ray, float flare, float flareDelay) =>
        new Node("Lines").With(new LineExplosionEffect()).Holding(
            ray.Build().Hidden(),
            Flare(flare, 0.18f, flareDelay),
            Debris(Star, 5, 0.28f, 4.5f, RaySeconds + 0.05f, Lead).Tinted());

    /// <summary>Comets side by side, so many cells off the middle, flying right at a sweep's pace.</summary>
    private static Node Rays(params int[] lanes) =>
        new Node("Rays").With(new AnimationEffect { killAfterLifetime = false }, new ContentAnimator(Shooting)).Holding(
            new Node("Heads").Holding(lanes.Select(lane => new Node("Head").At(0, lane * PieceLook.CellSize).Holding(
                Picture("Tail", Ray, 3, 5).At(-1.15f, 0).Scaled(1, 1.7f).Tinted(),
                Picture("Core", Ray, 2.2f, 6).At(-0.8f, 0).Scaled(1, 1.25f),
                Picture("Glint", Spark, 0.95f, 7).At(0.15f, 0),
                Wake(Spark, 45, 0.4f, 0.3f, Place(3))))));
}
