namespace Mirvale.Board;

public static partial class GoalTemplates
{
    /// <summary>At half a cell, every quarter of an empty cell is covered by exactly one piece of the frame.</summary>
    private const float FrameSize = 0.5f;

    /// <summary>The chequer of cells in its wooden frame.</summary>
    public static readonly Template BoardRenderer = new("SlotRenderer", () => new Node("").With(
        new MeshRenderer(),
        Framed(
            new Material(Sprite.Load("board/cells"))
            {
                Atlas = Sprite.Load("board/frame"),
                TextureScale = new Vector2(0.5f),
            },
            new SortingLayerAndOrder(Layers.Default, -100))));

    public static readonly Template Walls = new("Wall", () => new Node("").With(
        new Wall(),
        new MeshRenderer(),
        new BorderRenderer
        {
            material = new Material(Sprite.Load("board/walls")) { IsTiled = false },
            sorting = new SortingLayerAndOrder(Layers.Chips, 50),
            vBorderScale = new Vector2(0.28f, 1),
            hBorderScale = new Vector2(1, 0.28f),
            cornerScale = new Vector2(0.4f),
            vB = WallPiece(16, 16, 32, 128),
            hB = WallPiece(80, 16, 128, 32),
            cR = WallPiece(80, 80, 48, 48),
        }));

    public static readonly Template TurnedGravity =
        new("AntiGravitation", () => new Node("").With(new AntiGravitation { arrow = FallArrow }));

    public static readonly Template DeepEdges = new("DeepLevelEdges", () => new Node("")
        .Holding(Edge("Top", outwards: 1).As(out var top), Edge("Bottom", outwards: -1).As(out var bottom))
        .With(new DeepLevelEdges { top = top, bottom = bottom }));

    /// <summary>Draws cells with a border from an atlas that is laid out like the board's frame.</summary>
    public static SlotRenderer Framed(Material material, SortingLayerAndOrder sorting) =>
        SlotRenderer.Bordered(material, sorting, FrameSize, 0, (column, row) =>
            FramePiece(32 + 96 * column + (column > 2 ? 32 : 0), 32 + 96 * row));

    private static Node FallArrow() =>
        new Node("FallArrow").With(PieceLook.Picture(Sprite.Load("board/fall-arrow"), new(Layers.Chips, 9)));

    /// <summary>A square of the frame's atlas, by its top left corner in the drawing.</summary>
    private static Rect FramePiece(float x, float y) => new(x / 640, 1 - (y + 64) / 320, 64f / 640, 64f / 320);

    private static Rect WallPiece(float x, float y, float width, float height) =>
        new(x / 256, y / 160, width / 256, height / 160);

    /// <summary>A ribbon that reaches past both sides of any board, and dusk over the rows beyond it.</summary>
    private static Node Edge(string name, int outwards)
    {
        const float middle = 3, width = 20, depth = 12;
        var dusk = new Image { Color = Color.Hex(0x1C1745).WithAlpha(0.5f), Sorting = new Sorting(Layers.Chips, 60) };
        var ribbon = new SpriteRenderer(Sprite.Load("board/deep-edge"))
        {
            ArtPerUnit = 128,
            Sorting = new Sorting(Layers.Chips, 61),
        };
        return new Node(name).Hidden().Holding(
            new RectNode("Dusk").Sized(width, depth).At(middle, outwards * depth / 2).With(dusk),
            new Node("Ribbon").At(middle, outwards * 0.1f).With(ribbon));
    }
}
