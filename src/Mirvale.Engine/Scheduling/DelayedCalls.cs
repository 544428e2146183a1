/*
 * Keeps calls in the order they were added; RunDue runs those whose time has come and then drops
 * the finished ones. Cancel only marks calls as over, so an operation may cancel or add calls
 * while RunDue walks the list.
 */
namespace Mirvale.Engine;

/// <summary>A world's pending calls. They run on game time, also while their node is switched off.</summary>
internal sealed class DelayedCalls(FrameClock clock)
{
    private readonly List<Call> _pending = [];

    public int Count => _pending.Count(call => !call.IsOver);

    public void Add(Component owner, Action operation, float delay, float? interval) =>
        _pending.Add(new Call(owner, operation, interval) { Due = clock.Now + delay, MadeInFrame = clock.Frame });

    /// <summary>Cancels an owner's calls of one operation, or with null all of them.</summary>
    public void Cancel(Component owner, Action? operation)
    {
        foreach (var call in _pending)
            if (call.Owner == owner && (operation is null || call.Operation == operation)) call.IsOver = true;
    }

    public void RunDue()
    {
        // The count is taken beforehand, so calls added by an operation wait for a later pass.
        for (int i = 0, count = _pending.Count; i < count; i++)
        {
            var call = _pending[i];
            if (!call.IsOver && call.MadeInFrame != clock.Frame && FrameClock.HasReached(clock.Now, call.Due)) Run(call);
        }
        _pending.RemoveAll(static call => call.IsOver);
    }

    private static void Run(Call call)
    {
        // The next time follows from the last due time, not from now, so lateness does not add up:
        // due at 2.0 with interval 0.5 but run at 2.1, it is next due at 2.5.
        if (call.Interval is { } interval) call.Due += interval;
        else call.IsOver = true;

        if (!Log.Guard(call.Operation, call.Owner)) call.IsOver = true;
    }

    private sealed class Call(Component owner, Action operation, float? interval)
    {
        public Component Owner => owner;
        public Action Operation => operation;
        public float? Interval => interval;
        public double Due { get; set; }
        public long MadeInFrame { get; init; }
        /// <summary>
        /// A destroyed owner ends its calls without a Cancel.
        /// </summary>
        public bool IsOver { get => field || owner.IsDestroyed; set; }
    }
}
