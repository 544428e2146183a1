namespace Mirvale.Services;

// The scheduler's own day clock, for the bonus's reminder. It fetches the time once and then counts it on itself,
// second by second in the foreground and in one step for the time spent away.
public sealed partial class TavNotificationHandler
{
    private const float SecondLength = 1;

    private DateTime? _awaySince;

    public bool HasTimeFromInternet => Clock.IsKnown;

    /// <summary>The fetched time in the device's zone, as the daily bonus writes its dates.</summary>
    public DateTime InternetDateTime { get; private set; }

    /// <summary>Lets the device's clock stand in for the time page.</summary>
    public bool useLocalTime { get => Clock.useLocalTime; set => Clock.useLocalTime = value; }

    /// <summary>The part of a second that has passed since the clock last moved on.</summary>
    public float elapsed { get; private set; }

    /// <summary>The seconds spent in the background, added at the next tick.</summary>
    public float awaySecond { get; private set; }

    private InternetClock Clock => field ??= new InternetClock(this, TakeTime);

    public void EnableInternetTime() => Clock.Start();

    public void DisableInternetTime() => Clock.Stop();

    private Routine TakeTime()
    {
        var fetched = Clock.currentDateTime;
        InternetDateTime = useLocalTime ? fetched : fetched + (Device.Now - Device.UtcNow);
        yield break;
    }

    private void Tick(float frame)
    {
        if (!HasTimeFromInternet) return;
        elapsed += frame;
        if (elapsed < SecondLength) return;

        // What a frame overshoots of the second is dropped: the time away makes up for any drift.
        InternetDateTime = InternetDateTime.AddSeconds(1);
        if (awaySecond > 0) InternetDateTime = InternetDateTime.AddSeconds(awaySecond);
        (awaySecond, elapsed) = (0, 0);
    }

    // The frame count stands still in the background, so the time away is read on the device's clock.
    private void GoAway() => _awaySince = HasTimeFromInternet ? Device.Now : null;

    private void ComeBack()
    {
        awaySecond = HasTimeFromInternet && _awaySince is { } since ? (float)(Device.Now - since).TotalSeconds : 0;
        _awaySince = null;
    }
}
