/*
 * Pairs each end bonus with a template named after its class, whose function builds a node with
 * the bonus component; All lists the three.
 */
namespace Mirvale.LevelScreen;

/// <summary>The end bonuses that a level can name.</summary>
public static class BonusTemplates
{
    /// <summary>
    /// The bomb parts are taken inside the function, so BombTemplates is first needed when the
    /// bonus is built.
    /// </summary>
    public static readonly Template Bombs = new(nameof(BombsBonus), () => new Node("").With(new BombsBonus
    {
        bombTypes =
        [
            .. new[] { BombTemplates.SimpleBomb, BombTemplates.CrossBomb_hB, BombTemplates.CrossBomb_vB }
                .Select(bomb => bomb.Part<IChip>()),
        ],
        nodeEffect = GoalTemplates.FlyingIcon.Part<CollectionEffect>(),
    }));

    public static readonly Template Airstrike = new(nameof(AirstrikeBonus), () => new Node("")
        .With(new AirstrikeBonus { rocketEffect = EffectTemplates.CakeSpark.Part<RocketEffect>() }));

    public static readonly Template AutoPlay = new(nameof(AutoPlayBonus), () => new Node("").With(new AutoPlayBonus()));

    public static IEnumerable<Template> All => [Bombs, Airstrike, AutoPlay];
}
