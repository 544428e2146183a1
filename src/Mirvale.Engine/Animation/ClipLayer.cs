using System.Runtime.InteropServices;

namespace Mirvale.Engine;

/// <summary>Plays one clip at a time, fades over from the ones before it, and makes its marked calls.</summary>
internal sealed class ClipLayer
{
    private readonly List<(ClipState State, float Time, float Share)> _leaving = [];
    private float _fade = 1;
    private float _fadeSeconds;
    private bool _isAtStart;
    private int _changes;

    /// <summary>The clip that gives the pose. One that has played out still holds its last.</summary>
    public ClipState? Current { get; private set; }

    public bool IsPlaying { get; private set; }
    public bool IsFading => _fade < 1;

    /// <summary>True once the current clip has reached its end, for a loop at least once.</summary>
    public bool HasEnded { get; private set; }

    public void Play(ClipState state, float fadeSeconds = 0)
    {
        if (fadeSeconds > 0) LetCurrentLeave();
        else _leaving.Clear();

        (_fade, _fadeSeconds) = (fadeSeconds > 0 ? 0 : 1, fadeSeconds);
        (Current, IsPlaying, HasEnded, _isAtStart) = (state, true, false, true);
        state.Time = 0;
        _changes++;
    }

    /// <summary>Shows a clip without playing it, or with null nothing.</summary>
    public void Hold(ClipState? state)
    {
        _leaving.Clear();
        (Current, IsPlaying, HasEnded, _fade) = (state, false, false, 1);
        _changes++;
    }

    public void Advance(float seconds, Node root)
    {
        if (seconds <= 0) return;
        if (IsFading) AdvanceFade(seconds);
        if (!IsPlaying || Current is not { } state) return;

        var before = _isAtStart && state.Time == 0 ? -1 : state.Time;
        var now = state.Time + seconds * state.Speed;
        var ends = now + AnimationRunner.Slack >= state.Length;
        var wraps = ends && state.Clip.IsLooping && state.Length > 0;

        state.Time = wraps ? MathF.Max(0, now - state.Length) % state.Length : ends ? state.Length : now;
        (IsPlaying, HasEnded, _isAtStart) = (!ends || state.Clip.IsLooping, HasEnded || ends, false);
        if (CallMarks(state.Clip, before, now, root) && wraps) CallMarks(state.Clip, -1, state.Time, root);
    }

    public void MixInto(Pose pose)
    {
        foreach (var (state, time, share) in _leaving) state.MixInto(pose, time, share * (1 - _fade));
        Current?.MixInto(pose, Current.Time, _fade);
        pose.EndLayer();
    }

    private void LetCurrentLeave()
    {
        foreach (ref var leaving in CollectionsMarshal.AsSpan(_leaving)) leaving.Share *= 1 - _fade;
        _leaving.RemoveAll(static leaving => leaving.Share < 0.001f);
        if (Current is not null) _leaving.Add((Current, Current.Time, _fade));
    }

    private void AdvanceFade(float seconds)
    {
        foreach (ref var leaving in CollectionsMarshal.AsSpan(_leaving)) leaving.Time += seconds * leaving.State.Speed;
        _fade += seconds / _fadeSeconds;
        if (_fade + AnimationRunner.Slack < 1) return;
        _fade = 1;
        _leaving.Clear();
    }

    /// <summary>False when one of the calls started or stopped a clip, which drops the rest.</summary>
    private bool CallMarks(Clip clip, float after, float upTo, Node root)
    {
        var changes = _changes;
        foreach (var mark in clip.Marks)
        {
            var due = mark.Time - AnimationRunner.Slack;
            if (due <= after || due > upTo) continue;
            try
            {
                mark.Action(root.Find(mark.Path) ?? root);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"a call in the clip {clip} on {root}");
            }
            if (changes != _changes) return false;
        }
        return true;
    }
}
