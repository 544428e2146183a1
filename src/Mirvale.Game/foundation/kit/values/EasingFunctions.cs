/*
 * Maps progress t to eased progress with stateless formulas, by powers and by damped sine waves.
 * Apart from easeInOutElastic, the curves do not clamp t, so callers keep it between 0 and 1.
 */
namespace Kestrane.GameCore;

/// <summary>Curves that lead from 0 at t = 0 to 1 at t = 1. At t = 0.5 the two-part curves take their second half.</summary>
public static class EasingFunctions
{
    private const float Tau = 6.2831855f;

    public static float linear(float t) => t;

    public static float easeInQuad(float t) => t * t;

    public static float easeOutQuad(float t) => t * (2 - t);

    /// <summary>
    /// Both halves meet at 0.5; 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    public static float easeInOutQuad(float t) => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1;

    public static float easeInCubic(float t) => t * t * t;

    public static float easeOutCubic(float t) => Cube(t - 1) + 1;

    public static float easeInOutCubic(float t) => t < 0.5f ? 4 * t * t * t : (t - 1) * (2 * t - 2) * (2 * t - 2) + 1;

    public static float easeInQuart(float t) => Square(t * t);

    /// <summary>
    /// The even power drops the sign of t - 1, hence the subtraction; the odd powers keep it and
    /// are added.
    /// </summary>
    public static float easeOutQuart(float t) => 1 - Square(Square(t - 1));

    public static float easeInOutQuart(float t) => t < 0.5f ? 8 * Square(t * t) : 1 - 8 * Square(Square(t - 1));

    public static float easeInQuint(float t) => Square(t * t) * t;

    public static float easeOutQuint(float t) => 1 + Square(Square(t - 1)) * (t - 1);

    /// <summary>
    /// The factor 16 brings each half to 0.5 in the middle, as 16 / 32.
    /// </summary>
    public static float easeInOutQuint(float t) =>
        t < 0.5f ? 16 * Square(t * t) * t : 1 + 16 * Square(Square(t - 1)) * (t - 1);

    public static float easeInElastic(float t) => t switch
    {
        0 => 0,
        1 => 1,
        _ => -MathF.Pow(2, -10 * t) * MathF.Sin(-2 * Tau * (t + 0.125f)),
    };

    /// <summary>
    /// The ends are pinned because the wave at 1 would give about 0.999.
    /// </summary>
    public static float easeOutElastic(float t) => t switch
    {
        0 => 0,
        1 => 1,
        _ => MathF.Pow(2, -10 * t) * MathF.Sin(2 * Tau * (t - 0.125f)) + 1,
    };

    public static float easeInOutElastic(float t)
    {
        // Pins the ends, which the waves only come near, and holds values outside them.
        if (t <= 0 || t >= 1) return Math.Clamp(t, 0, 1);
        // Runs from -1 to 1, so the wave grows up to the middle and fades after it.
        var u = 2 * t - 1;
        return u < 0
            ? 0.5f * MathF.Pow(2, 10 * u) * MathF.Sin(Tau * (u + 0.225f) / 0.9f)
            : 0.5f * MathF.Pow(2, -10 * u) * MathF.Sin(Tau * (u - 0.225f) / 0.9f) + 1;
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
