/*
 * Builds the special pieces on one frame: Special adds the halo, the shared clips and the sounds,
 * while Line, Cake and Rocket first set what their kind needs. The clips answer the cues Awake,
 * Crouching and Firing, and the rocket's also Launching. PreloadFor stands apart from the
 * templates and readies pictures for the colours in play.
 */
using static Mirvale.Board.PieceClips;

namespace Mirvale.Contents;

/// <summary>The special pieces.</summary>
public static class BombTemplates
{
    private const float HaloTurnSeconds = 8;

    // In a mix the cake leads every other piece.
    private const int RocketPriority = 1, CakePriority = 2;

    public static readonly Sprite CakePicture = Sprite.Load("pieces/rainbow-cake");

    private static readonly Sprite HaloPicture = Sprite.Load("pieces/halo");

    /// <summary>
    /// A full turn at an even pace ends as it began, so the loop shows no jump.
    /// </summary>
    private static readonly Clip Turning = Clip("Turning").Rotate(-360, HaloTurnSeconds, Ease.Linear).Looping();

    /// <summary>
    /// The halo starts together with the icon and takes 0.36 seconds, as long as the icon's 0.14
    /// and 0.22 together.
    /// </summary>
    private static readonly Clip Birth = OnIcon("Awake").FromScale(0.2f).FromRotation(-25)
        .Scale(1.4f, 0.14f).Rotate(8, 0.14f).Then().Scale(1, 0.22f, Ease.OutBack).Rotate(0, 0.22f, Ease.OutBack)
        .At(0).On("Icon/Halo").FromScale(1.9f).Scale(1, 0.36f);

    private static readonly Clip Crouch = OnIcon(Bomb.Crouching).Scale(0.85f, 0.06f);

    /// <summary>
    /// Starts from the 0.85 at which Crouch ends, so the two join without a jump.
    /// </summary>
    private static readonly Clip Bursting = OnIcon(Bomb.Firing).FromScale(0.85f)
        .Scale(1.4f, 0.06f).Then().Scale(1.6f, 0.1f).Fade(0, 0.1f).Pause(0.08f);

    /// <summary>From here on the cake's effect shows it.</summary>
    private static readonly Clip CakeCrouch = OnIcon(Bomb.Crouching).Scale(0.85f, 0.02f).Then().SetOpacity(0);

    /// <summary>
    /// Shows nothing, but still lasts a tenth of a second.
    /// </summary>
    private static readonly Clip CakeFiring = OnIcon(Bomb.Firing).SetOpacity(0).Pause(0.1f);

    // The rocket's own node swells to three times its size, which is more than its picture should.
    private static readonly Clip Launch = Clip(Contents.RocketChip.Launching).On("Wake").SetActive(true)
        .On("Icon/Halo").Fade(0, 0.08f)
        .On("Icon").FromScale(0.85f).Scale(0.6f, 0.66f, 0.25f).Then().Scale(0.8f, 1, 0.25f, Ease.InQuad);

    /// <summary>
    /// The wake outlasts the rocket's picture, which it can because it hangs from the root and not
    /// from the icon.
    /// </summary>
    private static readonly Clip Impact = OnIcon(Bomb.Firing).SetOpacity(0).On("Wake").SetActive(true).Fade(0, 0.18f);

    public static readonly Template SimpleBomb = new("SimpleBomb", () => Special(
        new SimpleBomb { destroyingEffect = EffectTemplates.BombBlast.Part<IEffect>() },
        Colored("bomb"), "BombBlast"));

    public static readonly Template GrayBomb = new("GrayBomb", () => Special(
        new GrayBomb { destroyingEffect = EffectTemplates.BombBlast.Part<IEffect>() }, Gray("bomb"), "BombBlast"));

    /// <summary>
    /// The sides that are set must agree with the picture: left and right go with line-h, top and
    /// bottom with line-v.
    /// </summary>
    public static readonly Template CrossBomb_hB = new("CrossBomb_hB", () =>
        Line(new CrossBomb { shortName = "hB", left = true, right = true }, Colored("line-h")));

    public static readonly Template CrossBomb_vB = new("CrossBomb_vB", () =>
        Line(new CrossBomb { shortName = "vB", top = true, bottom = true }, Colored("line-v")));

    public static readonly Template CrossGrayBomb_hB = new("CrossGrayBomb_hB", () =>
        Line(new CrossGrayBomb { left = true, right = true }, Gray("line-h")));

    public static readonly Template CrossGrayBomb_vB = new("CrossGrayBomb_vB", () =>
        Line(new CrossGrayBomb { top = true, bottom = true }, Gray("line-v")));

    public static readonly Template RocketChip = new("RocketChip", Rocket);

    /// <summary>The cake.</summary>
    public static readonly Template NodeBomb = new("NodeBomb", () =>
        Cake(new NodeBomb { shortName = "CK", mixingPriority = CakePriority, rocketEffect = Spark }));

    public static readonly Template ColoredNodeBomb = new("ColoredNodeBomb", () =>
        Cake(new ColoredNodeBomb { mixingPriority = CakePriority, rocketEffect = Spark }, Badge()));

    public static readonly Template NodeGrayBomb = new("NodeGrayBomb", () =>
        Cake(new NodeGrayBomb { mixingPriority = CakePriority, rocketEffect = Spark }));

    public static IEnumerable<Template> All =>
    [
        SimpleBomb, CrossBomb_hB, CrossBomb_vB, RocketChip, NodeBomb,
        GrayBomb, CrossGrayBomb_hB, CrossGrayBomb_vB, ColoredNodeBomb, NodeGrayBomb,
    ];

    /// <summary>
    /// Looked up at each use inside a factory, not when this class is initialised.
    /// </summary>
    private static StrikeEffect Spark => EffectTemplates.CakeSpark.Part<StrikeEffect>();

    /// <summary>
    /// Yellow with the kind line-h gives pieces/yellow-line-h.
    /// </summary>
    public static Sprite PictureOf(ItemColor color, string kind) =>
        Sprite.Load($"pieces/{color.ToString().ToLowerInvariant()}-{kind}");

    /// <summary>Readies the bombs of the colours in play. Call it once the camera has its size.</summary>
    public static void PreloadFor(IEnumerable<ItemColor> colors)
    {
        // These must match the kinds passed to Colored. Each colour adds four pictures, and the
        // cake and the halo come once, so five colours make 22.
        string[] kinds = ["bomb", "line-h", "line-v", "rocket"];
        var pictures = colors.SelectMany(color => kinds.Select(kind => PictureOf(color, kind)));
        foreach (var picture in pictures.Append(CakePicture).Append(HaloPicture))
            Preload.InWorld(picture, new Vector2(PieceLook.CellSize));
    }

    private static Node Colored(string kind) => PieceLook.Icon(color => PictureOf(color, kind));

    private static Node Gray(string kind) => PieceLook.Icon(Sprite.Load($"pieces/gray-{kind}"));

    /// <summary>A small plain piece that tells a cake's colour.</summary>
    private static Node Badge() =>
        PieceLook.Icon(BoardTemplates.PlainPiece).Named("Badge").At(0.18f, -0.18f).Scaled(0.5f);

    /// <summary>
    /// The caller's clips go before the shared ones. The cake counts on this: CakeCrouch and
    /// CakeFiring answer the same cues as Crouch and Bursting and have to win over them. The halo
    /// hangs from the icon, so it crouches with it.
    /// </summary>
    private static Node Special(Bomb bomb, Node icon, string firingSound, params Clip[] clips) => PieceLook.Piece(
        bomb,
        icon.Holding(new Node("Halo").With(
            PieceLook.Picture(HaloPicture, PieceLook.Place with { Order = -1 }), ClipPlayer.Playing(Turning))),
        [.. clips, Birth, Crouch, Bursting],
        [("Awake", "BombBorn"), (Bomb.Firing, firingSound), (Contents.RocketChip.Launching, "RocketLaunch")]);

    /// <summary>
    /// The effect is set here, so the four line templates give only their sides and picture.
    /// </summary>
    private static Node Line(LineBomb bomb, Node icon)
    {
        bomb.destroyingEffect = EffectTemplates.LineBlast.Part<IEffect>();
        return Special(bomb, icon, "LineBlast");
    }

    /// <summary>
    /// Extras hang from the icon, so a badge shares its motion.
    /// </summary>
    private static Node Cake(NodeBomb bomb, params Node[] extras)
    {
        bomb.destroyingEffect = EffectTemplates.CakeBurst.Part<IEffect>();
        return Special(bomb, PieceLook.Icon(CakePicture).Holding(extras), "Fuse", CakeCrouch, CakeFiring);
    }

    private static Node Rocket()
    {
        var rocket = new RocketChip
        {
            mixingPriority = RocketPriority,
            destroyingEffect = EffectTemplates.PieceBurst.Part<IEffect>(),
            reachedTheTargetEffect = EffectTemplates.RocketBlast.Part<IEffect>(),
            mixingNodeEffect = EffectTemplates.RocketFlight.Part<NodeEffect>(),
        };
        var icon = Colored("rocket").With(new SetSortingLayer { sorting = new(Layers.Chips, 0) });
        // The smoke is drawn one order behind OverTheInterface, in the UI layer.
        var smoke = Fx.Wake(Fx.Puff, 60, 0.2f, 0.35f, new(Layers.UI, EffectTemplates.OverTheInterface - 1));
        // Launch and Impact look for the smoke as Wake, directly under the root, and switch it on;
        // until then it stays hidden.
        return Special(rocket, icon, "RocketHit", Launch, Impact).Holding(smoke.At(0, -0.2f).Hidden());
    }
}
