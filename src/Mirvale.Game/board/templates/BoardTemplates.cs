namespace Mirvale.Board;

/// <summary>The cell, the plain piece and the generators.</summary>
public static class BoardTemplates
{
    private static readonly Sprite[] PlainPieces =
    [
        .. new[] { "red-yarn", "green-leaf", "blue-fish", "yellow-bell", "purple-paw", "orange-biscuit" }
            .Select(name => Sprite.Load($"pieces/{name}")),
    ];

    private static readonly Clip Highlight = Clip("Highlight").On("Highlight").SetActive(true)
        .FromOpacity(0).FromScale(0.7f).Fade(1, 0.1f).Scale(1, 0.18f, Ease.OutBack);

    private static readonly Clip Unlight = Clip("Unlight").On("Highlight").SetActive(true)
        .Fade(0, 0.16f).Scale(0.85f, 0.16f).Then().SetActive(false);

    private static readonly Clip MarkerPop = Clip("MarkerPop").FromScale(0.2f).Scale(1, 0.2f, Ease.OutBack);

    public static readonly Template Slot = new("Slot", Cell);

    public static readonly Template SimpleChip = new("SimpleChip", () => PieceLook.Piece(
        new SimpleChip { destroyingEffect = EffectTemplates.PieceBurst.Part<IEffect>() },
        PieceLook.Icon(PlainPiece).Holding(GroupMarker())));

    public static readonly Template Generator = new("Generator", () => new Node("Generator").With(new SlotGenerator()));

    /// <summary>A feeding box shows where its column's pieces come from, sitting on the cell's upper edge.</summary>
    public static readonly Template GeneratorExtended = new("GeneratorExtended", () => new Node("GeneratorExtended")
        .With(new SlotGeneratorExtended())
        .Holding(new Node("Box").At(0, FeedBoxHeight)
            .With(PieceLook.Picture(Sprite.Load("board/feed-box"), new(Layers.Chips, FeedBoxOrder)))));

    private const float FeedBoxHeight = 0.36f;
    private const int FeedBoxOrder = 54;

    public static IEnumerable<Template> All => [Slot, SimpleChip, Generator, GeneratorExtended];

    /// <summary>The plain piece of one of the six colours.</summary>
    public static Sprite PlainPiece(ItemColor color) => PlainPieces[(int)color];

    private static Node GroupMarker()
    {
        var picture = new SpriteRenderer { ArtPerUnit = PieceLook.ArtPerUnit, Sorting = new(Layers.Chips, 2) };
        return new Node("Marker").At(0.15f, -0.15f).Hidden()
            .With(picture, new SpriteHelper { renderer = picture }, ClipPlayer.Playing(MarkerPop));
    }

    // The cell's floor is part of the board's mesh, so all there is to see of a cell is its highlight.
    private static Node Cell()
    {
        var glow = new Node("Highlight").Hidden()
            .With(PieceLook.Picture(Sprite.Load("level/cell-highlight"), new(Layers.Chips, -10)))
            .With(new SetSpriteColor(), out var tint);
        return new Node("Slot")
            .With(new Slot { highlight = tint }, new BoxCollider(PieceLook.CellSize, PieceLook.CellSize))
            .With(new ContentAnimator(Highlight, Unlight))
            .Holding(glow);
    }
}
