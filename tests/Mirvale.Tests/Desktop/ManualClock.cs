namespace Mirvale.Tests.Desktop;

/// <summary>The windowless host's clock as timers see it: time passes, and they fire, only when the test says.</summary>
internal sealed class ManualClock(HeadlessHost host) : TimeProvider
{
    private readonly List<Timer> _timers = [];

    public override DateTimeOffset GetUtcNow() => host.Now.ToUniversalTime();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(callback, state, host.Now + dueTime);
        lock (_timers) _timers.Add(timer);
        return timer;
    }

    /// <summary>Moves the host's clock on, and fires each timer that falls due on the way.</summary>
    public void Advance(TimeSpan time)
    {
        host.Now += time;
        List<Timer> due;
        lock (_timers)
        {
            due = _timers.FindAll(timer => timer.Due <= host.Now);
            _timers.RemoveAll(due.Contains);
        }
        foreach (var timer in due.Where(timer => !timer.IsDisposed)) timer.Fire();
    }

    private sealed class Timer(TimerCallback callback, object? state, DateTimeOffset due) : ITimer
    {
        public DateTimeOffset Due { get; } = due;
        public bool IsDisposed { get; private set; }

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period) => throw new NotSupportedException();

        public void Dispose() => IsDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
