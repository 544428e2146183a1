namespace Mirvale.Engine;

/// <summary>
/// Plays clips by name, one at a time. A clip that has played out holds its last pose; when the next starts, whatever
/// that one does not animate goes back to rest.
/// </summary>
public sealed class ClipPlayer : ClipDriver
{
    private readonly List<ClipState> _states = [];
    private readonly ClipLayer _layer = new();

    public ClipPlayer(params ReadOnlySpan<Clip> clips)
    {
        foreach (var clip in clips) Add(clip);
    }

    /// <summary>The clip for <see cref="PlayOnEnable"/>; unless set, the first that was added.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayOnEnable { get; set; }

    public ClipState this[string name] =>
        Find(name) ?? throw new KeyNotFoundException($"{this} has no clip \"{name}\".");

    private protected override bool IsBusy => _layer.IsPlaying || _layer.IsFading;

    /// <summary>A player that starts its one clip whenever it is switched on.</summary>
    public static ClipPlayer Playing(Clip clip) => new(clip) { PlayOnEnable = true };

    /// <summary>Adds a clip under its own name, in place of any other of that name.</summary>
    public ClipState Add(Clip clip)
    {
        if (Find(clip.Name) is { } known)
        {
            if (known.Clip == clip) return known;
            _states.Remove(known);
        }

        DefaultClip ??= clip.Name;
        _states.Add(new ClipState(clip.Name, clip));
        return _states[^1];
    }

    public bool Has(string name) => Find(name) is not null;

    /// <summary>Plays a clip from its start. A loop that is already playing carries on.</summary>
    public void Play(string name) => CrossFade(name, 0);

    /// <summary>Adds a clip and plays it.</summary>
    public void Play(Clip clip) => Play(Add(clip).Name);

    /// <summary>Like <see cref="Play(string)"/>, but blends over from the present pose.</summary>
    public void CrossFade(string name, float seconds)
    {
        var state = this[name];
        if (state.Clip.IsLooping && _layer.IsPlaying && _layer.Current == state) return;
        _layer.Play(state, seconds);
        Wake();
    }

    /// <summary>Breaks off the clip that is playing, if one is, and puts the nodes back to rest.</summary>
    public void Stop()
    {
        if (_layer.IsPlaying) ReturnToRest();
    }

    public void Stop(string name)
    {
        if (_layer.Current?.Name == name) Stop();
    }

    public bool IsPlaying() => _layer.IsPlaying && Enabled && Node.IsActiveInScene;

    public bool IsPlaying(string name) => IsPlaying() && _layer.Current?.Name == name;

    /// <summary>Stops playing and holds the pose that a clip has at a time. Makes none of its marked calls.</summary>
    public void Sample(string name, float time)
    {
        var state = this[name];
        state.Time = time;
        _layer.Hold(state);
        ShowPose();
    }

    protected override void OnEnable()
    {
        if (_layer.IsPlaying) Wake();
        else if (PlayOnEnable && DefaultClip is not null) Play(DefaultClip);
    }

    private protected override void Advance(float seconds) => _layer.Advance(seconds, Node);

    private protected override void MixInto(Pose pose) => _layer.MixInto(pose);

    private protected override void Clear() => _layer.Hold(null);

    private ClipState? Find(string name)
    {
        foreach (var state in _states)
            if (state.Name == name) return state;
        return null;
    }
}
