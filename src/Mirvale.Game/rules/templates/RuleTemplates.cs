using Shape = Mirvale.Rules.MatchThreeSwapRule.Combination.Type;

namespace Mirvale.Rules;

/// <summary>The rules that a level can name.</summary>
public static partial class RuleTemplates
{
    private const int MovesOfferPrice = 90;

    public static readonly Template MatchThreeSwapRule = new("MatchThreeSwapRule", () => new Node("Rule").With(
        new MatchThreeSwapRule
        {
            combinations = Combinations(),
            bombMixes = MixTemplates.Table(),
            swapOnlyInWaitMode = true,
            swap_duration = 0.16f,
            hint_delay = 5,
            movesOfferPrice = MovesOfferPrice,
            scoreBonus = [Praise("Mix", 10), Praise("Multimatch", 10), Praise("Megamatch", 25)],
            slotRenderer = GoalTemplates.BoardRenderer.Part<SlotRenderer>(),
        },
        new ContentSound(("SwapBegin", "Swap"), ("SwapFailed", "SwapBack"))));

    public static IEnumerable<Template> All =>
        [MatchThreeSwapRule, MatchClickRule, MatchChainRule, .. MixTemplates.All];

    // A match counts all its pieces, so a square with a tail also passes for five in a line, and must be met first.
    // Five in a line with a square or a branch on it has seven pieces, and must not end as something lesser.
    private static List<MatchThreeSwapRule.Combination> Combinations() =>
    [
        new(Shape.Any, 7, Chip(BombTemplates.NodeBomb)),
        new(Shape.Cross, 5, Chip(BombTemplates.SimpleBomb)),
        new(Shape.Square, 4, Chip(BombTemplates.RocketChip)),
        new(Shape.Lined, 5, Chip(BombTemplates.NodeBomb)),
        new(Shape.Horizontal, 4, Chip(BombTemplates.CrossBomb_vB)),
        new(Shape.Vertical, 4, Chip(BombTemplates.CrossBomb_hB)),
    ];

    internal static IChip Chip(Template template) => template.Part<IChip>();

    private static ScoreBonus Praise(string name, int score) =>
        new() { name = name, score = score, clip = "Praise", text = $"praise_{name.ToLowerInvariant()}" };
}
