namespace Mirvale.Engine;

/// <summary>A curve from progress in time to progress in value. Back and elastic curves leave 0..1 on the way.</summary>
public sealed class Ease(Func<float, float> curve)
{
    private const float BackOvershoot = 1.70158f;

    public static readonly Ease Linear = new(t => t);

    public static readonly Ease InSine = new(t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static readonly Ease OutSine = Out(InSine), InOutSine = InOut(InSine);

    public static readonly Ease InQuad = new(t => t * t);
    public static readonly Ease OutQuad = Out(InQuad), InOutQuad = InOut(InQuad);

    public static readonly Ease InCubic = new(t => t * t * t);
    public static readonly Ease OutCubic = Out(InCubic), InOutCubic = InOut(InCubic);

    public static readonly Ease InQuart = new(t => t * t * t * t);
    public static readonly Ease OutQuart = Out(InQuart), InOutQuart = InOut(InQuart);

    public static readonly Ease InQuint = new(t => t * t * t * t * t);
    public static readonly Ease OutQuint = Out(InQuint), InOutQuint = InOut(InQuint);

    public static readonly Ease InExpo = new(t => (MathF.Pow(2, 10 * t) - 1) / 1023);
    public static readonly Ease OutExpo = Out(InExpo), InOutExpo = InOut(InExpo);

    public static readonly Ease InCirc = new(t => 1 - MathF.Sqrt(1 - t * t));
    public static readonly Ease OutCirc = Out(InCirc), InOutCirc = InOut(InCirc);

    public static readonly Ease InBack = new(t => t * t * ((BackOvershoot + 1) * t - BackOvershoot));
    public static readonly Ease OutBack = Out(InBack), InOutBack = InOut(InBack);

    public static readonly Ease InElastic = new(t => InExpo.At(t) * MathF.Cos((1 - t) * MathF.Tau / 0.3f));
    public static readonly Ease OutElastic = Out(InElastic), InOutElastic = InOut(InElastic);

    public static readonly Ease OutBounce = new(Bounce);
    public static readonly Ease InBounce = Out(OutBounce), InOutBounce = InOut(InBounce);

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
