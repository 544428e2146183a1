namespace Mirvale.Engine;

/// <summary>
/// Mixes a score a block at a time, before its loudness is set: the notes, the reverb and the fade at its very end,
/// the same to the last bit as the mix of the whole score at once. A tone is synthesised when its first note
/// begins and forgotten once no note will need it for a while, so that only the tones around the present are held.
/// </summary>
internal sealed class ScoreRenderer
{
    /// <summary>A tone that sounds again within this many frames of its last note is kept for that.</summary>
    private const int KeepFrames = 12 * AudioMixer.SampleRate;

    private readonly Score _score;
    private readonly Score.Placement[] _placements;
    private readonly int[] _byStart;

    // For each placement in the order of their starts, the start of the next one of the same tone.
    private readonly int[] _nextStart;
    private readonly List<int> _sounding = [];
    private readonly Dictionary<Tone, HeldTone> _tones = [];
    private readonly int _soundingFrames;
    private Reverberator _reverb = new();
    private int _nextToStart;

    public ScoreRenderer(Score score)
    {
        _score = score;
        _placements = [.. score.Placements()];
        _byStart = [.. Enumerable.Range(0, _placements.Length).OrderBy(i => _placements[i].Frame)];
        _nextStart = new int[_byStart.Length];
        var later = new Dictionary<Tone, int>();
        for (var at = _byStart.Length - 1; at >= 0; at--)
        {
            var placement = _placements[_byStart[at]];
            _nextStart[at] = later.GetValueOrDefault(placement.Tone, int.MaxValue);
            later[placement.Tone] = placement.Frame;
        }

        _soundingFrames = score.SoundingFrames;
    }

    /// <summary>The first frame of the next block.</summary>
    public int Frame { get; private set; }

    /// <summary>How many tones have been synthesised so far, those synthesised again included.</summary>
    public int TonesSynthesised { get; private set; }

    /// <summary>Goes back to the beginning, as if nothing had sounded yet.</summary>
    public void Restart()
    {
        Frame = _nextToStart = 0;
        _reverb = new Reverberator();
        _sounding.Clear();
        _tones.Clear();
    }

    /// <summary>Overwrites the interleaved stereo with the next frames, and moves on by as many.</summary>
    public void Render(Span<float> stereo)
    {
        var (from, to) = (Frame, Frame + stereo.Length / 2);
        stereo.Clear();
        StartNotesBefore(to);
        for (var s = 0; s < _sounding.Count; s++)
        {
            var placement = _placements[_sounding[s]];
            var samples = _tones[placement.Tone].Samples;
            var (first, last) = (Math.Max(from, placement.Frame), Math.Min(to, placement.Frame + samples.Length));
            for (int frame = first, at = 2 * (first - from); frame < last; frame++)
            {
                var sample = samples[frame - placement.Frame];
                stereo[at++] += sample * placement.Left;
                stereo[at++] += sample * placement.Right;
            }
        }

        EndNotesBefore(to);
        if (_score.Reverb > 0) _reverb.Apply(stereo, _score.Reverb);

        var fadeFrom = 2 * (_soundingFrames - Score.FadeOutFrames - from);
        for (var i = Math.Max(0, fadeFrom); i < stereo.Length; i++)
            stereo[i] *= Score.FadeOutFactor(2 * (_soundingFrames - from) - 1 - i);
        Frame = to;
    }

    // The notes that sound together are kept in the order of the whole mix, which their sums depend on.
    private void StartNotesBefore(int frame)
    {
        for (; _nextToStart < _byStart.Length && _placements[_byStart[_nextToStart]].Frame < frame; _nextToStart++)
        {
            var index = _byStart[_nextToStart];
            var tone = _placements[index].Tone;
            if (!_tones.TryGetValue(tone, out var held))
            {
                _tones[tone] = held = new HeldTone(tone.Synthesise());
                TonesSynthesised++;
            }

            held.Users++;
            held.NextStart = _nextStart[_nextToStart];
            var place = _sounding.BinarySearch(index);
            _sounding.Insert(~place, index);
        }
    }

    private void EndNotesBefore(int frame)
    {
        for (var s = _sounding.Count - 1; s >= 0; s--)
        {
            var placement = _placements[_sounding[s]];
            if (placement.Frame + placement.Tone.Frames > frame) continue;
            _sounding.RemoveAt(s);
            Release(placement.Tone, frame);
        }
    }

    private void Release(Tone tone, int now)
    {
        var held = _tones[tone];
        if (--held.Users == 0 && held.NextStart - (long)now > KeepFrames) _tones.Remove(tone);
    }

    private sealed class HeldTone(float[] samples)
    {
        public float[] Samples => samples;
        public int Users { get; set; }
        public int NextStart { get; set; } = int.MaxValue;
    }
}
