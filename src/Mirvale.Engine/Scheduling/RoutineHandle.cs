/*
 * Drives a routine and the routines it yields as one chain: the innermost runs while its callers
 * wait on a stack. Each resume goes through Run, which advances until a wait is not over or the
 * handle is done. Advance stores the new wait and the frame it began in, and IsWaitOver judges by
 * these.
 */
namespace Mirvale.Engine;

/// <summary>A started routine. Another routine can yield it to wait for its end.</summary>
public sealed class RoutineHandle : Waitable
{
    private readonly Component _owner;
    private readonly FrameClock _clock;
    private readonly int _generation;
    private Routine _routine;
    private Stack<Routine>? _callers;
    private Wait _wait = Wait.None;
    private double _due;
    private long _pausedInFrame = -1;
    private bool _ended;

    internal RoutineHandle(Component owner, Routine routine, FrameClock clock)
    {
        (_owner, _routine, _clock) = (owner, routine, clock);
        // When the owner's generation moves on, handles that hold an older one are done, without
        // being stopped singly.
        _generation = owner.RoutineGeneration;
        _ended = owner.IsDestroyed || !owner.Node.IsActiveInScene;
    }

    /// <summary>True once the routine has ended, failed or been stopped.</summary>
    public override bool IsDone => _ended || _generation != _owner.RoutineGeneration;

    internal bool WaitsForEndOfFrame => _wait.Kind == WaitKind.EndOfFrame;

    /// <summary>Ends the routine where it waits. Its <c>finally</c> blocks do not run.</summary>
    public void Stop() => _ended = true;

    /// <summary>
    /// A routine that has already advanced in this frame is left alone, even if its wait is over.
    /// </summary>
    internal void ResumeIfDue()
    {
        if (_pausedInFrame != _clock.Frame) Run();
    }

    /// <summary>
    /// Clears whatever wait is set, so call it only while WaitsForEndOfFrame is true; IsWaitOver
    /// never ends that wait by itself.
    /// </summary>
    internal void ResumeAtEndOfFrame()
    {
        _wait = Wait.None;
        Run();
    }

    private void Run()
    {
        try
        {
            while (!IsDone && IsWaitOver()) Advance();
        }
        catch (Exception exception)
        {
            // An exception from an inner routine ends the whole chain; its callers do not get to
            // catch it.
            _ended = true;
            Log.Exception(exception, $"a routine of {_owner}");
        }
    }

    /// <summary>
    /// Timed waits need a later frame, so even zero seconds pause once. Conditions and waitables
    /// are tested at once, and if already met the routine goes on in the same frame.
    /// </summary>
    private bool IsWaitOver() => _wait.Kind switch
    {
        WaitKind.NextFrame => _pausedInFrame != _clock.Frame,
        WaitKind.Seconds => _pausedInFrame != _clock.Frame && FrameClock.HasReached(_clock.Now, _due),
        WaitKind.RealSeconds => _pausedInFrame != _clock.Frame && FrameClock.HasReached(_clock.Real, _due),
        WaitKind.Until => ((Func<bool>)_wait.Subject!)(),
        WaitKind.While => !((Func<bool>)_wait.Subject!)(),
        WaitKind.Waitable => ((Waitable)_wait.Subject!).IsDone,
        WaitKind.EndOfFrame => false,
        _ => true,
    };

    private void Advance()
    {
        _pausedInFrame = _clock.Frame;
        if (!_routine.MoveNext())
        {
            // With no wait left, the caller goes on in this same frame.
            _wait = Wait.None;
            if (_callers is { Count: > 0 }) _routine = _callers.Pop();
            else _ended = true;
            return;
        }

        _wait = _routine.Current;
        _due = _wait.Duration + (_wait.Kind == WaitKind.RealSeconds ? _clock.Real : _clock.Now);
        if (_wait.Kind == WaitKind.Inner)
        {
            (_callers ??= []).Push(_routine);
            _routine = (Routine)_wait.Subject!;
        }
    }
}
