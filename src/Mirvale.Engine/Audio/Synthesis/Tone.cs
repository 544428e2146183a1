namespace Mirvale.Engine;

/// <summary>One note of an instrument. Equal tones sound the same, so a tune synthesises each only once.</summary>
/// <param name="Pitch">In semitones, with middle C at 60.</param>
/// <param name="Seconds">How long it is held; the instrument's release comes after that.</param>
internal sealed record Tone(Instrument Instrument, Contour Pitch, float Seconds)
{
    private const int Rate = AudioMixer.SampleRate;

    // Pitch and gain are worked out once a block; within it the gain slides.
    private const int Block = 32;
    private const float Inaudible = 1e-4f;
    private const float HighestHertz = 14000;
    private const float VibratoOnset = 0.3f;

    public int Frames => (int)((Seconds + Instrument.Release) * Rate / Block + 1) * Block;

    public float[] Synthesise()
    {
        var samples = new float[Frames];
        var moments = new Moment[Frames / Block];
        for (var i = 0; i < moments.Length; i++) moments[i] = MomentAt((i + 1f) * Block / Rate);

        var noise = new Rng((long)(Pitch.Points[0] + Frames));
        foreach (var layer in Instrument.Layers)
        {
            if (layer.NoiseWidth > 0) AddNoise(samples, moments, layer, noise);
            else AddSine(samples, moments, layer);
        }

        return samples;
    }

    private Moment MomentAt(float time)
    {
        var progress = time / Seconds;
        var pitch = Pitch.At(progress) + Instrument.Vibrato.At(time) * Math.Min(1, time / VibratoOnset);
        var released = Math.Clamp((time - Seconds) / Instrument.Release, 0, 1);
        var gain = Smooth(Math.Min(1, time / Instrument.Attack)) * (1 - released) * Smooth(1 - released)
            * Math.Max(0, Instrument.Swell.At(progress)) * (1 + Instrument.Tremolo.At(time));
        return new Moment(time, 440 * MathF.Pow(2, (pitch - 69) / 12), gain);
    }

    private void AddSine(float[] samples, Moment[] moments, Instrument.Layer layer)
    {
        double x = 1, y = 0, gain = 0;
        for (var block = 0; block < moments.Length && Remainder(layer, block) > Inaudible; block++)
        {
            var hertz = moments[block].Hertz * layer.Ratio;
            var (sin, cos) = Math.SinCos(Math.Tau * hertz / Rate);
            var target = hertz > HighestHertz ? 0 : moments[block].Gain * Remainder(layer, block);
            var step = (target * Resonance(hertz, moments[block].Time / Seconds) - gain) / Block;
            for (int i = block * Block, end = i + Block; i < end; i++)
            {
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
                samples[i] += (float)(y * (gain += step));
            }
        }
    }

    private static void AddNoise(float[] samples, Moment[] moments, Instrument.Layer layer, Rng noise)
    {
        // Two filters in a row, since one lets too much hiss past its edges.
        BandPass first = default, second = default;
        var gain = 0f;
        for (var block = 0; block < moments.Length && Remainder(layer, block) > Inaudible; block++)
        {
            var hertz = Math.Min(moments[block].Hertz * layer.Ratio, HighestHertz);
            var tuning = MathF.Tan(MathF.PI * hertz / Rate);

            // A narrow band holds less of the noise; this keeps it about as loud as a sine of the same gain.
            var makeUp = MathF.Sqrt(Rate / (hertz * layer.NoiseWidth));
            var step = (moments[block].Gain * Remainder(layer, block) * makeUp - gain) / Block;
            for (int i = block * Block, end = i + Block; i < end; i++)
            {
                var band = first.Filter(noise.Range(-1f, 1f), tuning, layer.NoiseWidth);
                samples[i] += second.Filter(band, tuning, layer.NoiseWidth) * (gain += step);
            }
        }
    }

    private float Resonance(float hertz, float progress)
    {
        if (Instrument.Formants.Count == 0) return 1;
        var sum = 0f;
        foreach (var formant in Instrument.Formants)
        {
            var distance = (hertz - formant.Centre.At(progress)) / formant.Width;
            sum += formant.Gain / (1 + distance * distance);
        }

        return sum;
    }

    private static float Remainder(Instrument.Layer layer, int block) =>
        layer.Gain * MathF.Exp(-block * Block / (layer.Decay * Rate));

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private readonly record struct Moment(float Time, float Hertz, float Gain);

    /// <summary>A state-variable filter, which stays stable while its frequency sweeps.</summary>
    private struct BandPass
    {
        private float _band;
        private float _low;

        public float Filter(float input, float tuning, float width)
        {
            var band = (tuning * (input - _low) + _band) / (1 + tuning * (tuning + width));
            _band = 2 * band - _band;
            _low += 2 * tuning * band;
            return band * width;
        }
    }
}
