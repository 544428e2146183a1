namespace Mirvale.Engine;

/// <summary>A curve from progress in time to progress in value. Back curves leave 0..1 on the way.</summary>
public sealed class Ease(Func<float, float> curve)
{
    private const float BackOvershoot = 1.70158f;

    public static readonly Ease Linear = new(t => t);

    public static readonly Ease InSine = new(t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static readonly Ease OutSine = Out(InSine), InOutSine = InOut(InSine);

    public static readonly Ease InQuad = new(t => t * t);
    public static readonly Ease OutQuad = Out(InQuad);

    public static readonly Ease InCubic = new(t => t * t * t);
    public static readonly Ease OutCubic = Out(InCubic);

    public static readonly Ease InBack = new(t => t * t * ((BackOvershoot + 1) * t - BackOvershoot));
    public static readonly Ease OutBack = Out(InBack);

    public static readonly Ease OutBounce = new(Bounce);

    /// <summary>The curve's value: exactly 0 up to the start and exactly 1 from the end on.</summary>
    public float At(float progress) => progress <= 0 ? 0 : progress >= 1 ? 1 : curve(progress);

    /// <summary>The value on the way from one number to another, overshoot included.</summary>
    public float Between(float from, float to, float progress) => float.Lerp(from, to, At(progress));

    private static Ease Out(Ease mirrored) => new(t => 1 - mirrored.At(1 - t));

    private static Ease InOut(Ease half) => new(t => t < 0.5f ? half.At(2 * t) / 2 : 1 - half.At(2 - 2 * t) / 2);

    // A fall and three hops, each a quarter as high as the one before.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peakAt, height) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - peakAt) * (x - peakAt);
    }
}
