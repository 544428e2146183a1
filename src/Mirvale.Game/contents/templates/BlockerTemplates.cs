/*
 * Builds each blocker as a node with its content, look and sounds, mostly through Assemble, and
 * pairs five of them with a goal and a counter through GoalWithCounter. Surfaces and shards are
 * static fields in the class's other declaration, and C# sets no order between the two. They are
 * therefore read inside the factories, which must not run until the static fields are set.
 */
namespace Mirvale.Contents;

/// <summary>The blockers, with their goals and counters.</summary>
public static partial class BlockerTemplates
{
    private static readonly Sorting UnderPieces = new(Layers.Default, -20), OverPieces = new(Layers.Chips, 10);

    /// <summary>
    /// Ends at scale 1 and rotation 0 after 0.25 seconds, so a blocker that lives on with fewer
    /// layers is left straight.
    /// </summary>
    private static readonly Clip Jolt = PieceClips.OnIcon("LayerDown")
        .Scale(1.1f, 0.88f, 0.06f).Rotate(-5, 0.06f).Then()
        .Scale(0.96f, 1.06f, 0.09f, Ease.InOutSine).Rotate(4, 0.09f, Ease.InOutSine).Then()
        .Scale(1, 0.1f).Rotate(0, 0.1f);

    private static readonly Clip Shatter = PieceClips.OnIcon("Destroying")
        .Scale(1.2f, 0.16f).Fade(0, 0.16f, Ease.InQuad);

    private static readonly Clip Freeze = PieceClips.OnIcon(Contents.Ice.GrowingCue).FromScale(0.3f).FromOpacity(0)
        .Scale(1, 0.35f, Ease.OutBack).Fade(1, 0.2f);

    // The dirt's icon is never seen in the cell: it is what flies to the goal.
    public static readonly Template Dirt = new("Dirt", () => Assemble(
        new Dirt
        {
            slotRenderers = [.. DirtSurfaces!.Select(surface => surface.Part<SlotRenderer>())],
            destroyingEffect = DirtPuff!.Part<IEffect>(),
        },
        PieceLook.Part("Icon", "pieces/dirt", UnderPieces).Hidden(),
        [],
        ("LayerDown", "DirtWipe"), ("Destroying", "DirtWipe")));

    /// <summary>
    /// A pane under the pieces and beads over them make the glass. The beads hang from the icon, so
    /// Jolt and Shatter reach both.
    /// </summary>
    public static readonly Template Glass = new("Glass", () =>
    {
        var beads = PieceLook.Part("Beads", "pieces/glass-beads-1", OverPieces);
        var pane = PieceLook.Part("Icon", "pieces/glass-1", UnderPieces).Holding(beads);
        // The pane is drawn by renderer from sprites, the beads by glass from glasses. The two
        // arrays run side by side, with entry 0 for the art numbered 1.
        var glass = new Glass
        {
            sprites = PerLayer("glass"),
            glasses = PerLayer("glass-beads"),
            renderer = pane.Require<SpriteRenderer>(),
            glass = beads.Require<SpriteRenderer>(),
            destroyingEffect = GlassShards!.Part<IEffect>(),
        };
        return Assemble(glass, pane, [Jolt, Shatter], ("LayerDown", "GlassCrack"), ("Destroying", "GlassCrack"));
    });

    public static readonly Template Sandwich = new("Sandwich", () =>
    {
        var lid = PieceLook.Part("Lid", "pieces/sandwich-top", new(Layers.Chips, 6));
        // Orders 1 to 5 stack the slices and the lid lies over them at 6, yet it hangs from the
        // base, so it moves with that and not with the lettuce.
        Node[] layers =
        [
            Slice("base", 1, 0xDB9C5A).Holding(lid), Slice("ham", 2, 0xFF8FB1), Slice("cheese", 3, 0xFFD82E),
            Slice("tomato", 4, 0xF5404F), Slice("lettuce", 5, 0x5CC63A),
        ];
        var pile = new Node("Pile").Holding(layers);

        // The picture of the whole is only for the flight to the goal.
        var icon = PieceLook.Part("Icon", "pieces/sandwich", PieceLook.Place).Holding(pile);
        // Only the renderer is off: hiding the whole node would take the pile with it.
        icon.Require<SpriteRenderer>().Enabled = false;
        var sandwich = new Sandwich { layerObjects = layers, lid = lid, pile = pile };
        // The napkin hangs beside the icon and not from it, so a jolt leaves it lying still.
        return Assemble(sandwich, icon, [Jolt], ("LayerDown", "SandwichBite"))
            .Holding(PieceLook.Part("Napkin", "pieces/sandwich-napkin", UnderPieces with { Order = -10 }));
    });

    public static readonly Template LockBlock = new("LockBlock", () =>
    {
        var count = new Digits { Height = 0.33f, Sorting = new(Layers.Chips, 13) };
        // A colour's name gives its picture, so Yellow loads pieces/yellow-lock. The count hangs
        // from the icon and shares its jolt.
        var icon = PieceLook.Icon(color => Art($"{color}-lock".ToLowerInvariant()))
            .Holding(new Node("Count").At(0, -0.115f).With(count));
        icon.Require<SpriteRenderer>().Sorting = new(Layers.Chips, 12);
        return PieceLook.Piece(
            new LockBlock { counter = count, destroyingEffect = LockBurst!.Part<IEffect>() }, icon, [Jolt, Shatter],
            [("LayerDown", "LockRattle"), ("Destroying", "LockOpen"), ("StackChanged", "Press")]);
    });

    public static readonly Template UndeadBlocker = new("UndeadBlocker", () =>
        new Node("UndeadBlocker").With(new UndeadBlocker { slotRenderer = UndeadSurface!.Part<SlotRenderer>() }));

    public static readonly Template Ice = new("Ice", () =>
    {
        // The icon starts hidden, and the ice in the cells is left to the slot renderer. Freeze
        // and Shatter play on this icon.
        var icon = PieceLook.Part("Icon", "pieces/ice", IcePlace).Hidden();
        return Assemble(
            new Ice
            {
                icon = icon,
                slotRenderer = IceSurface!.Part<SlotRenderer>(),
                destroyingEffect = IceShards!.Part<IEffect>(),
            },
            icon, [Freeze, Shatter], (Contents.Ice.GrowingCue, "IceGrow"), ("Destroying", "IceBreak"));
    });

    /// <summary>
    /// Must stay below the blockers' fields. Initialisers run from top to bottom and each call
    /// takes its target's value at once, so a field set later would be passed as null.
    /// </summary>
    private static readonly Template[] Goals =
    [
        .. GoalWithCounter("Dirt", Dirt, "dirt"),
        .. GoalWithCounter("Glass", Glass, "glass-2"),
        .. GoalWithCounter("Sandwich", Sandwich, "sandwich"),
        .. GoalWithCounter("Lock", LockBlock, "yellow-lock"),
        .. GoalWithCounter("Ice", Ice, "ice-solid"),
    ];

    public static IEnumerable<Template> All =>
    [
        Dirt, Glass, Sandwich, LockBlock, UndeadBlocker, Ice, .. Goals,
        .. DirtSurfaces, IceSurface, UndeadSurface, DirtPuff, GlassShards, IceShards, LockBurst,
    ];

    private static Template[] GoalWithCounter(string kind, Template target, string art)
    {
        var counter = GoalTemplates.Counter($"TargetCounter{kind}", $"pieces/{art}");
        var goal = GoalTemplates.Collection($"{kind}Goal", () => target, () => counter, toDestroyAllTargets: true);
        return [goal, counter];
    }

    /// <summary>
    /// The node is named after the content's class, so renaming the class renames the node.
    /// </summary>
    private static Node Assemble(
        ISlotContent content, Node icon, Clip[] clips, params (string Name, string Clip)[] sounds) =>
        new Node(content.GetType().Name)
            .With(content, new ClipPlayer(), new ContentAnimator(clips), new ContentSound(sounds))
            .Holding(icon);

    private static Node Slice(string name, int order, int crumbs) =>
        PieceLook.Part(name, $"pieces/sandwich-{name}", new(Layers.Chips, order)).Holding(Crumbs(crumbs).Hidden());

    private static Sprite[] PerLayer(string art) => [Art($"{art}-1"), Art($"{art}-2"), Art($"{art}-3")];

    private static Sprite Art(string name) => Sprite.Load($"pieces/{name}");
}
