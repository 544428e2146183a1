using System.Globalization;

namespace Mirvale.Foundation;

/// <summary>
/// A day clock that the player cannot wind: it reads the "date" header of the time page, and keeps asking until it has
/// one. Each service that lives by the day owns one, and runs it on its own component.
/// </summary>
/// <param name="day">What the owner does once the time is known. Starting the clock again stops it.</param>
/// <param name="failed">What the owner does after a fetch that gave no time, while the retry waits.</param>
public sealed class InternetClock(Component owner, Func<Routine> day, Action? failed = null)
{
    private const float RetrySeconds = 5;

    private RoutineHandle? _running;
    private WebRequest? _request;
    private double? _secondsLeft;

    public static bool HasTimePage => GameSettings.Current.TimePage != "";

    /// <summary>Lets the device's local time stand in, so that the day ends at local midnight.</summary>
    public bool useLocalTime { get; set; } = !HasTimePage;

    public bool IsKnown { get; set; }

    /// <summary>The last "date" header that was read.</summary>
    public string netTime { get; private set; } = "";

    /// <summary>The time of the last fetch, in UTC unless it is the device's. It stands between fetches.</summary>
    public DateTime currentDateTime { get; private set; }

    /// <summary>What is left of the day, such as "07h:05m:09s"; empty before the first countdown.</summary>
    public string RemainingText => _secondsLeft is { } seconds && TimeSpan.FromSeconds((long)seconds) is var left
        ? Localization.Translate("clock_hms", $"{left.Hours:D2}", $"{left.Minutes:D2}", $"{left.Seconds:D2}")
        : "";

    /// <summary>The one form in which days are stored and compared.</summary>
    public static string DayText(DateTime time) => time.Date.ToString("s", CultureInfo.InvariantCulture);

    public static DateTime? ParseDay(string text) => Parse(text, "s");

    public void Start()
    {
        Stop();
        _running = owner.StartRoutine(Run());
    }

    public void Stop()
    {
        owner.CancelCall(Start);
        _running?.Stop();
        _request?.Abort();
        (_running, _request) = (null, null);
    }

    /// <summary>Counts game seconds from the fetched time to the end of its day.</summary>
    public Routine CountDownToMidnight()
    {
        _secondsLeft = (currentDateTime.Date.AddDays(1) - currentDateTime).TotalSeconds;
        while (_secondsLeft > 0)
        {
            yield return Wait.Seconds(1);
            _secondsLeft--;
        }
    }

    private static DateTime? Parse(string text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : null;

    private Routine Run()
    {
        if (!useLocalTime)
        {
            yield return _request = Web.Get(GameSettings.Current.TimePage);
            netTime = _request.Header("date") ?? "";
        }

        var time = useLocalTime ? Device.Now : Parse(netTime, "r");
        IsKnown = time is not null;
        if (time is null)
        {
            owner.CallAfter(RetrySeconds, Start);
            failed?.Invoke();
            yield break;
        }

        currentDateTime = time.Value;
        yield return Wait.For(day());
    }
}
