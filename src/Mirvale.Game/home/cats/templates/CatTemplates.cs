/*
 * Assembles the node trees of the cats. Both templates defer to Figure, which builds the rig
 * first, then the speech bubble and the smoke that accompany it, and hands these to the components
 * that drive them. LevelCat takes a simpler path: a sitting cat with the same faces, but no
 * bubble, smoke or moves.
 */
namespace Mirvale.Home;

/// <summary>The cats of the rooms. Their origin is at their feet, and they are about 470 units tall.</summary>
public static class CatTemplates
{
    /// <summary>
    /// The collider's 300 by 470 and the smoke's height of 220 are not computed from this, so they
    /// need adjusting by hand when it changes.
    /// </summary>
    private const float Size = 0.72f;
    private const int Puffs = 9;

    /// <summary>
    /// The fade takes only 0.08 s of the 0.28 s, so the overshoot of OutBack is seen at full
    /// opacity.
    /// </summary>
    private static readonly Clip Opening = Clip(CatBubble.Open)
        .FromScale(0.2f).FromOpacity(0).FromRotation(-8)
        .Scale(1, 0.28f, Ease.OutBack).Rotate(0, 0.28f, Ease.OutBack).Fade(1, 0.08f);

    /// <summary>
    /// The fade starts at 0.14 s and lasts 0.1 s, so it ends together with the shrinking at 0.24 s.
    /// </summary>
    private static readonly Clip Closing = Clip(CatBubble.Close)
        .Scale(0.2f, 0.24f, Ease.InBack).At(0.14f).Fade(0, 0.1f);

    private static readonly Clip Beckon = Clip("Beckon")
        .MoveY(-10, 0.4f, Ease.InOutSine).Then().MoveY(0, 0.4f, Ease.InOutSine).Looping();

    private static readonly CatFace Chatting = new("open", "open"), Winking = new("wink", "open");
    private static readonly CatFace Smitten = new("hearts", "open"), Amazed = new("stars", "round");

    public static Template CatAgent => new("CatAgent", () => Figure(Coat.Ginger, isGuide: true));

    public static Template CatInRoom(Coat coat) => new("CatInRoom", () => Figure(coat, isGuide: false));

    /// <summary>A sitting cat that pulls a face when it is asked to.</summary>
    public static Node LevelCat(Coat coat, float size) =>
        SittingCat.Build(coat, size).With(Faces(), new MatchThreeCatBehaviour());

    private static Node Figure(Coat coat, bool isGuide)
    {
        var cat = CatRig.Build(coat, Size, canGetUp: true);
        var bubble = Bubble(cat);
        var smoke = Smoke();
        // CharAnimator gets the inner Puffs node, not the Smoke node around it that follows the
        // cat. The collider's offset of 235 is half its height, which puts its lower edge at the
        // feet.
        cat.Holding(CatMoves.DreamLetters(), bubble.Node, new Node("Smoke").With(new Companion(cat))
            .Holding(smoke)).With(
            CatMoves.Animator(),
            Faces(),
            new BoxCollider(300, 470) { Offset = new Vector2(0, 235) },
            new CharAnimator { isAgentCat = isGuide, smokeEffect = smoke },
            isGuide ? new CatAgent { Bubble = bubble } : new CatDialogs { Bubble = bubble });
        if (!isGuide) cat.Add(new CharCustomizer { rig = cat.Require<CatRig>(), roomCoat = coat });
        return cat;
    }

    /// <summary>
    /// The lists hold 7, 7 and 8 faces, and each ends in Calm.
    /// </summary>
    private static Expression Faces() => new()
    {
        expression1 =
            [Chatting, CatFace.Calm, Chatting, CatFace.Laughing, CatFace.Laughing, CatFace.Pleased, CatFace.Calm],
        expression2 = [Chatting, Winking, Winking, Winking, new("wink", "tongue"), new("wink", "tongue"), CatFace.Calm],
        expression3 = [new("open", "round"), Amazed, Amazed, CatFace.Pleased, Smitten, Smitten, Smitten, CatFace.Calm],
    };

    private static CatBubble Bubble(Node cat)
    {
        var words = new Label("", Theme.OnCream(44) with { LineHeight = 1.15f }) { Wraps = true };
        var box = new Node("Bubble").Hidden().With(new Animator().State(Opening).State(Closing)).Holding(
            Picture("cats/bubble").As(out var body).Holding(
                new RectNode("Words").Filling(new Insets(40, 30, 40, 38)).With(words, new UITextTypeWriter()),
                Picture("cats/tap-mark").At(Anchor.BottomRight, -44, 8).Hidden().Playing(Beckon).As(out var mark)),
            new Node("Tip").As(out var tip).Holding(Picture("cats/bubble-tip").At(32, 0)));

        var bubble = new CatBubble { Box = box, Body = body, Tip = tip, Words = words, Mark = mark };
        // Attaching the bubble here gives it the Speech node, which Figure then adds to the cat
        // through bubble.Node.
        new Node("Speech").With(new Companion(cat), bubble).Holding(box);
        return bubble;
    }

    /// <summary>A ring of clouds that hides the cat for an instant, then rolls apart among sparks.</summary>
    private static Node Smoke()
    {
        var smoke = new Node("Puffs").At(0, 220).Hidden();
        var burst = Clip("Burst");
        for (var i = 0; i < Puffs; i++)
        {
            // Eight puffs stand 45 degrees apart on an ellipse, starting at 15 degrees; the ninth
            // fills the middle.
            var way =
                i == Puffs - 1 ? Vector2.Zero : Maths.Direction(i * 360f / (Puffs - 1) + 15) * new Vector2(115, 165);
            var (size, seconds) = (230 + i % 3 * 25, 0.6f + i % 3 * 0.1f);
            smoke.Holding(Picture("fx/puff", size, size).Named($"Puff{i}").At(way.X, way.Y).Turned(i % 3 * 20));
            // Shrinking starts at 0.15 s and lasts seconds - 0.15, so a puff vanishes just as its
            // drift ends, after 0.6, 0.7 or 0.8 s.
            burst = burst.At(0).On($"Puff{i}").FromScale(0.7f).Scale(1, 0.12f)
                .Move(way.X * 0.7f, way.Y * 0.4f + 50, seconds, Ease.OutCubic).Rotate(i % 2 * 100 - 50, seconds)
                .At(0.15f).Scale(0, seconds - 0.15f, Ease.InQuad);
            // Stars go with puffs 0, 2, 4 and 6; number 8 is even too, but sits in the middle and
            // has no direction to fly in.
            if (i % 2 == 1 || way == Vector2.Zero) continue;

            smoke.Holding(Picture("ui/star", 64, 64).Named($"Star{i}"));
            burst = burst.At(0).On($"Star{i}").Move(way.X * 2.3f, way.Y * 1.5f + 40, 0.8f, Ease.OutCubic)
                .Rotate(200, 0.9f).At(0.5f).Scale(0, 0.4f, Ease.InBack);
        }
        // One clip drives all the pieces, finding them by name below this node, so the names given
        // above must match those passed to On.
        return smoke.Playing(burst);
    }
}
