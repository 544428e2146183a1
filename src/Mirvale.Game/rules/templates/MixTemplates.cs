/*
 * Builds the mixes as templates and lists which pair of pieces sets off which one. RuleTemplates
 * puts Table into the swap rule and TapTable into the tap rule. Both are made of BombMix rows,
 * which fit a pair in either order, and the first row that fits wins.
 */
using static Mirvale.Board.Fx;

namespace Mirvale.Rules;

/// <summary>What each pair of special pieces becomes.</summary>
public static class MixTemplates
{
    /// <summary>The moment at which a charging cake lets its sparks go.</summary>
    private const float Release = EffectTemplates.Charge;

    /// <summary>
    /// The rays grow until Release and then fade in 0.25 seconds. The turn lasts 0.3 seconds past
    /// Release, so it is still going when they vanish.
    /// </summary>
    private static readonly Clip Dawning = Clip("Dawning").On("Sunburst").FromScale(0.2f)
        .Rotate(70, Release + 0.3f, Ease.Linear).Scale(1, Release, Ease.OutBack)
        .At(Release).Fade(0, 0.25f).Then().SetActive(false);

    /// <summary>Surrounds the cake's own effect when its partner is a special piece.</summary>
    public static readonly Template CakeFeast = new("CakeFeast", () => new Node("CakeFeast")
        .With(new ParticleEffect(), ClipPlayer.Playing(Dawning), new ContentSound((ParticleEffect.SoundName, "Mix")))
        .With(new BoardShake(0.1f, 0.35f, Release))
        .Holding(
            Picture("Sunburst", Sprite.Load("level/rays"), 3.6f, 0).Tinted(isLight: true),
            Twinkles(Star, 10, 0.34f, 1.5f, 0).InAllColors(),
            Wave(4.8f, 0.36f, Release + 0.06f).Tinted(isLight: true),
            Debris(Star, 18, 0.4f, 12, 0.9f, Release).InAllColors()));

    public static readonly Template BigExplosionMix = Mix("BigExplosionMix", () =>
        new BigExplosionMix { mixEffect = EffectTemplates.MegaBlast.Part<IEffect>() });

    public static readonly Template ThinCross = Mix("CrossExplosionMix", () => Cross(0, EffectTemplates.CrossBlast));

    /// <summary>
    /// An offset of 1 takes one cell along on either side, which makes bands three cells wide.
    /// </summary>
    public static readonly Template WideCross =
        Mix("CrossExplosionMix_Wide", () => Cross(1, EffectTemplates.WideCrossBlast));

    /// <summary>
    /// Every row with this mix needs a piece that is IMixable, for otherwise Prepare logs an error
    /// and Destroying does nothing.
    /// </summary>
    public static readonly Template LedMix = Mix("IMixableChipMix", () =>
        new IMixableChipMix { mixEffect = EffectTemplates.MixFlash.Part<IEffect>() });

    public static readonly Template FeastMix = Mix("IMixableChipMix_Feast", () =>
        new IMixableChipMix { mixEffect = CakeFeast.Part<IEffect>() });

    /// <summary>
    /// RuleTemplates.All takes this list in, so a new mix has to be named here to be among the
    /// templates it gives.
    /// </summary>
    public static IEnumerable<Template> All => [CakeFeast, BigExplosionMix, ThinCross, WideCross, LedMix, FeastMix];

    /// <summary>
    /// Each pair stands here once, since BombMix.Joins takes it in either order: row with column is
    /// listed under row, so column lists only itself.
    /// </summary>
    public static List<BombMix> Table()
    {
        var (bomb, row, column) = (BombTemplates.SimpleBomb, BombTemplates.CrossBomb_hB, BombTemplates.CrossBomb_vB);
        var (rocket, cake) = (BombTemplates.RocketChip, BombTemplates.NodeBomb);
        return
        [
            .. Rows(BigExplosionMix, bomb, [bomb]),
            .. Rows(WideCross, bomb, [row, column]),
            .. Rows(ThinCross, row, [row, column]),
            .. Rows(ThinCross, column, [column]),
            .. Rows(LedMix, rocket, [bomb, row, column, rocket]),
            .. Rows(FeastMix, cake, [bomb, row, column, rocket, cake]),
            .. Rows(LedMix, cake, [BoardTemplates.SimpleChip, SpecialTemplates.Pearl]),
            .. Rows(LedMix, SpecialTemplates.LavaChip, [bomb, row, column, rocket, cake]),
        ];
    }

    /// <summary>
    /// A tap takes the first row that any neighbour fits, so the strongest come first. Boosters bring the coloured
    /// bombs, which mix like the gray ones.
    /// </summary>
    public static List<BombMix> TapTable()
    {
        Template[] cakes = [BombTemplates.ColoredNodeBomb, BombTemplates.NodeGrayBomb, BombTemplates.NodeBomb];
        Template[] bombs = [BombTemplates.GrayBomb, BombTemplates.SimpleBomb];
        Template[] lines =
        [
            BombTemplates.CrossGrayBomb_hB, BombTemplates.CrossGrayBomb_vB,
            BombTemplates.CrossBomb_hB, BombTemplates.CrossBomb_vB,
        ];
        Template[] rockets = [BombTemplates.RocketChip];
        // A cake beside both a cake and a bomb must find the cake row first, so the rows of two
        // cakes stand above those with other partners.
        return
        [
            .. Rows(FeastMix, cakes, cakes),
            .. Rows(FeastMix, cakes, [.. bombs, .. lines, .. rockets]),
            .. Rows(WideCross, bombs, lines),
            .. Rows(BigExplosionMix, bombs, bombs),
            .. Rows(ThinCross, lines, lines),
            .. Rows(LedMix, rockets, [.. bombs, .. lines, .. rockets]),
        ];
    }

    /// <summary>
    /// Where two rows have equal refPairs, the first is kept. This works within one call only;
    /// between calls, the order in the table decides.
    /// </summary>
    private static IEnumerable<BombMix> Rows(Template mix, Template[] pieces, Template[] partners) =>
        pieces.SelectMany(piece => Rows(mix, piece, partners)).DistinctBy(row => row.refPair);

    private static IEnumerable<BombMix> Rows(Template mix, Template piece, Template[] partners) =>
        partners.Select(partner =>
            new BombMix(RuleTemplates.Chip(piece), RuleTemplates.Chip(partner), mix.Part<IChipMix>()));

    private static Template Mix(string name, Func<IChipMix> make) => new(name, () => new Node(name).With(make()));

    /// <summary>
    /// Sets the four straight sides only; the diagonal ones stay false.
    /// </summary>
    private static CrossExplosionMix Cross(int offset, Template effect) => new()
    {
        offset = offset,
        top = true,
        right = true,
        bottom = true,
        left = true,
        mixEffect = effect.Part<IEffect>(),
    };
}
