namespace Mirvale.Engine;

/// <summary>
/// A state machine over clips, steered by named parameters. It enters its first state whenever it is switched on, and
/// each frame takes the first transition that applies.
/// <code>
/// new Animator().State(idle).State(jump).Layer(breathe)
///     .When(Animator.AnyState, "Jump", animator => animator.GetInt("mood") == 3).AtEnd("Jump", "Idle")
/// </code>
/// </summary>
public sealed class Animator : ClipDriver
{
    /// <summary>As the source of a transition: every state but its destination.</summary>
    public const string AnyState = "*";

    private const float UsualFade = 0.2f;

    private readonly Dictionary<string, ClipState> _states = [];
    private readonly List<(ClipState State, string Parameter)> _blends = [];
    private readonly List<(string From, ClipState To, Func<Animator, bool> Applies, float Fade)> _transitions = [];
    private readonly List<(ClipState State, ClipLayer Layer)> _layers = [];
    private readonly Dictionary<string, double> _parameters = [];
    private readonly HashSet<string> _triggers = [];
    private readonly ClipLayer _base = new();
    private ClipState? _entry;

    public string? CurrentState => _base.Current?.Name;

    private protected override bool IsBusy => _base.Current is not null || _layers.Count > 0;

    /// <summary>Adds a state named after its clip.</summary>
    public Animator State(Clip clip) => AddState(new ClipState(clip.Name, clip));

    /// <summary>Adds a state that shows one clip where a parameter is 0, another where it is 1, and mixes between.</summary>
    public Animator Blend(string name, Clip atZero, Clip atOne, string parameter)
    {
        _blends.Add((new ClipState(name, atZero) { BlendClip = atOne }, parameter));
        return AddState(_blends[^1].State);
    }

    /// <summary>Adds a clip on top of every state. A loop always runs; any other waits for <see cref="PlayLayer"/>.</summary>
    public Animator Layer(Clip clip)
    {
        _layers.Add((new ClipState(clip.Name, clip), new ClipLayer()));
        return this;
    }

    public Animator When(string from, string to, Func<Animator, bool> condition, float fade = UsualFade)
    {
        _transitions.Add((from, _states[to], condition, fade));
        return this;
    }

    /// <summary>A transition that uses up a trigger. The trigger stays set until one does.</summary>
    public Animator OnTrigger(string from, string to, string trigger, float fade = UsualFade) =>
        When(from, to, _ => _triggers.Remove(trigger), fade);

    /// <summary>A transition for when the state's clip has played to its end.</summary>
    public Animator AtEnd(string from, string to, float fade = UsualFade) => When(from, to, _ => _base.HasEnded, fade);

    public int GetInt(string name) => (int)_parameters.GetValueOrDefault(name);

    public float GetFloat(string name) => (float)_parameters.GetValueOrDefault(name);

    public void SetInt(string name, int value) => _parameters[name] = value;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public void SetTrigger(string name) => _triggers.Add(name);

    /// <summary>Enters a state at its start, whatever the transitions say.</summary>
    public void Play(string state, float fade = 0)
    {
        _base.Play(_states[state], fade);
        Wake();
    }

    public void PlayLayer(string name)
    {
        var (state, layer) = _layers.First(entry => entry.State.Name == name);
        layer.Play(state);
    }

    protected override void OnEnable()
    {
        if (_base.Current is null && _entry is not null) _base.Play(_entry);
        foreach (var (state, layer) in _layers)
            if (state.Clip.IsLooping) layer.Play(state);
        Wake();
    }

    private protected override void Advance(float seconds)
    {
        TakeTransition();
        _base.Advance(seconds, Node);
        foreach (var (_, layer) in _layers)
        {
            if (layer.IsPlaying) layer.Advance(seconds, Node);
            else layer.Hold(null);
        }
    }

    private protected override void MixInto(Pose pose)
    {
        foreach (var (state, parameter) in _blends) state.Blend = Maths.Clamp01(GetFloat(parameter));
        _base.MixInto(pose);
        foreach (var (_, layer) in _layers) layer.MixInto(pose);
    }

    private protected override void Clear()
    {
        _base.Hold(null);
        foreach (var (_, layer) in _layers) layer.Hold(null);
    }

    private Animator AddState(ClipState state)
    {
        _states.Add(state.Name, state);
        _entry ??= state;
        return this;
    }

    private void TakeTransition()
    {
        foreach (var (from, to, applies, fade) in _transitions)
        {
            var leadsFromHere = from == AnyState ? to != _base.Current : from == CurrentState;
            if (!leadsFromHere || !applies(this)) continue;
            _base.Play(to, fade);
            return;
        }
    }
}
