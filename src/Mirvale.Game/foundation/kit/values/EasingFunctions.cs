namespace Kestrane.GameCore;

/// <summary>Curves that lead from 0 at t = 0 to 1 at t = 1.</summary>
public static class EasingFunctions
{
    public static float linear(float t) => t;

    public static float easeInQuad(float t) => t * t;
    public static float easeOutQuad(float t) => t * (2 - t);
    public static float easeInOutQuad(float t) => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1;

    public static float easeInCubic(float t) => t * t * t;
    public static float easeOutCubic(float t) => easeInCubic(t - 1) + 1;
    public static float easeInOutCubic(float t) => t < 0.5f ? 4 * easeInCubic(t) : 4 * easeInCubic(t - 1) + 1;

    public static float easeInQuart(float t) => t * t * t * t;
    public static float easeOutQuart(float t) => 1 - easeInQuart(t - 1);
    public static float easeInOutQuart(float t) => t < 0.5f ? 8 * easeInQuart(t) : 1 - 8 * easeInQuart(t - 1);

    public static float easeInQuint(float t) => t * t * t * t * t;
    public static float easeOutQuint(float t) => 1 + easeInQuint(t - 1);
    public static float easeInOutQuint(float t) => t < 0.5f ? 16 * easeInQuint(t) : 1 + 16 * easeInQuint(t - 1);

    public static float easeInElastic(float t) =>
        t is 0 or 1 ? t : -Decay(t) * MathF.Sin(-2 * MathF.Tau * (t + 0.125f));

    public static float easeOutElastic(float t) =>
        t is 0 or 1 ? t : Decay(t) * MathF.Sin(2 * MathF.Tau * (t - 0.125f)) + 1;

    public static float easeInOutElastic(float t)
    {
        const float period = 0.9f, shift = 0.225f;
        if (t is <= 0 or >= 1) return Maths.Clamp01(t);

        var u = 2 * t - 1;
        return u < 0
            ? 0.5f * Decay(-u) * MathF.Sin(MathF.Tau * (u + shift) / period)
            : 0.5f * Decay(u) * MathF.Sin(MathF.Tau * (u - shift) / period) + 1;
    }

    private static float Decay(float t) => MathF.Pow(2, -10 * t);
}
