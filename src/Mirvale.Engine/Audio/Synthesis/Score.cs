namespace Mirvale.Engine;

/// <summary>A sound as notes in time, and the way from there to samples.</summary>
internal sealed class Score(string path)
{
    private const int Rate = AudioMixer.SampleRate;
    private const int FadeOutFrames = Rate / 200;
    private const int LoudnessSlice = Rate / 50;
    private const int SlicesPerLoudnessWindow = 10;
    private const float HighestPeak = 0.9f;

    // No player strikes two notes quite alike.
    private const float Unevenness = 0.08f;

    public string Path => path;
    public List<Note> Notes { get; } = [];
    public bool Loops { get; set; }
    public float Reverb { get; set; }

    /// <summary>The level that the loudest fifth of a second is brought to, in decibels below full scale.</summary>
    public float Loudness { get; set; } = -20;

    /// <summary>The length of the beats, without what rings on after them.</summary>
    public int WrittenFrames { get; set; }

    public int Frames => Loops ? WrittenFrames : RingingFrames;

    private int RingingFrames =>
        Notes.Max(note => note.Frame + note.Tone.Frames) + (Reverb > 0 ? Reverberator.TailFrames : 0);

    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>Interleaved stereo. The same score always gives the same samples.</summary>
    public short[] Synthesise()
    {
        var stereo = new float[2 * Math.Max(Frames, RingingFrames)];
        AddNotes(stereo);
        if (Reverb > 0) new Reverberator().Apply(stereo, Reverb);
        FadeOut(stereo);

        // What rings on past the end of a loop sounds over its beginning, so that there is no seam.
        var length = 2 * Frames;
        for (var i = length; i < stereo.Length; i++) stereo[i % length] += stereo[i];

        return Quantise(stereo, length, FromDecibels(Loudness) / LoudestLevel(stereo, length));
    }

    private void AddNotes(float[] stereo)
    {
        var touch = new Rng(Notes.Count);
        foreach (var alike in Notes.GroupBy(note => note.Tone))
        {
            var samples = alike.Key.Synthesise();
            foreach (var note in alike)
            {
                var gain = note.Gain * (1 + touch.Range(-Unevenness, Unevenness));
                var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
                Add(samples, stereo, 2 * note.Frame, left * gain, right * gain);
            }
        }
    }

    private static void Add(float[] mono, float[] stereo, int at, float left, float right)
    {
        foreach (var sample in mono)
        {
            stereo[at++] += sample * left;
            stereo[at++] += sample * right;
        }
    }

    private static void FadeOut(float[] stereo)
    {
        for (var i = 0; i < Math.Min(2 * FadeOutFrames, stereo.Length); i++)
            stereo[^(i + 1)] *= (float)(i / 2) / FadeOutFrames;
    }

    private static float LoudestLevel(float[] stereo, int length)
    {
        var energies = new float[length / (2 * LoudnessSlice) + 1];
        for (var i = 0; i < length; i++) energies[i / (2 * LoudnessSlice)] += stereo[i] * stereo[i];
        var most = Enumerable.Range(0, energies.Length)
            .Max(at => energies.Skip(at).Take(SlicesPerLoudnessWindow).Sum());
        return MathF.Sqrt(most / (2 * LoudnessSlice * SlicesPerLoudnessWindow));
    }

    private short[] Quantise(float[] stereo, int length, float gain)
    {
        var samples = new short[length];
        for (var i = 0; i < length; i++)
        {
            var sample = stereo[i] * gain;
            if (sample is > HighestPeak or < -HighestPeak)
                throw new InvalidDataException($"{path}: its peaks would clip at a loudness of {Loudness}.");
            samples[i] = (short)MathF.Round(sample * short.MaxValue);
        }

        return samples;
    }

    public readonly record struct Note(Tone Tone, int Frame, float Gain, float Pan);
}
