namespace Mirvale.Engine;

/// <summary>
/// Everything that is sounding. A host with a sound device calls <see cref="Mix"/> from that device's thread; as
/// long as nobody does, nothing is synthesised or mixed.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>With this many one-off sounds going, a new one takes the place of the oldest.</summary>
    internal const int OneOffLimit = 24;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private readonly Limiter _limiter = new();
    private volatile World? _audibleWorld;
    private volatile bool _isPulled;

    internal AudioMixer(IFileStore content) => Workshop = new ClipWorkshop(content);

    /// <summary>Hears every clip that a source starts, whether or not there is a device to play it.</summary>
    public Signal<AudioClip> Started { get; } = new();

    internal ClipWorkshop Workshop { get; }

    /// <summary>Overwrites the buffer with the next samples, left and right in turn. Any thread may call.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        _isPulled = true;
        interleavedStereo.Clear();
        lock (_lock)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
                if (!_voices[i].AddTo(interleavedStereo, isPaused: _voices[i].World != _audibleWorld))
                    _voices.RemoveAt(i);
            _limiter.Apply(interleavedStereo);
        }
    }

    /// <param name="audibleWorld">The world that has the focus, if any. The voices of all others pause.</param>
    internal void Update(World? audibleWorld)
    {
        _audibleWorld = audibleWorld;
        if (_isPulled) Workshop.Work();
    }

    internal void Start(AudioSource source, AudioClip clip, bool isOneOff)
    {
        Started.Invoke(clip);
        if (isOneOff && !_isPulled) return;

        Workshop.Order(clip, urgent: true);
        lock (_lock)
        {
            if (isOneOff && !MakeRoomFor(source, clip)) return;
            _voices.Add(new Voice(source, clip, isOneOff));
        }
    }

    internal void Stop(AudioSource source, bool oneOffsToo)
    {
        lock (_lock)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
                if (_voices[i].Source == source && (oneOffsToo || !_voices[i].IsOneOff))
                    StopVoice(i);
        }
    }

    /// <summary>False when the same sound is about to begin anyway: a second copy would only make it louder.</summary>
    private bool MakeRoomFor(AudioSource source, AudioClip clip)
    {
        var (count, oldest) = (0, 0);
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!voice.IsOneOff || voice.IsStopping) continue;
            if (voice.Source == source && voice.Clip == clip && !voice.HasBegun) return false;
            (count, oldest) = (count + 1, i);
        }

        if (count >= OneOffLimit) StopVoice(oldest);
        return true;
    }

    private void StopVoice(int index)
    {
        if (_voices[index].HasBegun) _voices[index].IsStopping = true;
        else _voices.RemoveAt(index);
    }
}
