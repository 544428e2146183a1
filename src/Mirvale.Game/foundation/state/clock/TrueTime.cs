namespace Mirvale.Foundation;

/// <summary>
/// The clock of the profile's timed tasks. It is known 20 seconds after it starts, and then follows the device's
/// local time. Its time and its tasks outlive its scene, and stand still until another clock has started.
/// </summary>
public sealed partial class TrueTime : SingletonAssistant<TrueTime>
{
    private const float SecondsUntilKnown = 20;

    public static Signal<DateTime> onGetTime => s_onGetTime.Value;
    private static readonly AppLocal<Signal<DateTime>> s_onGetTime = new(() => new());

    private static List<ScheduledTask> tasks => s_tasks.Value;
    private static readonly AppLocal<List<ScheduledTask>> s_tasks = new(() => []);
    private static List<ScheduledTask> unscheduledTasks => s_unscheduledTasks.Value;
    private static readonly AppLocal<List<ScheduledTask>> s_unscheduledTasks = new(() => []);
    private static TimeSpan timeZone { get => s_timeZone.Value; set => s_timeZone.Value = value; }
    private static readonly AppLocal<TimeSpan> s_timeZone = new();
    private static DateTime? now { get => s_now.Value; set => s_now.Value = value; }
    private static readonly AppLocal<DateTime?> s_now = new();

    public static bool IsKnown => now is not null;

    public static DateTime Now => now ?? Device.Now;

    /// <summary>The clock already runs in local time, so <see cref="Zone"/> must not be added to it.</summary>
    public static DateTime NowLocal => Now;

    /// <summary>How far local time was ahead of UTC when the clock started.</summary>
    public static TimeSpan Zone => timeZone;

    /// <summary>Starts a task, at once or as soon as the time is known, in place of any with the same id.</summary>
    public static void Schedule(ScheduledTask task)
    {
        if (task.uniqueID is not null) tasks.RemoveAll(other => other.uniqueID == task.uniqueID);
        unscheduledTasks.RemoveAll(other => other == task);
        tasks.Add(task);
        if (IsKnown) task.Initialize(Now);
    }

    /// <summary>Drops a task before the clock's next pass.</summary>
    public static void Unschedule(ScheduledTask task) => unscheduledTasks.Add(task);

    protected override void OnCreate() => StartRoutine(Run());

    protected override void OnUpdate()
    {
        if (!Device.IsDevMode) return;
        DebugPanel.Log("True Time", "System", IsKnown ? Now : "Is Unknown");
        DebugPanel.Log("True Time Local", "System", IsKnown ? NowLocal : "Is Unknown");
        DebugPanel.Log("Time Zone", "System", Zone);
    }

    private static Routine Run()
    {
        // The two readings are a moment apart, which must not look like a move to another zone.
        timeZone = TimeSpan.FromMinutes(Math.Round((Device.Now - Device.UtcNow).TotalMinutes));
        yield return Wait.Seconds(SecondsUntilKnown);

        LearnTime();
        while (true)
        {
            now = Device.Now.AddSeconds(Time.UnscaledDelta);
            DropUnscheduled();
            for (var i = 0; i < tasks.Count; i++) tasks[i].Update(Now);
            yield return Wait.NextFrame;
        }
    }

    private static void LearnTime()
    {
        DropUnscheduled();
        var waiting = IsKnown ? [] : tasks.ToArray();
        now = Device.Now;
        foreach (var task in waiting) task.Initialize(Now);
        onGetTime.Invoke(Now);
        ItemCounter.RefreshAll();
    }

    private static void DropUnscheduled()
    {
        foreach (var task in unscheduledTasks) tasks.Remove(task);
        unscheduledTasks.Clear();
    }
}
