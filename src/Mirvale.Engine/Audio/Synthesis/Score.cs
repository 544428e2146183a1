namespace Mirvale.Engine;

/// <summary>A sound as notes in time, and the way from there to samples.</summary>
internal sealed class Score(string path)
{
    private const int Rate = AudioMixer.SampleRate;
    public const int FadeOutFrames = Rate / 200;

    /// <summary>The interleaved samples in each slice whose energy is summed to find the loudness.</summary>
    public const int EnergySliceSamples = 2 * LoudnessSlice;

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

    /// <summary>Everything that sounds, what rings on past the end of a loop included.</summary>
    public int SoundingFrames => Math.Max(Frames, RingingFrames);

    private int RingingFrames => NotesFrames + (Reverb > 0 ? Reverberator.TailFrames : 0);

    /// <summary>Where the last note has rung out, and only the reverb's echo sounds on.</summary>
    private int NotesFrames => Notes.Max(note => note.Frame + note.Tone.Frames);

    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>Interleaved stereo. The same score always gives the same samples.</summary>
    public short[] Synthesise() => Synthesise(echoFrom: int.MaxValue).Samples;

    /// <summary>
    /// A sound that plays once: its samples until its last note has rung out, and the echo from there, which sounds
    /// as it plays. Without a reverb, or for a loop, the samples are the whole sound.
    /// </summary>
    public (short[] Samples, Echo? Echo) SynthesiseEffect() =>
        Synthesise(Loops || Reverb == 0 ? int.MaxValue : 2 * NotesFrames);

    private (short[] Samples, Echo? Echo) Synthesise(int echoFrom)
    {
        var stereo = new float[2 * SoundingFrames];
        AddNotes(stereo);
        var split = Math.Min(echoFrom, stereo.Length);
        var roomAtSplit = default(Reverberator);
        if (Reverb > 0)
        {
            var room = new Reverberator();
            room.Apply(stereo.AsSpan(0, split), Reverb);
            if (split < stereo.Length) roomAtSplit = room.Copy();
            room.Apply(stereo.AsSpan(split), Reverb);
        }

        FadeOut(stereo);

        // What rings on past the end of a loop sounds over its beginning, so that there is no seam.
        var length = 2 * Frames;
        for (var i = length; i < stereo.Length; i++) stereo[i % length] += stereo[i];

        var gain = GainFor(LoudestLevel(stereo, length));
        var samples = Quantise(stereo, length, gain);
        if (roomAtSplit is null) return (samples, null);
        return (samples[..split], new Echo(roomAtSplit, Reverb, gain, split, length));
    }

    /// <summary>
    /// The notes in the order in which they are laid into the mix, tone by tone, with the gain of each side. A mix
    /// made a block at a time adds them in this order too, so that its sums come out the same to the last bit.
    /// </summary>
    public List<Placement> Placements()
    {
        var touch = new Rng(Notes.Count);
        var placements = new List<Placement>(Notes.Count);
        foreach (var note in Notes.GroupBy(note => note.Tone).SelectMany(alike => alike))
        {
            var gain = note.Gain * (1 + touch.Range(-Unevenness, Unevenness));
            var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
            placements.Add(new Placement(note.Tone, note.Frame, left * gain, right * gain));
        }

        return placements;
    }

    /// <summary>The gain that brings the loudest fifth of a second, at the level given, to the score's loudness.</summary>
    public float GainFor(float loudestLevel) => FromDecibels(Loudness) / loudestLevel;

    /// <summary>Fails when the loudest sample, brought to the score's loudness, would come too close to clipping.</summary>
    public void CheckPeak(float peak, float gain)
    {
        if (peak * gain > HighestPeak)
            throw new InvalidDataException($"{path}: its peaks would clip at a loudness of {Loudness}.");
    }

    public static float FadeOutFactor(int fromEnd) => (float)(fromEnd / 2) / FadeOutFrames;

    public static short Quantise(float sample) => (short)MathF.Round(sample * short.MaxValue);

    private void AddNotes(float[] stereo)
    {
        foreach (var alike in Placements().GroupBy(placement => placement.Tone))
        {
            var samples = alike.Key.Synthesise();
            foreach (var placement in alike) Add(samples, stereo, 2 * placement.Frame, placement.Left, placement.Right);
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
            stereo[^(i + 1)] *= FadeOutFactor(i);
    }

    private static float LoudestLevel(float[] stereo, int length)
    {
        var energies = new float[EnergySlices(length)];
        for (var i = 0; i < length; i++) energies[EnergySliceOf(i)] += stereo[i] * stereo[i];
        return LoudestLevel(energies);
    }

    /// <summary>How many slices the energy of this many interleaved samples is summed in.</summary>
    public static int EnergySlices(int length) => length / EnergySliceSamples + 1;

    public static int EnergySliceOf(int sample) => sample / EnergySliceSamples;

    /// <summary>The level of the loudest fifth of a second, from the energies of its slices.</summary>
    public static float LoudestLevel(float[] energies)
    {
        var most = Enumerable.Range(0, energies.Length)
            .Max(at => energies.Skip(at).Take(SlicesPerLoudnessWindow).Sum());
        return MathF.Sqrt(most / (2 * LoudnessSlice * SlicesPerLoudnessWindow));
    }

    private short[] Quantise(float[] stereo, int length, float gain)
    {
        var samples = new short[length];
        for (var i = 0; i < length; i++)
        {
            CheckPeak(Math.Abs(stereo[i]), gain);
            samples[i] = Quantise(stereo[i] * gain);
        }

        return samples;
    }

    public readonly record struct Note(Tone Tone, int Frame, float Gain, float Pan);

    public readonly record struct Placement(Tone Tone, int Frame, float Left, float Right);
}
