namespace Kestrane.GameCore;

/// <summary>Lets something happen at most once in a while, by the device's clock and not by game time.</summary>
public sealed class DelayedAccess
{
    /// <param name="delay">The seconds between two grants.</param>
    /// <param name="fromThisMoment">Whether even the first grant has to wait.</param>
    public DelayedAccess(float delay, bool fromThisMoment = true)
    {
        timeSpan = TimeSpan.FromMilliseconds(MathF.Round(delay * 1000));
        if (fromThisMoment) ResetTimer();
    }

    public DateTime nextTime { get; private set; } = DateTime.MinValue;
    public TimeSpan timeSpan { get; }

    public bool GetAccess()
    {
        if (Device.Now < nextTime) return false;
        ResetTimer();
        return true;
    }

    public void ResetTimer() => nextTime = Device.Now + timeSpan;

    /// <summary>Has the next request granted.</summary>
    public void Break() => nextTime = DateTime.MinValue;
}
