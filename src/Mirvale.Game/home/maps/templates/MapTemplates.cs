/*
 * Defines the templates from which the level map is put together: a stretch of path, the level
 * buttons in their different states, the sign after them and the players' faces. A piece carries
 * ten empty holders along its path and a connector at each end, so that pieces can be stacked.
 * Pieces are measured in map units, while buttons and the sign are laid out in pixels and scaled
 * by 0.01 to fit.
 */
namespace Mirvale.Home;

/// <summary>The pieces and buttons of the level map, in units of a hundred pixels.</summary>
public static class MapTemplates
{
    public const float Width = 10.8f;

    /// <summary>Less than the shortest view, because a piece goes when neither of its joints is near it.</summary>
    private const float PieceHeight = 14;

    /// <summary>
    /// Also sets the spacing: 14 / 10 = 1.4 units of height between levels, just more than a
    /// button's 1.3.
    /// </summary>
    private const int LevelsOnAPiece = 10;
    /// <summary>
    /// In pixels, unlike the sizes above.
    /// </summary>
    private const float ButtonSize = 130;

    /// <summary>A cloud that swells as it rises up the screen; the map's scroll plays it.</summary>
    private static readonly Clip Swelling = Clip("Swell").FromScale(0.8f).Scale(1.2f, 1);

    public static readonly Template Meadow = new("Meadow", Piece);
    public static readonly Template Played = new("LevelButton", () => Button("secondary", withStars: true));
    public static readonly Template Current = new("LevelButtonCurrent", () => Button("primary"));
    public static readonly Template Locked = new("LevelButtonLocked", () => Button("disabled", isOpen: false));
    public static readonly Template ComingSoon = new("LevelButtonWIP", Sign);
    public static readonly Template Avatars = new("LevelMapAvatars", Faces);

    private static Node Piece() => new Node("Piece")
        .Holding(
            Decoration("menu/cloud-1", -4, 3, drift: 1.5f),
            Decoration("menu/cloud-2", 4, -4, drift: -1.5f),
            new Node("Cloud").At(-3, -5).With(new SpriteRenderer(Sprite.Load("menu/cloud-1")), new ParallaxAnimator(Swelling)),
            new Node("Top").At(0, PieceHeight / 2).As(out var top),
            new Node("Bottom").At(0, -PieceHeight / 2).As(out var bottom),
            new Node("Buttons").Holding(Enumerable.Range(0, LevelsOnAPiece).Select(Holder)))
        .With(
            new BoxCollider(Width, PieceHeight),
            new MapLocation { nextLocationConnector = top, previousLocationConnector = bottom });

    /// <summary>The path swings once from side to side on each piece, so that the pieces join.</summary>
    private static Node Holder(int index)
    {
        // The half step keeps levels off the joints: they run from -6.3 to 6.3, so the gap across
        // a joint is 0.7 + 0.7 = 1.4, like the others. Index 2 gives 0.25, the widest swing, at x
        // = 3 and y = -3.5.
        var along = (index + 0.5f) / LevelsOnAPiece;
        return new Node($"Holder{index}").At(3 * MathF.Sin(along * MathF.Tau), (along - 0.5f) * PieceHeight);
    }

    /// <summary>
    /// The sign of drift sets the direction: -4 with 1.5 goes from -5.5 to -2.5, and 4 with -1.5
    /// goes from 5.5 to 2.5.
    /// </summary>
    private static Node Decoration(string art, float x, float y, float drift) => new Node("Cloud").At(x, y).With(
        new SpriteRenderer(Sprite.Load(art)),
        new ParallaxTweenAnimator { position = (new(x - drift, y), new(x + drift, y)) });

    private static Node Button(string tone, bool withStars = false, bool isOpen = true)
    {
        var number = Line("", Theme.OnColor(52, Theme.Wood), ButtonSize).At(0, 8);
        var stars = withStars ? Stars().Require<ScoreStarFromMemory>() : null;
        // The scale applies to the children too, so the number and the stars are also placed in
        // pixels.
        var button = Picture("ui/button-" + tone, ButtonSize, ButtonSize).Scaled(0.01f).Holding(number)
            .With(new LevelButton { levelNumber = number.Require<Label>(), stars = stars });
        if (stars is not null) button.AddChild(stars.Node);
        // A locked level gets no collider, and so no touch area of its own.
        return isOpen ? button.With(new CircleCollider(ButtonSize / 2)) : button;
    }

    private static Node Sign() => Picture("level/cat-think", 200, 200).Scaled(0.01f);

    private static RectNode Stars()
    {
        var stars = Sprite.Load("level/map-stars");
        return new RectNode("Stars").Sized(160, 70).At(0, -70).Hidden().With(new Image(), new ScoreStarFromMemory
        {
            oneStar = stars.Layer("one"),
            twoStar = stars.Layer("two"),
            threeStar = stars.Layer("three"),
        });
    }

    private static Node Faces()
    {
        // The spread into an array matters: a lazy query would make new avatars each time it was
        // read, and the component would hold other nodes than those on the map.
        Node[] slots = [.. new[] { 130, 200, 270 }.Select(x => OnlineNodes.Avatar(100).At(x, 20).Hidden())];
        return new Node("Avatars").Holding(slots).With(new LevelMapAvatars { avatars = slots });
    }
}
