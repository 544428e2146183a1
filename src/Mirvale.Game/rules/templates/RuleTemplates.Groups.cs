/*
 * Describes the rule played by tapping and the one played by drawing a chain. The tap rule is
 * mostly data: the special pieces a group can leave, and the mix table. The chain rule also needs
 * things to draw with, so ChainRule builds a node whose two ribbons share their lines with the
 * rule and its glow.
 */
namespace Mirvale.Rules;

// The tap and the chain rule.
public static partial class RuleTemplates
{
    /// <summary>
    /// The core lies on the wider ribbon and leaves 0.035 of it showing on either side.
    /// </summary>
    private const float ChainWidth = 0.13f, ChainCoreWidth = 0.06f;

    /// <summary>Over the pieces, but under what covers them: a lock's count stays legible.</summary>
    private const int ChainOrder = 5;

    private static readonly Clip Kindle = Clip("Kindle").FromScale(0.4f).Scale(1, 0.16f, Ease.OutBack);

    public static readonly Template MatchClickRule = new("MatchClickRule", () => new Node("Rule").With(
        new MatchClickRule
        {
            combinations = TapCombinations(),
            bombMixes = MixTemplates.TapTable(),
            movesOfferPrice = MovesOfferPrice,
            scoreBonus = [Praise("Mix", 10)],
            slotRenderer = GoalTemplates.BoardRenderer.Part<SlotRenderer>(),
            HowToPlay = "how_to_tap",
        }));

    public static readonly Template MatchChainRule = new("MatchChainRule", ChainRule);

    // Five pieces always span at least two steps one way, so every such group leaves a line bomb along its length.
    private static List<MatchClickRule.Combination> TapCombinations() =>
    [
        new(Chip(BombTemplates.ColoredNodeBomb), 10, Marker("cake")),
        new(Chip(BombTemplates.GrayBomb), 7, Marker("bomb")),
        new(Chip(BombTemplates.CrossGrayBomb_hB), 5, Marker("line-h")) { minHCount = 2 },
        new(Chip(BombTemplates.CrossGrayBomb_vB), 5, Marker("line-v")) { minVCount = 2, vert = true },
    ];

    private static Sprite Marker(string kind) => Sprite.Load($"pieces/marker-{kind}");

    private static Node ChainRule()
    {
        // The same two objects go to the components here and to the ribbons below; separate ones
        // would leave the rule holding a line that is not the one drawn.
        var (line, core) = (new Line { thickness = ChainWidth }, new Line { thickness = ChainCoreWidth });
        var rule = new MatchChainRule
        {
            line = line,
            movesOfferPrice = MovesOfferPrice,
            scoreBonus = [Praise("LongLine1", 10), Praise("LongLine2", 20), Praise("LongLine3", 30)],
            slotRenderer = GoalTemplates.BoardRenderer.Part<SlotRenderer>(),
            HowToPlay = "how_to_chain",
        };
        return new Node("Rule")
            .With(rule, new ChainGlow { Rule = rule, Core = core, Light = CellLight })
            .Holding(Ribbon("Line", line, ChainOrder), Ribbon("Core", core, ChainOrder + 1));
    }

    private static Node Ribbon(string name, Line line, int order) =>
        new Node(name).With(new MeshRenderer(material: new()) { Sorting = new(Layers.Chips, order) }, line);

    /// <summary>
    /// The glow lies behind the pieces at -5 and the bead at 7, over the ribbon at 5 and its core
    /// at 6. ChainGlow gets this method and not a finished node, so it can build more than one
    /// light.
    /// </summary>
    private static Node CellLight() => new Node("Light")
        .With(PieceLook.Picture(Sprite.Load("level/chain-glow"), new(Layers.Chips, -5)))
        .Holding(new Node("Bead").With(
            PieceLook.Picture(Sprite.Load("level/chain-bead"), new(Layers.Chips, ChainOrder + 2)),
            ClipPlayer.Playing(Kindle)));
}
