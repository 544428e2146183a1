/*
 * Converts colours between channels and hue, saturation and brightness, and blends them in the
 * latter form. FromColor and ToColor are the two directions, and Lerp works on hue as a circle of
 * length 1.
 */
using System.Globalization;

namespace Kestrane.GameCore;

/// <summary>A colour as hue, saturation, brightness and alpha, each from 0 to 1.</summary>
public readonly record struct HSBColor(float h, float s, float b, float a = 1)
{
    /// <summary>
    /// The zeros only satisfy the primary constructor; the assignment replaces them all, alpha
    /// included.
    /// </summary>
    public HSBColor(Color color) : this(0, 0, 0) => this = FromColor(color);

    public static HSBColor FromColor(Color color)
    {
        var (red, green, blue, alpha) = color;
        var max = MathF.Max(red, MathF.Max(green, blue));
        // Black would divide by zero below; its alpha is kept.
        if (max <= 0) return new HSBColor(0, 0, 0, alpha);

        var spread = max - MathF.Min(red, MathF.Min(green, blue));
        // Grey has no spread to divide by. Yellow (1, 1, 0) takes the green case: 120 - 60 = 60.
        var degrees = spread == 0 ? 0
            : green == max ? 120 + 60 * (blue - red) / spread
            : blue == max ? 240 + 60 * (red - green) / spread
            : 60 * (green - blue) / spread;
        // Red with some blue comes out negative: (1, 0, 0.5) gives -30, wrapped to 330.
        return new HSBColor(Maths.Wrap(degrees, 360) / 360, spread / max, max, alpha);
    }

    public static Color ToColor(HSBColor color) => color.ToColor();

    /// <summary>Blends the short way round the hues. Black lends no hue or saturation, and grey no hue.</summary>
    public static HSBColor Lerp(HSBColor from, HSBColor to, float t)
    {
        // Fading to black thus keeps the hue and saturation of the other colour.
        var (hue, saturation) = from.b == 0 ? (to.h, to.s)
            : to.b == 0 ? (from.h, from.s)
            : (from.s == 0 ? to.h : to.s == 0 ? from.h : LerpHue(from.h, to.h, t), Maths.Lerp(from.s, to.s, t));
        return new HSBColor(hue, saturation, Maths.Lerp(from.b, to.b, t), Maths.Lerp(from.a, to.a, t));
    }

    public Color ToColor()
    {
        var degrees = h * 360;
        // The middle channel's change per degree. Hue 30 at full saturation and brightness gives
        // (1, 0.5, 0).
        var step = b * s / 60;
        var low = b - b * s;
        var (red, green, blue) = s == 0 ? (b, b, b) : degrees switch
        {
            < 60 => (b, low + step * degrees, low),
            < 120 => (low + step * (120 - degrees), b, low),
            < 180 => (low, b, low + step * (degrees - 120)),
            < 240 => (low, low + step * (240 - degrees), b),
            < 300 => (low + step * (degrees - 240), low, b),
            <= 360 => (b, low, low + step * (360 - degrees)),
            _ => (0f, 0f, 0f),
        };
        // Only the three channels are clamped; alpha passes as it is.
        return new Color(Maths.Clamp01(red), Maths.Clamp01(green), Maths.Clamp01(blue), a);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"H:{h:G7} S:{s:G7} B:{b:G7}");

    private static float LerpHue(float from, float to, float t)
    {
        var turn = Maths.Wrap(to - from, 1);
        // Over half a circle, the other way is shorter: from 0.1 to 0.9 the turn 0.8 becomes -0.2.
        if (turn > 0.5f) turn -= 1;
        return Maths.Wrap(from + turn * Maths.Clamp01(t), 1);
    }
}
