namespace Mirvale.Contents;

/// <summary>The river and the teleport. Their signs sit on the edges of cells, where no piece hides them.</summary>
public static class CurrentTemplates
{
    private const float Edge = PieceLook.CellSize / 2;
    private const float BankSize = 0.25f;

    private static readonly Sorting UnderPieces = new(Layers.Default, -15), OverPieces = new(Layers.Chips, 20);

    // Light, base, shade and outline of each pair of teleports. The art is drawn in the first.
    private static readonly int[][] Ramps =
    [
        [0xFFD6E1, 0xFF8FB1, 0xE35D8C, 0x8F2B55],
        [0xA3EDDD, 0x43BFB2, 0x258F93, 0x155A63],
        [0xFFF2A8, 0xFFC533, 0xE88F14, 0x8A4A0B],
        [0xE6B6FF, 0xAE5FF5, 0x7D38CE, 0x471D85],
        [0xC6F573, 0x5CC63A, 0x2F9638, 0x1A5C2A],
        [0xFFC677, 0xFF8A24, 0xDE5C12, 0x87340C],
        [0x9AE8FF, 0x2FA8F7, 0x1B72D9, 0x163F8C],
        [0xFF9A90, 0xF5404F, 0xC4213F, 0x7D1230],
        [0xFFFDF6, 0xFFF1D6, 0xEBCBA0, 0x8A5A36],
    ];

    private static readonly Sprite[] Gates = InEveryRamp("board/teleport"), Beams = InEveryRamp("board/teleport-beam");

    private static readonly Clip Nudging = Clip("Nudging").FromOffset(-0.02f, 0)
        .MoveX(0.02f, 0.6f, Ease.InOutSine).Then().MoveX(-0.02f, 0.6f, Ease.InOutSine).Looping();

    private static readonly Template Surface = new("RiverSurface", () => new Node("").With(
        new MeshRenderer(),
        SlotRenderer.Bordered(
            new Material(Sprite.Load("board/river")) { Atlas = Sprite.Load("board/river-bank") },
            new(Layers.Default, -60), BankSize, BankSize, BankPiece)));

    public static readonly Template River = new("River", () => new Node("River")
        .Holding(
            new Node("Boat").With(PieceLook.Picture(Sprite.Load("board/river-ripple"), UnderPieces)).As(out var boat),
            new Node("Arrow").As(out var arrow).Holding(new Node("Head").At(Edge, 0)
                .With(PieceLook.Picture(Sprite.Load("board/river-arrow"), OverPieces), ClipPlayer.Playing(Nudging))))
        .With(
            new River { slotRenderer = Surface.Prototype.Require<SlotRenderer>(), boat = boat, Arrow = arrow },
            new ContentSound((Contents.River.SplashCue, "RiverSplash"))));

    public static readonly Template Teleport = new("Teleport", () => new Node("Teleport")
        .Holding(Marker("Enter", side: -1).As(out var enter), Marker("Exit", side: 1).As(out var exit))
        .With(
            new Teleport { enter = enter, exit = exit, PaintMarker = Paint },
            new ContentSound(("Send", "Teleport"))));

    public static IEnumerable<Template> All => [River, Surface, Teleport];

    /// <summary>A square of the banks' atlas, by its top left corner in the drawing.</summary>
    /// <summary>A piece of the bank's atlas by its place on the grid that bordered surfaces share.</summary>
    private static Rect BankPiece(int column, int row) =>
        Bank(32 + 48 * column + (column > 2 ? 48 : 0), 32 + 48 * row);

    private static Rect Bank(float x, float y) => new(x / 384, 1 - (y + 32) / 192, 32f / 384, 32f / 192);

    private static Sprite[] InEveryRamp(string art) =>
        [.. Ramps.Select(ramp => Sprite.Load(art).Recolored([.. Ramps[0].Zip(ramp)]))];

    /// <summary>A gate on the cell's lower or upper edge, which shines into the cell.</summary>
    private static Node Marker(string name, int side) => new Node(name).Holding(
        new Node("Beam").Scaled(1, -side).With(PieceLook.Picture(Beams[0], UnderPieces)),
        new Node("Gate").At(0, side * Edge).With(PieceLook.Picture(Gates[0], OverPieces)));

    private static void Paint(Node marker, int pair)
    {
        marker.Find("Beam")!.Require<SpriteRenderer>().Sprite = Beams[pair % Ramps.Length];
        marker.Find("Gate")!.Require<SpriteRenderer>().Sprite = Gates[pair % Ramps.Length];
    }
}
