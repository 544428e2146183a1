namespace Mirvale.Engine;

/// <summary>
/// Plays one clip of its own, and any number of one-off sounds over it. Everything stops when it is disabled. What
/// it reports follows the world's clock, so it is the same with and without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    private volatile float _volume = 1;
    private double? _startedAt;

    /// <summary>Giving it another clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field == value) return;
            StopOwnClip();
            field = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Whether the clip starts by itself whenever the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>From 0 to 1. It also applies to what is already sounding.</summary>
    public float Volume { get => _volume; set => _volume = value > 0 ? Math.Min(value, 1) : 0; }

    /// <summary>Whether <see cref="Clip"/> is playing; one-off sounds do not count.</summary>
    public bool IsPlaying => _startedAt is { } start && (Loop || World.Clock.Real - start < Clip!.Seconds);

    private bool CanPlay => Enabled && Node.IsActiveInScene;

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        StopOwnClip();
        if (Clip is null || !CanPlay) return;
        _startedAt = World.Clock.Real;
        App.Current.Audio.Start(this, Clip, isOneOff: false);
    }

    /// <summary>Plays a clip once, over whatever else is sounding. No clip, no sound.</summary>
    public void PlayOnce(AudioClip? clip)
    {
        if (clip is not null && CanPlay) App.Current.Audio.Start(this, clip, isOneOff: true);
    }

    /// <summary>Stops the clip and the one-off sounds.</summary>
    public void Stop()
    {
        _startedAt = null;
        App.Current.Audio.Stop(this, oneOffsToo: true);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && !IsPlaying) Play();
    }

    protected override void OnDisable() => Stop();

    private void StopOwnClip()
    {
        if (_startedAt is null) return;
        _startedAt = null;
        App.Current.Audio.Stop(this, oneOffsToo: false);
    }
}
