namespace Mirvale.Foundation;

public enum Coat
{
    Ginger,
    Grey,
    Black,
    Cream,
    Chocolate,
    Lilac,
}

/// <summary>
/// The colours of a cat, each as 0xRRGGBB. <paramref name="Lashes"/> draws its eyes when they are shut.
/// </summary>
public sealed record Fur(
    int Light, int Base, int Shade, int Stripes, int Outline, int IrisTop, int IrisBottom, int Lashes)
{
    private static readonly Fur[] Coats =
    [
        new(0xFFCB85, 0xF9A64F, 0xE5823A, 0xD96E2B, 0x7F3D1E, 0x2E8A58, 0xBDE866, 0x3A1D25),
        new(0xD5D8EA, 0xADB2CE, 0x8A8FB2, 0x747A9F, 0x433E5C, 0x2474C4, 0x9AE8FF, 0x3A1D25),
        new(0x736C8C, 0x504A68, 0x3C3652, 0x39334E, 0x241C36, 0xD98A12, 0xFFE98A, 0xEBD9FA),
        new(0xFFF6E2, 0xF8E2BC, 0xEBCBA0, 0xDDB17E, 0x8A5A36, 0x2474C4, 0x9AE8FF, 0x3A1D25),
        new(0xC48F66, 0x9C6644, 0x7D4B30, 0x6B3D22, 0x45251A, 0xD98A12, 0xFFE98A, 0x3A1D25),
        new(0xEBD9FA, 0xCDB4EA, 0xAE90D6, 0x9473C4, 0x553A82, 0x258F93, 0xA3EDDD, 0x3A1D25),
    ];

    private int[] Colors => [Light, Base, Shade, Stripes, Outline, IrisTop, IrisBottom, Lashes];

    public static Fur Of(Coat coat) => Coats[(int)coat];

    /// <summary>A drawing of the ginger cat, in these colours.</summary>
    public Sprite Paint(Sprite ginger) =>
        this == Of(Coat.Ginger) ? ginger : ginger.Recolored([.. Of(Coat.Ginger).Colors.Zip(Colors)]);
}

/// <summary>A face: the groups "eyes-NAME" and "mouth-NAME" of the cat's drawing.</summary>
public readonly record struct CatFace(string Eyes, string Mouth)
{
    public static CatFace Calm => new("open", "smile");
    public static CatFace Pleased => new("happy", "smile");
    public static CatFace Laughing => new("happy", "open");
    public static CatFace Asleep => new("closed", "smile");
}
