namespace Mirvale.Desktop;

/// <summary>
/// Keeps the fixed steps on a steady beat. Each is due a step's length after the one before was due, not after it
/// ran, so oversleeping does not add up.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Time beyond this many steps is dropped: after a stall the game goes on, and does not race.</summary>
    public const int MostStepsPerFrame = 4;

    public static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    private TimeSpan _nextDue;

    /// <summary>Forgets the time that has passed, and makes a step due now.</summary>
    public void Restart(TimeSpan now) => _nextDue = now;

    public TimeSpan TimeToWait(TimeSpan now) => now < _nextDue ? _nextDue - now : TimeSpan.Zero;

    /// <summary>How many steps to run before the next picture.</summary>
    public int TakeDueSteps(TimeSpan now)
    {
        if (now < _nextDue) return 0;
        var due = 1 + (now - _nextDue).Ticks / StepLength.Ticks;
        _nextDue = due > MostStepsPerFrame ? now + StepLength : _nextDue + StepLength * due;
        return (int)Math.Min(due, MostStepsPerFrame);
    }
}
