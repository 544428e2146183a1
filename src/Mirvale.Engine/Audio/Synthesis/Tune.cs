namespace Mirvale.Engine;

/// <summary>
/// A looping score made ready to be synthesised as it plays: one pass through it at the start finds its loudness
/// and keeps what rings on past its end, which each turn lays over its beginning. Neither needs the whole tune in
/// memory; the pass holds its first seconds for a while only.
/// </summary>
internal sealed class Tune
{
    private const int BlockFrames = 4096;

    /// <summary>A tune begins to sound from samples made ready beforehand, while the rest is synthesised.</summary>
    private const int OpeningFrames = AudioMixer.SampleRate;

    private readonly Score _score;

    // What sounds after the last beat, as it was before the tune was brought to its loudness.
    private readonly float[] _overhang;

    private Tune(Score score, float[] overhang, float gain, short[] opening)
    {
        _score = score;
        _overhang = overhang;
        Gain = gain;
        Opening = opening;
    }

    /// <summary>The frames of one turn.</summary>
    public int Frames => _score.Frames;

    public float Gain { get; }

    public long Bytes => 4L * _overhang.Length + 2L * Opening.Length;

    /// <summary>The first samples of each playing, ready to be heard.</summary>
    public short[] Opening { get; }

    /// <exception cref="InvalidDataException">The tune would clip at its loudness.</exception>
    public static Tune Prepare(Score score)
    {
        var length = 2 * score.Frames;
        var overhang = new float[2 * score.SoundingFrames - length];

        // The energy of the slices that the overhang falls on is summed once it is known, sample by sample in
        // their order, as the mix of the whole tune sums it.
        var covered = Math.Max(overhang.Length, 2 * OpeningFrames);
        var opening = Math.Min(length, (Score.EnergySliceOf(covered) + 1) * Score.EnergySliceSamples);
        var head = new float[opening];
        var energies = new float[Score.EnergySlices(length)];
        var peak = 0f;

        var renderer = new ScoreRenderer(score);
        var block = new float[2 * BlockFrames];
        for (var at = 0; at < length + overhang.Length; at += block.Length)
        {
            var stereo = block.AsSpan(0, Math.Min(block.Length, length + overhang.Length - at));
            renderer.Render(stereo);
            for (var i = 0; i < stereo.Length; i++)
            {
                var sample = at + i;
                if (sample < opening) head[sample] = stereo[i];
                else if (sample < length) Measure(stereo[i], sample);
                else overhang[sample - length] = stereo[i];
            }
        }

        LayOverhang(overhang, length, head, 0);
        for (var i = 0; i < head.Length; i++) Measure(head[i], i);

        var gain = score.GainFor(Score.LoudestLevel(energies));
        score.CheckPeak(peak, gain);
        return new Tune(score, overhang, gain, [.. head.Select(sample => Score.Quantise(sample * gain))]);

        void Measure(float sample, int at)
        {
            energies[Score.EnergySliceOf(at)] += sample * sample;
            peak = Math.Max(peak, Math.Abs(sample));
        }
    }

    public ScoreRenderer Renderer() => new(_score);

    /// <summary>Adds what rings on past the end to the samples that begin at this one, turn after turn.</summary>
    public void LayOverhang(Span<float> stereo, int firstSample) =>
        LayOverhang(_overhang, 2 * Frames, stereo, firstSample);

    private static void LayOverhang(float[] overhang, int length, Span<float> stereo, int firstSample)
    {
        for (var i = 0; i < stereo.Length && firstSample + i < overhang.Length; i++)
        {
            for (var late = firstSample + i; late < overhang.Length; late += length) stereo[i] += overhang[late];
        }
    }
}
