namespace Mirvale.LevelScreen;

/// <summary>The seven boosters. Their buttons stand in the order of the templates' names.</summary>
public static class BoosterTemplates
{
    private const int PaintedPieces = 8;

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
        flourish = Of<IEffect>(BoosterEffects.GloveSwat),
    });

    public static readonly Template Firework = Booster("Booster2Firework", () => new FireworkBooster
    {
        itemID = ItemID.firework,
        icon = Icon("firework"),
        rocketEffect = Of<RocketEffect>(BoosterEffects.FireworkRocket),
        strikeEffect = Of<StrikeEffect>(BoosterEffects.FireworkSpark),
    });

    public static readonly Template Tornado = Booster("Booster3Tornado", () => new TornadoBooster
    {
        itemID = ItemID.tornado,
        icon = Icon("tornado"),
        flourish = Of<IEffect>(BoosterEffects.Whirlwind),
    });

    public static readonly Template ExtraMoves = Booster("Booster4ExtraMoves", () => new ExtraMovesBooster
    {
        itemID = ItemID.extramoves,
        icon = Icon("moves"),
        effect = Of<NodeEffect>(BoosterEffects.FlyingMove),
    });

    public static readonly Template Paint = Booster("Booster5Paint", () => new PaintBooster
    {
        itemID = ItemID.paint,
        icon = Icon("paint"),
        chipsCount = PaintedPieces,
        rocektEffect = Of<RocketEffect>(BoosterEffects.PaintBlob),
    });

    public static readonly Template Pearls = Booster("Booster6Pearl", () => new PearlBooster
    {
        itemID = ItemID.pearl,
        icon = Icon("pearl"),
        flourish = Of<IEffect>(BoosterEffects.PearlShower),
    });

    public static readonly Template Surprise = Booster("Booster7Surprise", () => new SurpriseBooster
    {
        itemID = ItemID.surprise,
        icon = Icon("surprise"),
        flourish = Of<IEffect>(BoosterEffects.Unwrapping),
        boostersInside = [.. new[] { Glove, Firework, Tornado, ExtraMoves, Paint, Pearls }.Select(Of<IBooster>)],
    });

    public static IEnumerable<Template> All =>
        [Glove, Firework, Tornado, ExtraMoves, Paint, Pearls, Surprise, BoosterViews.Button, .. BoosterEffects.All];

    public static Sprite Icon(string name) => Sprite.Load("ui/booster-" + name);

    private static Template Booster(string name, Func<IBooster> make) => new(name, () => new Node(name).With(make()));

    private static T Of<T>(Template template) where T : class => template.Prototype.Require<T>();
}
