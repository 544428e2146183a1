/*
 * Makes a template for each booster: the Booster method wraps a function that creates the
 * component, with its item and icon, in a node of the template's name. Effects come from
 * BoosterEffects through Part, which is called only when a booster is built. All hands out the
 * boosters together with the button view and the effects.
 */
namespace Mirvale.LevelScreen;

/// <summary>The seven boosters. Their buttons stand in the order of the templates' names.</summary>
public static class BoosterTemplates
{
    private const int PaintedPieces = 8;

    /// <summary>
    /// Glove, firework and tornado have no entry, and the indexer throws for a missing key, so look
    /// a price up with TryGetValue unless the item is known to be here.
    /// </summary>
    public static readonly IReadOnlyDictionary<ItemID, int> Prices = new Dictionary<ItemID, int>
    {
        [ItemID.extramoves] = 120,
        [ItemID.paint] = 130,
        [ItemID.surprise] = 110,
        [ItemID.pearl] = 170,
    }.AsReadOnly();

    public static readonly Template Glove = Booster("Booster1Glove", () => new GloveBooster
    {
        itemID = ItemID.glove,
        icon = Icon("glove"),
        flourish = BoosterEffects.GloveSwat.Part<IEffect>(),
    });

    public static readonly Template Firework = Booster("Booster2Firework", () => new FireworkBooster
    {
        itemID = ItemID.firework,
        icon = Icon("firework"),
        rocketEffect = BoosterEffects.FireworkRocket.Part<RocketEffect>(),
        strikeEffect = BoosterEffects.FireworkSpark.Part<StrikeEffect>(),
    });

    public static readonly Template Tornado = Booster("Booster3Tornado", () => new TornadoBooster
    {
        itemID = ItemID.tornado,
        icon = Icon("tornado"),
        flourish = BoosterEffects.Whirlwind.Part<IEffect>(),
    });

    public static readonly Template ExtraMoves = Booster("Booster4ExtraMoves", () => new ExtraMovesBooster
    {
        itemID = ItemID.extramoves,
        icon = Icon("moves"),
        effect = BoosterEffects.FlyingMove.Part<NodeEffect>(),
    });

    public static readonly Template Paint = Booster("Booster5Paint", () => new PaintBooster
    {
        itemID = ItemID.paint,
        icon = Icon("paint"),
        chipsCount = PaintedPieces,
        rocektEffect = BoosterEffects.PaintBlob.Part<RocketEffect>(),
    });

    public static readonly Template Pearls = Booster("Booster6Pearl", () => new PearlBooster
    {
        itemID = ItemID.pearl,
        icon = Icon("pearl"),
        flourish = BoosterEffects.PearlShower.Part<IEffect>(),
    });

    /// <summary>
    /// Leaves itself out of the list, so a surprise does not hold another surprise.
    /// </summary>
    public static readonly Template Surprise = Booster("Booster7Surprise", () => new SurpriseBooster
    {
        itemID = ItemID.surprise,
        icon = Icon("surprise"),
        flourish = BoosterEffects.Unwrapping.Part<IEffect>(),
        boostersInside =
            [.. new[] { Glove, Firework, Tornado, ExtraMoves, Paint, Pearls }.Select(kind => kind.Part<IBooster>())],
    });

    public static IEnumerable<Template> All =>
        [Glove, Firework, Tornado, ExtraMoves, Paint, Pearls, Surprise, BoosterViews.Button, .. BoosterEffects.All];

    /// <summary>
    /// Takes the end of the file's name, which can differ from the item's: extramoves uses "moves".
    /// </summary>
    public static Sprite Icon(string name) => Sprite.Load("ui/booster-" + name);

    /// <summary>
    /// The function runs anew in each build, so no two nodes share a booster component.
    /// </summary>
    private static Template Booster(string name, Func<IBooster> make) => new(name, () => new Node(name).With(make()));
}
