namespace Mirvale.Engine;

/// <summary>
/// A change over time that belongs to a node; <see cref="Tweening"/> starts them. It goes on while the node is
/// switched off and ends with the node. An exception in it is logged and ends only that tween.
/// </summary>
public abstract class Tween : Waitable, IMoving
{
    private double _elapsed;
    private int _cycle;
    private bool _stopped;
    private bool _completed;

    private protected Tween(Node owner)
    {
        Owner = owner;
        AnimationRunner.Of(owner).Add(this);
    }

    /// <summary>True once the tween has completed, failed, been stopped or lost its node.</summary>
    public override bool IsDone => _completed || IsCancelled;

    internal Node Owner { get; }
    internal float Delay { get; set; }
    internal int Cycles { get; set; } = 1;
    internal bool IsUnscaled { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>The sequence that drives this tween in place of the clock.</summary>
    internal Sequence? Parent { get; set; }

    internal float TotalLength => Delay + CycleLength * Cycles;

    private protected abstract float CycleLength { get; }

    private protected bool IsCancelled => _stopped || Owner.IsDestroyed || Parent is { IsCancelled: true };

    /// <summary>Ends the tween where it is, without its completion call.</summary>
    public void Stop() => _stopped = true;

    public override string ToString() => $"a tween of {Owner}";

    bool IMoving.Tick(FrameClock clock)
    {
        if (Parent is not null) return !Root.IsDone;
        _elapsed += IsUnscaled ? Time.UnscaledDelta : clock.Delta;
        if (_elapsed > 0) AdvanceTo(_elapsed);
        return !IsDone;
    }

    internal void AdvanceTo(double elapsed)
    {
        if (IsDone || elapsed + AnimationRunner.Slack < Delay) return;
        try
        {
            Advance(elapsed - Delay);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, ToString());
        }
    }

    internal void Rewind()
    {
        (_completed, _cycle) = (false, 0);
        BeginCycle();
    }

    private protected abstract void Show(float timeInCycle, int cycle);

    private protected virtual void BeginCycle()
    {
    }

    private Tween Root => Parent?.Root ?? this;

    private void Advance(double time)
    {
        var length = CycleLength;
        while (time + AnimationRunner.Slack >= (double)length * (_cycle + 1))
        {
            Show(length, _cycle);
            if (IsCancelled) return;
            if (++_cycle >= Cycles || length <= 0)
            {
                _completed = true;
                Completed?.Invoke();
                return;
            }
            BeginCycle();
        }
        Show((float)(time - (double)length * _cycle), _cycle);
    }
}

/// <summary>The settings that every tween has. Chain them right after starting it.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Waits first. The start value is read when the wait is over.</summary>
        public T After(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>Plays that many times, or until it is stopped.</summary>
        public T Looping(int times = int.MaxValue)
        {
            tween.Cycles = times;
            return tween;
        }

        /// <summary>Runs whatever the time scale.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        public T OnComplete(Action action)
        {
            tween.Completed += action;
            return tween;
        }
    }
}
