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

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsOneOff => isOneOff;
    public World World { get; } = source.World;
    public bool HasBegun => _framesPlayed > 0;
    public bool IsStopping { get; set; }

    /// <summary>Adds its next samples to the output. False when it is over.</summary>
    public bool AddTo(Span<float> output, bool isPaused)
    {
        if (clip.Samples is not { } samples) return KeepWaiting(output.Length / 2);
        if (samples.Length == 0) return false;

        var isHalting = IsStopping || isPaused;
        var target = isHalting ? 0 : source.Volume;
        if (!HasBegun) _gain = target;

        for (var i = 0; i + 1 < output.Length; i += 2)
        {
            if (isHalting && _gain == 0) return !IsStopping;
            if (_position == samples.Length)
            {
                if (isOneOff || !source.Loop) return false;
                _position = 0;
            }

            _gain += Math.Clamp(target - _gain, -SlideStep, SlideStep);
            var scale = _gain * FromSample;
            if (_framesPlayed < OnsetFrames) scale *= (float)_framesPlayed++ / OnsetFrames;
            output[i] += samples[_position++] * scale;
            output[i + 1] += samples[_position++] * scale;
        }

        return true;
    }

    // Music may come in late, but an effect that has missed its moment is better not heard.
    private bool KeepWaiting(int frames) => !isOneOff || (_framesWaited += frames) < LongestWaitFrames;
}
