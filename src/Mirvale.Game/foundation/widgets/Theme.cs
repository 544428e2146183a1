/*
 * Holds the palette as four-step ramps and builds the text styles from them. Static fields are
 * initialised in the order they are written, so the ramps have to stay above whatever reads them:
 * Ink takes the outline of Wood, Title the outline of Coral, and Body and Small reach Ink through
 * OnCream. A ramp moved below its reader would hand over default colours without an error.
 */
namespace Mirvale.Foundation;

/// <summary>The four steps of one material's colour.</summary>
public readonly record struct Ramp(Color Light, Color Base, Color Shade, Color Outline)
{
    /// <summary>
    /// Lets the palette be written as plain numbers, from the lightest step to the outline; four
    /// numbers in another order would compile just as well.
    /// </summary>
    public Ramp(int light, int @base, int shade, int outline)
        : this(Color.Hex(light), Color.Hex(@base), Color.Hex(shade), Color.Hex(outline))
    {
    }
}

/// <summary>The colours and the type of every screen. There is no black and no neutral grey.</summary>
public static class Theme
{
    public static readonly Ramp Red = new(0xFF9A90, 0xF5404F, 0xC4213F, 0x7D1230);
    public static readonly Ramp Green = new(0xC6F573, 0x5CC63A, 0x2F9638, 0x1A5C2A);
    public static readonly Ramp Blue = new(0x9AE8FF, 0x2FA8F7, 0x1B72D9, 0x163F8C);
    public static readonly Ramp Yellow = new(0xFFF9B0, 0xFFD82E, 0xF0A511, 0x94560A);
    public static readonly Ramp Purple = new(0xE6B6FF, 0xAE5FF5, 0x7D38CE, 0x471D85);
    public static readonly Ramp Orange = new(0xFFC677, 0xFF8A24, 0xDE5C12, 0x87340C);
    public static readonly Ramp Stone = new(0xE2DFEA, 0xA9A5BC, 0x7A7594, 0x433E5C);
    public static readonly Ramp Cream = new(0xFFFDF6, 0xFFF1D6, 0xEBCBA0, 0x8A5A36);
    public static readonly Ramp Wood = new(0xF6CC92, 0xDB9C5A, 0xB06E3B, 0x6B3D22);
    public static readonly Ramp Coral = new(0xFFBBA3, 0xF7826F, 0xD6585A, 0x8A3038);
    public static readonly Ramp Teal = new(0xA3EDDD, 0x43BFB2, 0x258F93, 0x155A63);
    public static readonly Ramp Gold = new(0xFFF2A8, 0xFFC533, 0xE88F14, 0x8A4A0B);
    public static readonly Ramp Pink = new(0xFFD6E1, 0xFF8FB1, 0xE35D8C, 0x8F2B55);

    public static readonly Color Shadow = Color.Hex(0x4A2336);
    public static readonly Color Ink = Wood.Outline;

    public static readonly TextStyle Title = OnColor(72, Coral);
    public static readonly TextStyle Body = OnCream(42);
    public static readonly TextStyle Small = OnCream(36);

    /// <summary>Type shrinks to fit, but never below this size.</summary>
    public const float SmallestType = 32;

    public static TextStyle OnCream(float size) => new(size, Ink);

    /// <summary>
    /// Only the outline comes from the ramp; the letters stay white, so Title is white edged with
    /// 0x8A3038.
    /// </summary>
    public static TextStyle OnColor(float size, Ramp ground) =>
        new TextStyle(size, Color.White).Outlined(ground.Outline);
}
