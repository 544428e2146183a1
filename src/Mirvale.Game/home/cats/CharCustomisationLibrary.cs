/*
 * Holds the costume catalogue as two fixed lists, one of skins and one of faces, each entry
 * pairing a material with its price. Private builders fill the lists, and the lookups scan them by
 * exact name. CharCustomizer uses those lookups to dress a figure, while CostumeCounts walks the
 * lists to recount what is worn. The names also form the keys of saved counts and are stored as a
 * cat's costume, so changing one cuts it off from what players have saved.
 */
namespace Mirvale.Home;

/// <summary>
/// Every skin and emoticon that a cat can wear. The first of each list is what a cat wears until it is dressed: the
/// coat of its room and its calm face. The items are data of the game, so the library is the same in every run.
/// </summary>
public static class CharCustomisationLibrary
{
    public const string DefaultSkin = "Cat00", DefaultFace = "Face01";

    /// <summary>
    /// Only the default has null fur, which SkinMaterial.FurFor replaces with the coat of the room.
    /// Its price of 0 also means it can't be bought by itself, as Emporium.BuyItem stops at a total
    /// of 0.
    /// </summary>
    public static IReadOnlyList<CharMaterials> bodyMaterials { get; } =
    [
        Skin(DefaultSkin, 0, null),
        Skin("Cat01", 8, Striped(0xFFFFFB, 0xFBF1EA, 0xEED8D2, 0xE9CFC6, 0x8A5A5A, 0x2474C4, 0x9AE8FF) with
        {
            Marks = CoatMarks.None, Collar = CollarColors.Of(Theme.Pink),
        }),
        Skin("Cat02", 10, Striped(0xFFC677, 0xFF8A24, 0xDE5C12, 0x6B2A12, 0x6B2A12, 0x2F9638, 0xC6F573) with
        {
            Collar = CollarColors.Of(Theme.Red),
        }),
        Skin("Cat03", 12, Striped(0xFFE9A6, 0xFBC75A, 0xE39B3B, 0x7A4420, 0x8A5420, 0x2F9638, 0xC6F573) with
        {
            Marks = CoatMarks.Spots, Collar = CollarColors.Of(Theme.Green),
        }),
        Skin("Cat04", 14, Striped(0xFFFFFB, 0xFBF1EA, 0xEED8D2, 0xF59A3E, 0x8A5A36, 0x2E8A58, 0xBDE866) with
        {
            Marks = CoatMarks.Patches, Patch = 0x5A4A62,
        }),
        Skin("Cat05", 12, Fur.Of(Coat.Black) with
        {
            Marks = CoatMarks.Boots | CoatMarks.Blaze, Collar = CollarColors.Of(Theme.Red),
        }),
        Skin("Cat06", 8, Striped(0xC9D6EC, 0x97A8CC, 0x7587B2, 0x5E6F9C, 0x3A4670, 0xD98A12, 0xFFE98A) with
        {
            Marks = CoatMarks.Stripes | CoatMarks.Boots, Collar = CollarColors.Of(Theme.Yellow),
        }),
        Skin("Cat07", 15, Striped(0xFFF8EA, 0xF5E6CC, 0xE3CCA8, 0xD8BC92, 0x6B4A36, 0x1B72D9, 0x9AE8FF) with
        {
            Marks = CoatMarks.Points, Patch = 0x5C4034, Collar = CollarColors.Of(Theme.Blue),
        }),
        Skin("Cat08", 9, Striped(0x5A6AA8, 0x37427A, 0x2A3262, 0xBFD4FF, 0x1A2148, 0xD98A12, 0xFFE98A) with
        {
            Marks = CoatMarks.Spots, Lashes = 0xEBD9FA, Collar = CollarColors.Of(Theme.Gold),
        }),
        Skin("Cat09", 11, Striped(0xFFE3EC, 0xFFB6CB, 0xF08CAA, 0xFFF4F7, 0x8F2B55, 0x2474C4, 0x9AE8FF) with
        {
            Marks = CoatMarks.Spots, Collar = CollarColors.Of(Theme.Purple),
        }),
        Skin("Cat10", 10, Striped(0xC9F5E8, 0x8EE0CB, 0x5CC3AE, 0x3E9E8C, 0x1F5C52, 0xC4213F, 0xFF9A90) with
        {
            Collar = CollarColors.Of(Theme.Coral),
        }),
        Skin("Cat11", 13, Striped(0x8A6A66, 0x5E4440, 0x4A3431, 0xF0A04B, 0x2E1C1A, 0xD98A12, 0xFFE98A) with
        {
            Marks = CoatMarks.Patches, Patch = 0xFFD9A8, Collar = CollarColors.Of(Theme.Teal),
        }),
        Skin("Cat12", 11, Fur.Of(Coat.Lilac) with
        {
            Marks = CoatMarks.Boots | CoatMarks.Blaze, Collar = CollarColors.Of(Theme.Pink),
        }),
    ];

    /// <summary>
    /// Names must differ from those of the skins too, since the counts are keyed by name alone and
    /// Item searches both lists. Prices add up with a skin's: Cat02 at 10 and Face03 at 5 cost 15
    /// together.
    /// </summary>
    public static IReadOnlyList<CharMaterials> faceMaterials { get; } =
    [
        Face(DefaultFace, 0, CatFace.Calm),
        Face("Face02", 4, new("sleepy", "cat")),
        Face("Face03", 5, new("happy", "blush")),
        Face("Face04", 5, new("wink", "blep")),
        Face("Face05", 6, new("sparkle", "open")),
        Face("Face06", 6, new("smug", "smirk")),
        Face("Face07", 7, new("shades", "grin")),
        Face("Face08", 7, new("lashes", "kiss")),
        Face("Face09", 8, new("keen", "fang")),
    ];

    /// <summary>
    /// Null for an unknown name or one of a face, on which CharCustomizer.CustomiseBody leaves the
    /// figure as it is. Case counts, so "cat01" finds nothing.
    /// </summary>
    public static SkinMaterial? Skin(string name) =>
        bodyMaterials.Select(item => item.mat).OfType<SkinMaterial>().FirstOrDefault(skin => skin.name == name);

    public static FaceMaterial? Face(string name) =>
        faceMaterials.Select(item => item.mat).OfType<FaceMaterial>().FirstOrDefault(face => face.name == name);

    /// <summary>
    /// Finds either kind and returns the whole entry with its price, where Skin and Face give only
    /// the material. Skins are searched first and would win if a name were in both lists.
    /// </summary>
    public static CharMaterials? Item(string name) =>
        bodyMaterials.Concat(faceMaterials).FirstOrDefault(item => item.mat.name == name);

    /// <summary>
    /// Compares with the two constants and not with list positions, so a new default needs its
    /// constant changed as well as its entry.
    /// </summary>
    public static bool IsDefault(string name) => name is DefaultSkin or DefaultFace;

    private static CharMaterials Skin(string name, int price, Fur? fur) => new(new SkinMaterial(name, fur), price);

    private static CharMaterials Face(string name, int price, CatFace face) => new(new FaceMaterial(name, face), price);

    /// <summary>A coat, striped unless it says otherwise, whose closed eyes are drawn in the usual dark.</summary>
    private static Fur Striped(int light, int @base, int shade, int stripes, int outline, int irisTop, int irisBottom) =>
        new(light, @base, shade, stripes, outline, irisTop, irisBottom, 0x3A1D25);
}
