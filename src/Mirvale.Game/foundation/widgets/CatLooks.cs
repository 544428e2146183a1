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

/// <summary>The patterns of a coat, each drawn into the cat's art as the groups of one data-mark.</summary>
[Flags]
public enum CoatMarks
{
    None = 0,
    Stripes = 1,
    Spots = 2,
    Patches = 4,
    Boots = 8,
    Blaze = 16,
    Points = 32,
}

/// <summary>The four steps of a collar's colour, each as 0xRRGGBB.</summary>
public readonly record struct CollarColors(int Light, int Base, int Shade, int Outline)
{
    /// <summary>The collar as it is drawn.</summary>
    public static CollarColors Teal => new(0xA3EDDD, 0x43BFB2, 0x258F93, 0x155A63);

    public static CollarColors Of(Ramp ramp) => new(Rgb(ramp.Light), Rgb(ramp.Base), Rgb(ramp.Shade), Rgb(ramp.Outline));

    private static int Rgb(Color color) => Byte(color.R) << 16 | Byte(color.G) << 8 | Byte(color.B);

    private static int Byte(float share) => (int)MathF.Round(share * byte.MaxValue);
}

/// <summary>
/// The colours of a cat, each as 0xRRGGBB. <paramref name="Lashes"/> draws its eyes when they are shut. Its marks are
/// drawn in <paramref name="Stripes"/> and <see cref="Patch"/>.
/// </summary>
public sealed record Fur(
    int Light, int Base, int Shade, int Stripes, int Outline, int IrisTop, int IrisBottom, int Lashes)
{
    /// <summary>What the drawings show of themselves.</summary>
    private const CoatMarks DrawnMarks = CoatMarks.Stripes;

    private const int DrawnPatch = 0x4E4257;

    private static readonly Fur[] Coats =
    [
        new(0xFFCB85, 0xF9A64F, 0xE5823A, 0xD96E2B, 0x7F3D1E, 0x2E8A58, 0xBDE866, 0x3A1D25),
        new(0xD5D8EA, 0xADB2CE, 0x8A8FB2, 0x747A9F, 0x433E5C, 0x2474C4, 0x9AE8FF, 0x3A1D25),
        new(0x736C8C, 0x504A68, 0x3C3652, 0x39334E, 0x241C36, 0xD98A12, 0xFFE98A, 0xEBD9FA),
        new(0xFFF6E2, 0xF8E2BC, 0xEBCBA0, 0xDDB17E, 0x8A5A36, 0x2474C4, 0x9AE8FF, 0x3A1D25),
        new(0xC48F66, 0x9C6644, 0x7D4B30, 0x6B3D22, 0x45251A, 0xD98A12, 0xFFE98A, 0x3A1D25),
        new(0xEBD9FA, 0xCDB4EA, 0xAE90D6, 0x9473C4, 0x553A82, 0x258F93, 0xA3EDDD, 0x3A1D25),
    ];

    private static readonly CoatMarks[] EachMark =
        [.. Enum.GetValues<CoatMarks>().Where(mark => mark != CoatMarks.None)];

    public CoatMarks Marks { get; init; } = DrawnMarks;

    /// <summary>The second colour of patches, and the dark of points.</summary>
    public int Patch { get; init; } = DrawnPatch;

    public CollarColors Collar { get; init; } = CollarColors.Teal;

    private int[] Colors =>
        [Light, Base, Shade, Stripes, Outline, IrisTop, IrisBottom, Lashes, Patch, .. CollarInk(Collar)];

    public static Fur Of(Coat coat) => Coats[(int)coat];

    /// <summary>A drawing of the ginger cat, in these colours and with these marks.</summary>
    public Sprite Paint(Sprite ginger)
    {
        var plain = this with { Marks = DrawnMarks };
        var painted = plain == Of(Coat.Ginger) ? ginger : ginger.Recolored([.. Of(Coat.Ginger).Colors.Zip(Colors)]);
        foreach (var mark in EachMark.Where(mark => Marks.HasFlag(mark) != DrawnMarks.HasFlag(mark)))
            painted = Marks.HasFlag(mark) ? painted.Showing(NameOf(mark)) : painted.Hiding(NameOf(mark));
        return painted;
    }

    private static string NameOf(CoatMarks mark) => mark.ToString().ToLowerInvariant();

    private static int[] CollarInk(CollarColors collar) => [collar.Light, collar.Base, collar.Shade, collar.Outline];
}

/// <summary>A face: the groups "eyes-NAME" and "mouth-NAME" of the cat's drawing.</summary>
public readonly record struct CatFace(string Eyes, string Mouth)
{
    // Eyes that are open wide enough to be seen to blink.
    private static readonly string[] BlinkingEyes = ["open", "sparkle", "lashes"];

    public static CatFace Calm => new("open", "smile");
    public static CatFace Pleased => new("happy", "smile");
    public static CatFace Laughing => new("happy", "open");
    public static CatFace Asleep => new("closed", "smile");

    public bool Blinks => BlinkingEyes.Contains(Eyes);
}
