using System.Xml.Linq;

namespace Mirvale.Foundation;

/// <summary>Something that <see cref="TrueTime"/> calls when it is due, and that is stored with the profile.</summary>
public abstract class ScheduledTask(string? uniqueID)
{
    /// <summary>A task replaces any scheduled one with the same id.</summary>
    public string? uniqueID { get; } = uniqueID;

    /// <summary>Once due, it runs every frame until it is replaced. Without one the task leaves the clock.</summary>
    public NextCall? nextCall { get; private set; }

    /// <summary>Answers the first call.</summary>
    public abstract NextCall? OnStart(DateTime time);

    public virtual void Serialize(XElement xml)
    {
    }

    public virtual void Deserialize(XElement xml)
    {
    }

    public virtual Dictionary<string, object?> Serialize() => [];

    public virtual void Deserialize(Dictionary<string, object?> json)
    {
    }

    public void Initialize(DateTime time) => nextCall = OnStart(time);

    public void Update(DateTime time)
    {
        try
        {
            if (nextCall is null) TrueTime.Unschedule(this);
            else if (nextCall.time <= time) nextCall.action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"the task {uniqueID}");
        }
    }

    public void SetNextCall(Action action, DateTime time) => nextCall = new NextCall(action, time);

    public void SetNextCall(Action action, TimeSpan delay) => SetNextCall(action, TrueTime.Now + delay);

    public void SetNextCall(Action action, float seconds) =>
        SetNextCall(action, TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0)));

    /// <summary>Hours, minutes and seconds; dots while the clock is unknown or there is nothing to wait for.</summary>
    protected static string TimerText(TimeSpan? left) => TrueTime.IsKnown && left is { } span
        ? $"{Math.Floor(span.TotalHours):00}:{span.Minutes:00}:{span.Seconds:00}"
        : "...";

    public sealed record NextCall(Action action, DateTime time)
    {
        /// <summary>Runs the action here and now, and is due again at the clock's next pass.</summary>
        public NextCall(Action action) : this(action, DateTime.MinValue) => action();
    }
}
