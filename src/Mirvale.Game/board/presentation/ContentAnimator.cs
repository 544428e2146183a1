namespace Mirvale.Board;

/// <summary>
/// Lets an object play its clips by the short names that its code knows, one at a time. A name that the template
/// does not hold is ignored. The clips given to the constructor go by their own names.
/// </summary>
public sealed class ContentAnimator(params IEnumerable<Engine.Clip> ownClips) : Component
{
    /// <summary>How far into a cycle a clip still looks enough like its first pose to be cut off.</summary>
    private const float CycleStart = 0.1f;

    public List<Clip> clips { get; init; } = [.. ownClips.Select(clip => new Clip(clip.Name, clip))];

    /// <summary>Keeps the clips running while the game is paused.</summary>
    public bool ignoreTimeScale { get; init; }

    public string? current_clip { get; private set; }

    private ClipPlayer anim => field ??= Node.Get<ClipPlayer>() ?? Node.Add(new ClipPlayer());

    public Clip? this[string name]
    {
        get
        {
            foreach (var entry in clips)
                if (entry.name == name) return entry;
            return null;
        }
    }

    public void Play(string name)
    {
        if (this[name]?.clip is not { } clip) return;
        current_clip = name;
        anim.Unscaled = ignoreTimeScale;
        anim.Play(clip);
    }

    public Wait PlayAndWait(string name)
    {
        Play(name);
        return Wait.While(() => IsPlaying(name));
    }

    public void Stop(string name)
    {
        if (this[name]?.clip is { } clip) anim.Stop(clip.Name);
        current_clip = null;
    }

    /// <summary>Ends any clip, also one that only holds its last pose.</summary>
    public void ReturnToRest()
    {
        anim.ReturnToRest();
        current_clip = null;
    }

    /// <summary>Lets a clip run to the end of its cycle, and stops it there.</summary>
    public void Complete(string name)
    {
        if (IsPlaying(name)) StartRoutine(Completing(name, anim[this[name]!.clip!.Name]));
    }

    /// <summary>
    /// Once nothing plays any longer, plays the clip that goes by that very name itself, which need not be the short
    /// name of an entry.
    /// </summary>
    public void CompleteAndPlay(string name) => StartRoutine(PlayingAfterOthers(name));

    public bool IsPlaying(string name) => this[name]?.clip is { } clip && anim.IsPlaying(clip.Name);

    public bool IsPlaying() => anim.IsPlaying();

    /// <summary>The names that the components beside this one ask for.</summary>
    public List<string> GetClipNames() =>
        [.. Node.Components.OfType<IAnimated>().SelectMany(kind => kind.GetAnimationNames()).Distinct().Order()];

    private Routine Completing(string name, ClipState state)
    {
        while (IsPlaying(name) && state.Time % state.Length > CycleStart) yield return Wait.NextFrame;
        if (!IsPlaying(name)) yield break;

        state.Time = 0;
        yield return Wait.NextFrame;
        if (current_clip == name) Stop(name);
    }

    private Routine PlayingAfterOthers(string name)
    {
        while (anim.IsPlaying()) yield return Wait.NextFrame;

        // The player holds the entries' clips under their own names.
        if (clips.Find(entry => entry.clip?.Name == name)?.clip is { } own) anim.Add(own);
        if (anim.Has(name)) anim.Play(name);
    }

    /// <summary>A clip under a short name. Entries of the same name are equal.</summary>
    public sealed record Clip(string name, Engine.Clip? clip)
    {
        public bool Equals(Clip? other) => name == other?.name;

        public override int GetHashCode() => name.GetHashCode();
    }
}
