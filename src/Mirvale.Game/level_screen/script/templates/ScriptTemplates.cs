/*
 * Builds the node trees of a level's scripted scenes: a canvas with a stage, a cat for each coat,
 * a speech bubble, a pointing paw with its shadow, and a dimmer with an outline. All pairs names
 * with builder methods, so a tree is put together when its template calls the builder. The clips
 * find their targets by node name, so a name such as Stage, Figure, Box or Arm has to change in
 * both places. Where a component works on a node or renderer of its own tree, the builder hands
 * the same object to both.
 */
namespace Mirvale.LevelScreen;

/// <summary>A level's script and its actors: a cat of each coat, the bubble, the paw and the highlight.</summary>
public static class ScriptTemplates
{
    private const float CatSize = 0.56f;
    private const float BubbleWidth = 700;

    /// <summary>
    /// PawShadowDrop depends on this angle: turned by -40 degrees, (0.08, -0.08) comes to about
    /// (0.01, -0.11), which is almost straight down. A new angle needs a new drop.
    /// </summary>
    private const float PawTurn = -40;
    private const string PawShadowName = "PawShadow";

    private static readonly Vector2 PawTip = new(0.4f, 0.04f);

    /// <summary>In the turn of the paw, this falls straight below it.</summary>
    private static readonly Vector2 PawShadowDrop = new(0.08f, -0.08f);

    private static readonly (string Name, CatFace Face)[] Poses =
    [
        ("calm", CatFace.Calm), ("happy", CatFace.Laughing), ("wink", new("wink", "tongue")),
        ("amazed", new("stars", "round")), ("keen", new("keen", "smile")),
    ];

    /// <summary>
    /// Script builds the stage hidden, so this clip has to switch it on.
    /// </summary>
    private static readonly Clip StageIn = Clip("Show").On("Canvas/Stage").SetActive(true).Pause(0.05f);

    private static readonly Clip StageOut = Clip("Hide")
        .On("Canvas/Stage").MoveY(-ScriptStage.Height - 40, 0.3f, Ease.InBack);

    private static readonly Clip CatIn = Clip("Show")
        .On("Figure").FromOffset(0, -ScriptStage.Height).FromScale(0.7f)
        .MoveY(0, 0.4f, Ease.OutBack).Scale(1, 0.4f, Ease.OutBack);

    private static readonly Clip CatOut = Clip("Hide").On("Figure").MoveY(-ScriptStage.Height - 40, 0.3f, Ease.InBack);

    /// <summary>
    /// The fade ends after 0.08 of the 0.26 seconds, so the bubble is solid while it still grows.
    /// </summary>
    private static readonly Clip BubbleIn = Clip("Show")
        .On("Box").FromScale(0.4f).FromOpacity(0).Scale(1, 0.26f, Ease.OutBack).Fade(1, 0.08f);

    private static readonly Clip BubbleOut = Clip("Hide").On("Box").Scale(0.7f, 0.14f, Ease.InQuad).Fade(0, 0.14f);

    /// <summary>
    /// Ends where it began, so the loop of 0.8 seconds repeats without a jump.
    /// </summary>
    private static readonly Clip Beckon = Clip("Beckon")
        .MoveY(-10, 0.4f, Ease.InOutSine).Then().MoveY(0, 0.4f, Ease.InOutSine).Looping();

    /// <summary>
    /// With no target named, this works on the node that holds the animator, so the dusk and the
    /// outline fade as one.
    /// </summary>
    private static readonly Clip LightIn = Clip("Show").FromOpacity(0).Fade(1, 0.25f);
    private static readonly Clip LightOut = Clip("Hide").Fade(0, 0.18f);

    // The shadow no longer stands under the arm, so it fades beside it.
    private static readonly Clip Press = Clip("Press")
        .On("Arm").FromOpacity(0).FromOffset(0.16f, 0.2f).FromScale(1.15f)
        .Fade(1, 0.12f).Move(0, 0, 0.24f, Ease.InQuad).Scale(0.94f, 0.24f, Ease.InQuad)
        .Then().Scale(1, 0.14f, Ease.OutBack)
        .On(PawShadowName).At(0).FromOpacity(0).Fade(1, 0.12f);

    /// <summary>
    /// Waits 0.2 seconds, then takes the arm back to the offset and scale that Press starts from;
    /// arm and shadow are gone at 0.38.
    /// </summary>
    private static readonly Clip Lift = Clip("Lift")
        .On("Arm").At(0.2f).Move(0.16f, 0.2f, 0.18f).Scale(1.15f, 0.18f).Fade(0, 0.18f)
        .On(PawShadowName).At(0.2f).Fade(0, 0.18f);

    /// <summary>
    /// Built at the first read and kept, so later reads give the same templates.
    /// </summary>
    public static IEnumerable<Template> All => field ??=
    [
        new("Dialogue", Script),
        new("SpeechBubble", Bubble),
        new("DialogueHelper", Paw),
        new("SlotHighlight", Light),
        .. Enum.GetValues<Coat>().Select(coat => new Template($"{coat}Cat", () => Cat(coat))),
    ];

    private static Node Script() => new Node("")
        .Holding(Canvas.Create("Canvas", new Sorting(Layers.UI, 10)).Holding(
            new RectNode("Stage").Hidden().With(new ScriptStage()).As(out var stage)))
        .With(new Dialogue { canvas = stage }, new ContentAnimator(StageIn, StageOut));

    /// <summary>
    /// The five poses are hidden nodes beside the figure, and they share the rig of this one cat.
    /// </summary>
    private static Node Cat(Coat coat)
    {
        var cat = CatTemplates.LevelCat(coat, CatSize);
        var rig = cat.Require<CatRig>();
        return new RectNode("")
            .With(new Character { cat = cat.Require<MatchThreeCatBehaviour>() }, new ContentAnimator(CatIn, CatOut))
            .Holding(new Node("Figure").At(170, 14).Holding(cat))
            .Holding(Poses.Select(pose => new Node(pose.Name).Hidden().With(new CharacterPose(rig, pose.Face))));
    }

    private static Node Bubble()
    {
        var words = new Label("", Theme.OnCream(44) with { LineHeight = 1.15f })
        {
            Wraps = true,
            MinSize = Theme.SmallestType,
        };
        // GoOn stands beside Box, not in it, so the clips that scale and fade Box leave the button
        // alone.
        return new RectNode("").Holding(
                Picture("cats/bubble", BubbleWidth, 200).Named("Box").At(Anchor.Bottom, 0, 210).As(out var box).Holding(
                    new RectNode("Arrow").Sized(0, 0).As(out var arrow).Holding(Picture("cats/bubble-tip").At(-12, 4)),
                    new RectNode("Words").Filling(new Insets(40, 30, 40, 38)).With(words),
                    Picture("cats/tap-mark").At(Anchor.BottomRight, -60, 8).Playing(Beckon)),
                Sheet("GoOn").With(new Button(), out var button).With(new ButtonSound()))
            .With(new SpeechBubble { Box = box, arrow = arrow, label = words, clickHandler = button })
            .With(new ContentAnimator(BubbleIn, BubbleOut));
    }

    private static Node Paw()
    {
        const float artPerUnit = 270;
        var sprite = Sprite.Load("tutorial/paw");
        var paw = new SpriteRenderer(sprite) { ArtPerUnit = artPerUnit, Sorting = new Sorting(Layers.Chips, 200) };
        // PawTip is a fraction of the sprite, and 0.5 is its middle. The shift puts the tip on the
        // arm's origin, about which the arm turns and scales. A sprite of 270 by 270 gives (0.1,
        // 0.46).
        var fromTip = (new Vector2(0.5f) - PawTip) * sprite.Size / artPerUnit;
        // The shadow starts with the paw's template, so that the paw's clips find it however soon they play.
        var look = new Node("Look").Hidden().With(paw);
        return new Node("").With(new DialogueHelper { renderer = paw }, new ClipPlayer(Press, Lift)).Holding(
            new Node("Arm").Turned(PawTurn).Holding(
                new Node("Paw").At(fromTip.X, fromTip.Y).Holding(look, PawShadow(look, sprite, artPerUnit))));
    }

    /// <summary>Lies on the board under the paw, untouched by the arm's press, until the paw goes.</summary>
    private static Node PawShadow(Node paw, Sprite sprite, float artPerUnit)
    {
        // Has the sprite and scale of the paw but sorts one step lower, so it is drawn beneath it.
        var look = new SpriteRenderer(sprite)
        {
            ArtPerUnit = artPerUnit,
            Color = Theme.Shadow.WithAlpha(0.25f),
            Sorting = new Sorting(Layers.Chips, 199),
        };
        return new Node(PawShadowName).With(new shadow { body = paw, staticAngle = PawTurn })
            .Holding(new Node("Shape").At(PawShadowDrop.X, PawShadowDrop.Y).With(look));
    }

    private static Node Light()
    {
        var material = new Material(Sprite.Load("board/light-cells")) { Atlas = Sprite.Load("board/light") };
        // At 71 the outline is drawn over the dimmer at 70, so the dusk does not cover it.
        var outline = GoalTemplates.Framed(material, new SortingLayerAndOrder(Layers.Chips, 71));
        var dimmer = new Dimmer { Color = Color.Hex(0x1C1745).WithAlpha(0.6f), Sorting = new(Layers.Chips, 70) };
        return new Node("")
            .With(new SlotHighlight { renderer = outline, Dimmer = dimmer }, new ContentAnimator(LightIn, LightOut))
            .Holding(new Node("Dusk").With(dimmer), new Node("Outline").With(new MeshRenderer(), outline));
    }
}
