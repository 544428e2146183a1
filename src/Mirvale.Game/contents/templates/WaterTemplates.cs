/*
 * Builds the whirlpool, the shared water surface under it and the splash of a gulp. The whirlpool
 * holds the other two as component templates, which Water emits when it is set up and when it
 * gulps. DropCue ties that gulp to its clip and its sound.
 */
namespace Mirvale.Contents;

/// <summary>The whirlpool, the pool that it lies in, and its splash.</summary>
public static class WaterTemplates
{
    private const float Bank = 0.03f;

    private static readonly Clip Turning = Clip("Turn").On("Swirl").Rotate(-360, 7, Ease.Linear).Looping();

    /// <summary>
    /// Turns Icon, the parent of the Swirl that Turning rotates, so the two rotations add up
    /// instead of overwriting each other. The lap fades out first and returns from 0.5 seconds on,
    /// as the icon shrinks back.
    /// </summary>
    private static readonly Clip Gulping = Clip(Water.DropCue)
        .On("Icon").Rotate(-360, 0.7f, Ease.InOutSine).Scale(1.12f, 0.3f).On("Lap").Fade(0, 0.15f)
        .At(0.5f).Fade(1, 0.3f).On("Icon").Scale(1, 0.2f);

    public static readonly Template Surface = new("WaterSurface", () => new Node("").With(
        new MeshRenderer(),
        new SlotRenderer
        {
            material = new Material(Sprite.Load("board/water")),
            sorting = new SortingLayerAndOrder(Layers.Default, -80),
            offsetLeft = Bank,
            offsetRight = Bank,
            offsetTop = Bank,
            offsetBottom = Bank,
        }));

    public static readonly Template Splash = new("WaterSplash", () => new Node("").With(new ParticleEffect()).Holding(
        Fx.Wave(1.2f, 0.4f, 0), Fx.Twinkles(Fx.Bubble, 6, 0.2f, 0.5f, 0.3f)));

    public static readonly Template Whirlpool = new("Water", () => new Node("")
        .With(new ContentAnimator(Gulping), new ContentSound((Water.DropCue, "Drain")), new Water
        {
            slotRenderer = Surface.Part<SlotRenderer>(),
            waveEffect = Splash.Part<IEffect>(),
        })
        .Holding(
            new Node("Icon").With(ClipPlayer.Playing(Turning)).Holding(
                PieceLook.Part("Swirl", "board/whirlpool", new(Layers.Default, -79))),
            PieceLook.Part("Lap", "board/water-lap", new(Layers.Chips, 8)).At(0, -0.21f)));

    public static IEnumerable<Template> All => [Whirlpool, Surface, Splash];
}
