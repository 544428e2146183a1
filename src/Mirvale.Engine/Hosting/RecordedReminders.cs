namespace Mirvale.Engine;

/// <summary>Keeps the reminders for a test to read instead of showing them.</summary>
public sealed class RecordedReminders : IReminders
{
    private readonly List<Reminder> _pending = [];

    /// <summary>The reminders still to come, in the order in which they were scheduled.</summary>
    public IReadOnlyList<Reminder> Pending => _pending;

    /// <summary>How many reminders were cancelled before they were due, over the whole run.</summary>
    public int CancelledCount { get; private set; }

    public Reminder? Find(int id) => _pending.Find(reminder => reminder.Id == id);

    public void Schedule(Reminder reminder)
    {
        _pending.RemoveAll(earlier => earlier.Id == reminder.Id);
        _pending.Add(reminder);
    }

    public void Cancel(int id) => CancelledCount += _pending.RemoveAll(reminder => reminder.Id == id);

    public void CancelAll()
    {
        CancelledCount += _pending.Count;
        _pending.Clear();
    }
}
