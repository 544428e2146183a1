namespace Mirvale.Foundation;

/// <summary>Stores a local date and time, to the second, as six keys under an id.</summary>
public sealed class DateTimeHandler : Component
{
    /// <summary>The value last read.</summary>
    public DateTime tavDataTime { get; private set; }

    // The parts last written or read.
    public int day { get; private set; } = 1;
    public int month { get; private set; } = 1;
    public int year { get; private set; } = 1;
    public int hour { get; private set; }
    public int minute { get; private set; }
    public int second { get; private set; }

    public void SetDateTimeData(string id, DateTime dateTime)
    {
        Prefs.SetInt(id + "dateTime.Day", day = dateTime.Day);
        Prefs.SetInt(id + "dateTime.Month", month = dateTime.Month);
        Prefs.SetInt(id + "dateTime.Year", year = dateTime.Year);
        Prefs.SetInt(id + "dateTime.Hour", hour = dateTime.Hour);
        Prefs.SetInt(id + "dateTime.Minute", minute = dateTime.Minute);
        Prefs.SetInt(id + "dateTime.Second", second = dateTime.Second);
        Prefs.Save();
    }

    /// <summary>An id that was never written, or that holds no real date, reads as the beginning of time.</summary>
    public DateTime GetDateTimeData(string id)
    {
        day = Prefs.GetInt(id + "dateTime.Day", 1);
        month = Prefs.GetInt(id + "dateTime.Month", 1);
        year = Prefs.GetInt(id + "dateTime.Year", 1);
        hour = Prefs.GetInt(id + "dateTime.Hour");
        minute = Prefs.GetInt(id + "dateTime.Minute");
        second = Prefs.GetInt(id + "dateTime.Second");
        try
        {
            return tavDataTime = new DateTime(year, month, day, hour, minute, second);
        }
        catch (ArgumentOutOfRangeException)
        {
            Log.Warning($"The date stored as \"{id}\" does not exist.");
            return tavDataTime = DateTime.MinValue;
        }
    }
}
