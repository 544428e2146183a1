namespace Mirvale.Engine;

/// <summary>A message that the system shows the player at a time, even while the game is in the background.</summary>
/// <param name="Id">A later reminder with the same id takes the place of an earlier one.</param>
public sealed record Reminder(int Id, string Title, string Text, DateTimeOffset At);

/// <summary>
/// The system's notification service. It keeps the reminders only for as long as the game runs: none comes after the
/// game has quit.
/// </summary>
public interface IReminders
{
    void Schedule(Reminder reminder);

    /// <summary>Drops a reminder that is still to come, and takes one that is showing off the screen.</summary>
    void Cancel(int id);

    /// <summary>Cancels every reminder of the game, those to come and those showing.</summary>
    void CancelAll();
}
