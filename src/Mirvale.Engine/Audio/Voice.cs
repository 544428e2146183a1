namespace Mirvale.Engine;

/// <summary>One playing of a clip. Its gain only ever slides, so that nothing the game does can click.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool isOneOff)
{
    private const float SlideStep = 1 / (0.015f * AudioMixer.SampleRate);
    private const int OnsetFrames = AudioMixer.SampleRate / 500;
    private const int LongestWaitFrames = AudioMixer.SampleRate / 2;
    private const float FromSample = 1f / short.MaxValue;

    private int _position;
    private int _framesPlayed;
    private int _framesWaited;
    private float _gain;
    private TuneStream? _stream;
    private Echo.Playing? _echo;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsOneOff => isOneOff;
    public World World { get; } = source.World;
    public bool HasBegun => _framesPlayed > 0;
    public bool IsStopping { get; set; }

    /// <summary>Adds its next samples to the output. False when it is over.</summary>
    public bool AddTo(Span<float> output, bool isPaused)
    {
        int length;
        if (clip.Samples is { } samples) length = samples.Length + (clip.Echo?.Length ?? 0);
        else if (clip.Tune is { } tune) length = StreamOf(tune);
        else return KeepWaiting(output.Length / 2);
        if (length == 0) return false;

        var isHalting = IsStopping || isPaused;
        var target = isHalting ? 0 : source.Volume;
        if (!HasBegun) _gain = target;

        for (var i = 0; i + 1 < output.Length;)
        {
            if (isHalting && _gain == 0) return !IsStopping;
            if (_position == length)
            {
                if (isOneOff || !source.Loop) return false;
                (_position, _echo) = (0, null);
            }

            // A tune that has fallen behind leaves a gap rather than holding up the other sounds.
            var ready = Ready();
            if (ready.IsEmpty) break;
            var taken = AddSome(ready[..Math.Min(ready.Length, length - _position)], output[i..], target, isHalting);
            if (_stream is not null) _stream.Consume(taken);
            else if (_echo is not null) _echo.Consume(taken);
            (_position, i) = (_position + taken, i + taken);
        }

        _stream?.TopUp();
        return true;
    }

    private ReadOnlySpan<short> Ready()
    {
        if (_stream is not null) return _stream.Ready;
        var samples = clip.Samples!;
        if (_position < samples.Length) return samples.AsSpan(_position);
        _echo ??= clip.Echo!.Play();
        return _echo.Ready;
    }

    private int StreamOf(Tune tune)
    {
        if (_stream is null)
        {
            _stream = new TuneStream(tune);
            _stream.TopUp();
        }

        return 2 * tune.Frames;
    }

    /// <summary>How many samples it took: as many as fit, unless it fell silent on the way.</summary>
    private int AddSome(ReadOnlySpan<short> samples, Span<float> output, float target, bool isHalting)
    {
        var count = Math.Min(samples.Length, output.Length & ~1);
        for (var i = 0; i < count; i += 2)
        {
            if (isHalting && _gain == 0) return i;
            _gain += Math.Clamp(target - _gain, -SlideStep, SlideStep);
            var scale = _gain * FromSample;
            if (_framesPlayed < OnsetFrames) scale *= (float)_framesPlayed++ / OnsetFrames;
            output[i] += samples[i] * scale;
            output[i + 1] += samples[i + 1] * scale;
        }

        return count;
    }

    // Music may come in late, but an effect that has missed its moment is better not heard.
    private bool KeepWaiting(int frames) => !isOneOff || (_framesWaited += frames) < LongestWaitFrames;
}
