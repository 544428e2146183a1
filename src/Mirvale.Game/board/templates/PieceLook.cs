namespace Mirvale.Board;

/// <summary>
/// Builds the template of any piece: <c>PieceLook.Piece(new SimpleChip(), PieceLook.Icon(...))</c>. Code moves the
/// piece's own node; the clips move its child "Icon".
/// </summary>
public static class PieceLook
{
    public const float CellSize = 0.7f;

    /// <summary>A cell is 128 art units wide.</summary>
    public const float ArtPerUnit = 128 / CellSize;

    public static readonly Sorting Place = new(Layers.Chips);

    private static readonly Clip[] CommonClips =
    [
        PieceClips.Awake, PieceClips.Falling, PieceClips.Landing, PieceClips.Press, PieceClips.Pressed,
        PieceClips.Unpress, PieceClips.Flashing, PieceClips.Destroying,
    ];

    private static readonly (string Name, string Clip)[] CommonSounds =
        [("Landing", "Land"), ("Press", "Press"), ("Flashing", "Hint"), ("Destroying", "Pop")];

    /// <summary>A piece with the common clips and sounds. Those given here replace the ones of the same name.</summary>
    public static Node Piece(
        ISlotContent content, Node icon, IEnumerable<Clip>? clips = null,
        IEnumerable<(string Name, string Clip)>? sounds = null) =>
        new Node(content.GetType().Name)
            .With(
                content,
                new ClipPlayer(),
                new ChipAnimationEvent(),
                new ContentAnimator(clips?.UnionBy(CommonClips, clip => clip.Name) ?? CommonClips),
                new ContentSound(sounds?.UnionBy(CommonSounds, sound => sound.Name) ?? CommonSounds))
            .Holding(icon);

    /// <summary>The icon of a piece that always looks the same.</summary>
    public static Node Icon(Sprite sprite) => new Node("Icon").With(Picture(sprite, Place));

    /// <summary>The icon of a piece that has a picture for each of the six colours.</summary>
    public static Node Icon(Func<ItemColor, Sprite> spriteOf) =>
        Icon(spriteOf(ItemColor.Red)).With(new SetSpriteColor
        {
            action = SetSpriteColor.Action.ChangeSprite,
            sprites =
            [
                .. ItemColorUtils.physiscalColors
                    .Select(color => new SetSpriteColor.SpriteInfo(color, spriteOf(color))),
            ],
        });

    /// <summary>A named part of a piece that shows one picture.</summary>
    public static Node Part(string name, string art, Sorting place) =>
        new Node(name).With(Picture(Sprite.Load(art), place));

    /// <summary>A sprite at the board's scale.</summary>
    public static SpriteRenderer Picture(Sprite sprite, Sorting place) =>
        new(sprite) { ArtPerUnit = ArtPerUnit, Sorting = place };
}
