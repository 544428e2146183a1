/*
 * Tracks the louder channel of each stereo frame with a level that rises over about a millisecond
 * and falls over about 0.2 seconds, then scales both channels by the ceiling over that level. The
 * level carries over between calls, so blocks must come in order.
 */
namespace Mirvale.Engine;

/// <summary>Turns the mix down while it is too loud, and rounds off the peaks that come too fast for that.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.8f;
    private const float Headroom = 0.99f - Ceiling;
    private const float Attack = 1 / (0.001f * AudioMixer.SampleRate);
    private const float Release = 1 / (0.2f * AudioMixer.SampleRate);

    private float _level = Ceiling;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            // Never below the ceiling, so quiet sound keeps a gain of 1; a lasting peak of 1.6
            // settles at 0.5.
            var peak = Math.Max(Ceiling, Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1])));
            _level += (peak - _level) * (peak > _level ? Attack : Release);
            var gain = Ceiling / _level;
            stereo[i] = RoundOff(stereo[i] * gain);
            stereo[i + 1] = RoundOff(stereo[i + 1] * gain);
        }
    }

    private static float RoundOff(float sample)
    {
        var excess = Math.Abs(sample) - Ceiling;
        return excess <= 0 ? sample : MathF.CopySign(Ceiling + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
