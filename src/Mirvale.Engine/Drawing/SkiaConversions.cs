/*
 * Converts the engine's colours, matrices and rectangles to Skia's types, and measures sizes and
 * scales as vectors.
 */
using SkiaSharp;

namespace Mirvale.Engine;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// Skia takes its values row by row with the translation last in each row, hence the transposed
    /// order.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    public static Vector2 ToVector(this SKSizeI size) => new(size.Width, size.Height);

    /// <summary>How long the two unit vectors become.</summary>
    public static Vector2 AxisLengths(this Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>
    /// Adding 0.5 makes the cast round: 0.5 gives 128, and 1 stays 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
