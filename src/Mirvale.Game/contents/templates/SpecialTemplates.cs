/*
 * Builds four special pieces together with their bursts, counters and collection goals. Clips and
 * effects come first, then the pieces that use them, then the goals that refer to a piece and its
 * counter. A piece joins its parts by cue names: the name a clip or sound is registered under,
 * such as "Destroying", is what sets it off. Clips reach child nodes by path, so node names and
 * clip paths must change together.
 */
using static Mirvale.Board.Fx;
using static Mirvale.Board.PieceClips;

namespace Mirvale.Contents;

/// <summary>The stone, the lava, the pearl and the dynamite, with their effects and their goals.</summary>
public static class SpecialTemplates
{
    /// <summary>From a dynamite's centre to that of its dial.</summary>
    private const float DialY = -14 / PieceLook.ArtPerUnit;

    /// <summary>A piece has shaken or swollen by now, and comes apart.</summary>
    private const float Break = 0.14f;

    private static readonly Color Granite = Color.Hex(0xA9A5BC), Crust = Color.Hex(0x7A3048),
        Melt = Color.Hex(0xFF8A24), Soot = Color.Hex(0x7A7594), Danger = Color.Hex(0xFF2A3C);

    /// <summary>
    /// The shaking takes 0.03 + 0.04 + 0.03 = 0.1 seconds and the shrinking another 0.1. Break, at
    /// 0.14, falls inside the shrinking, so the burst covers the vanishing icon.
    /// </summary>
    private static readonly Clip Crumbling = OnIcon("Destroying")
        .Rotate(7, 0.03f).Then().Rotate(-7, 0.04f).Then().Rotate(0, 0.03f).Scale(1.12f, 0.03f).Then()
        .Scale(0, 0.1f, Ease.InQuad);

    private static readonly Clip Thud = OnIcon("Landing")
        .Squash(1.05f, 0.95f, 0.05f, Ease.OutCubic).Then().Squash(1, 1, 0.08f, Ease.InOutSine);

    /// <summary>
    /// Stretches wide, then tall, and settles at scale 1 after 0.14 + 0.12 + 0.14 = 0.4 seconds.
    /// The last step has to end at 1, or the lava would stay misshapen.
    /// </summary>
    private static readonly Clip Welling = OnIcon("Awake").FromScale(0.5f, 0.3f)
        .Scale(1.2f, 0.85f, 0.14f).Then().Scale(0.94f, 1.1f, 0.12f, Ease.InOutSine).Then()
        .Scale(1, 0.14f, Ease.InOutSine);

    /// <summary>
    /// Begins and ends at opacity 0.1, so the 2.2-second loop has no visible seam.
    /// </summary>
    private static readonly Clip Smouldering = Clip("Smouldering").FromOpacity(0.1f)
        .Fade(0.55f, 1.1f, Ease.InOutSine).Then().Fade(0.1f, 1.1f, Ease.InOutSine).Looping();

    /// <summary>
    /// Two beats, the second weaker, and a rest: 0.1 + 0.12 + 0.1 + 0.18 + 0.3 = 0.8 seconds a
    /// round. Both beats return to scale 1, which keeps the loop smooth.
    /// </summary>
    private static readonly Clip Heartbeat = Clip("Heartbeat")
        .Scale(1.18f, 0.1f).Then().Scale(1, 0.12f, Ease.InOutSine).Then()
        .Scale(1.1f, 0.1f).Then().Scale(1, 0.18f, Ease.InOutSine).Pause(0.3f).Looping();

    /// <summary>
    /// The cue's class is reached through its namespace because plain Dynamite, in an expression
    /// here, means the template field below.
    /// </summary>
    private static readonly Clip Blowing = OnIcon(Contents.Dynamite.Blowing)
        .Scale(1.7f, 0.07f).Rotate(-12, 0.07f).Then().Rotate(10, 0.08f).Scale(0.8f, 0.16f).Then()
        .Rotate(0, 0.3f, Ease.OutBack).Scale(1, 0.3f, Ease.OutBack);

    /// <summary>
    /// Plays under the arrival cue: the drop vanishes at once while its trail fades over 0.15
    /// seconds. The paths name nodes that LavaBlob builds.
    /// </summary>
    private static readonly Clip BlobLanding = Clip(StrikeEffect.Arrival)
        .On("Nose/Drop").SetScale(0).On("Wake").Fade(0, 0.15f);

    public static readonly Template StoneBurst = new("StoneBurst", () => Fx.Burst(
        Debris(Shard, 8, 0.3f, 4, 0.55f, Break).Painted(Granite), Cloud(4, 0.42f, 0.4f, Break)));

    public static readonly Template LavaBurst = new("LavaBurst", () => Fx.Burst(
        Debris(Shard, 6, 0.3f, 4, 0.55f, Break).Painted(Crust),
        Twinkles(Spark, 6, 0.4f, 0.7f, Break).Painted(Melt),
        Cloud(4, 0.45f, 0.4f, Break).Painted(Soot)));

    public static readonly Template PearlBurst = new("PearlBurst", () => Fx.Burst(
        Wave(1.1f, 0.22f, Break), Twinkles(Star, 6, 0.28f, 0.7f, Break).InAllColors()));

    public static readonly Template DynamiteBlast = new("DynamiteBlast", () => Fx.Burst(
            Cloud(14, 0.95f, 1.8f, 0.04f).Painted(Soot),
            Cloud(8, 0.8f, 0.9f, 0).Painted(Melt),
            Wave(5, 0.34f, 0).Tinted(isLight: true),
            Debris(Shard, 12, 0.34f, 10, 0.7f, 0).Tinted(),
            Flare(3.4f, 0.24f, 0))
        .With(new ContentSound((ParticleEffect.SoundName, "MegaBlast")), new BoardShake(0.13f, 0.45f, 0)));

    /// <summary>
    /// The drop sits inside Nose so that NoseFirst can act on the outer node while the landing clip
    /// scales only the picture. The splash carries the arrival cue as its node name and starts
    /// hidden.
    /// </summary>
    public static readonly Template LavaBlob = new("LavaBlob", () => new Node("LavaBlob")
        .With(
            new NodeEffect { speed = 1.8f, offsetDistace = new(3, 5), offsetAngle = new(50, 130) },
            new ContentAnimator(BlobLanding))
        .Holding(
            Wake(Spark, 30, 0.3f, 0.3f, Place(4)).Painted(Melt),
            new Node("Nose").With(new NoseFirst()).Holding(Picture("Drop", Sprite.Load("pieces/lava-blob"), 0.55f, 6)),
            Fx.Burst(Wave(1.2f, 0.22f, 0).Painted(Melt)).Named(StrikeEffect.Arrival).Hidden()));

    public static readonly Template StoneChip = new("StoneChip", () => PieceLook.Piece(
        new StoneChip { destroyingEffect = StoneBurst.Part<IEffect>() },
        PieceLook.Icon(Sprite.Load("pieces/stone")), [Crumbling, Thud], [("Destroying", "StoneBreak")]));

    public static readonly Template LavaChip = new("LavaChip", () => PieceLook.Piece(
        new LavaChip { destroyingEffect = LavaBurst.Part<IEffect>(), rocketEffect = LavaBlob.Part<StrikeEffect>() },
        PieceLook.Icon(Sprite.Load("pieces/lava")).Holding(Heat()),
        [Welling, Crumbling], [("Awake", "LavaSpread"), ("Destroying", "LavaQuench")]));

    public static readonly Template Pearl = new("Pearl", () =>
    {
        // The icon is made first because the pearl needs the renderer on it; the same node then
        // goes into the piece, so picture refers to what is shown.
        var icon = PieceLook.Icon(Sprite.Load("pieces/pearl"));
        var pearl = new Pearl { destroyingEffect = PearlBurst.Part<IEffect>(), picture = icon.Require<Renderer>() };
        return PieceLook.Piece(pearl, icon, sounds: [("Destroying", "Pearl")]);
    });

    public static readonly Template Dynamite = new("Dynamite", Sticks);

    private static readonly Template StoneCounter = GoalTemplates.Counter("TargetCounterStone", "pieces/stone"),
        LavaCounter = GoalTemplates.Counter("TargetCounterLava", "pieces/lava"),
        PearlCounter = GoalTemplates.Counter("TargetCounterPearl", "pieces/pearl"),
        DynamiteCounter = GoalTemplates.Counter("TargetCounterDynamite", "level/goal-dynamite");

    /// <summary>
    /// Pieces and counters are passed as functions, so they are looked up when called and not while
    /// this array is built. Lava alone sets toDestroyAllTargets.
    /// </summary>
    private static readonly Template[] Goals =
    [
        GoalTemplates.Collection("StoneGoal", () => StoneChip, () => StoneCounter, toDestroyAllTargets: false),
        GoalTemplates.Collection("LavaGoal", () => LavaChip, () => LavaCounter, toDestroyAllTargets: true),
        GoalTemplates.Collection("PearlGoal", () => Pearl, () => PearlCounter, toDestroyAllTargets: false),
        GoalTemplates.Collection("DynamiteGoal", () => Dynamite, () => DynamiteCounter, toDestroyAllTargets: false),
    ];

    /// <summary>
    /// A new template has to be added here by hand, or it will be missing from what this yields;
    /// the goals come in through the spread.
    /// </summary>
    public static IEnumerable<Template> All =>
    [
        StoneChip, LavaChip, Pearl, Dynamite, StoneBurst, LavaBurst, PearlBurst, DynamiteBlast, LavaBlob,
        StoneCounter, LavaCounter, PearlCounter, DynamiteCounter, .. Goals,
    ];

    private static Node Sticks()
    {
        var count = new Digits { Height = 0.34f, Sorting = Above(2) };
        // Hidden until shown through warningObject. The glare's offset of -DialY cancels the
        // alarm's own DialY, which centres the glow on the piece instead of the dial. Dividing the
        // glow's width by 1.3 makes it 1.3 units wide.
        var alarm = new Node("Warning").At(0, DialY).Hidden()
            .With(PieceLook.Picture(Sprite.Load("pieces/dynamite-alarm"), Above(1)), ClipPlayer.Playing(Heartbeat))
            .Holding(new Node("Glare").At(0, -DialY).With(new SpriteRenderer(Glow)
            {
                ArtPerUnit = Glow.Size.X / 1.3f,
                Color = Danger,
                Sorting = Above(-1),
            }));
        var dynamite = new Dynamite
        {
            counter = count,
            warningObject = alarm,
            destroyingEffect = EffectTemplates.PieceBurst.Part<IEffect>(),
            explosionEffect = DynamiteBlast.Part<IEffect>(),
        };
        // The count is a sibling of the alarm, not its child, so the digits show while the alarm
        // is hidden and do not swell with its heartbeat.
        var icon = PieceLook.Icon(color => BombTemplates.PictureOf(color, "dynamite"))
            .Holding(alarm, new Node("Count").At(0, DialY).With(count));
        return PieceLook.Piece(dynamite, icon, [Blowing], [("LayerDown", "TickTock"), ("Destroying", "Defuse")]);
    }

    /// <summary>
    /// The glow is one unit wide by its ArtPerUnit, and 0.8 after the node's scale.
    /// </summary>
    private static Node Heat() => new Node("Heat").Scaled(0.8f)
        .With(
            new SpriteRenderer(Glow) { ArtPerUnit = Glow.Size.X, Color = Melt, Sorting = Above(1) },
            ClipPlayer.Playing(Smouldering));

    /// <summary>
    /// Replaces the order outright and keeps the rest of the piece's sorting. In the dynamite the
    /// glare takes -1, the alarm 1 and the digits 2, so the count stays readable on top.
    /// </summary>
    private static Sorting Above(int order) => PieceLook.Place with { Order = order };
}
