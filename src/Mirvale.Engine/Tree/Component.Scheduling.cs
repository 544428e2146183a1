namespace Mirvale.Engine;

public abstract partial class Component
{
    /// <summary>Raised to stop all the component's routines at once: each remembers the value it started under.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>
    /// Runs a routine up to its first wait and resumes it in later frames. It stops when the node is switched off
    /// or destroyed, and does not start on a node that is off.
    /// </summary>
    public RoutineHandle StartRoutine(Routine routine) => World.Routines.Start(this, routine);

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>Calls an operation after some game time, in a later frame, unless the component is destroyed first.</summary>
    public void CallAfter(float seconds, Action operation) => World.Calls.Add(this, operation, seconds, null);

    public void CallRepeatedly(float firstAfter, float interval, Action operation) =>
        World.Calls.Add(this, operation, firstAfter, interval);

    /// <summary>Cancels every pending call of an operation. Name a method here: two lambdas are never the same.</summary>
    public void CancelCall(Action operation) => World.Calls.Cancel(this, operation);

    public void CancelCalls() => World.Calls.Cancel(this, null);
}
