namespace Mirvale.Foundation;

/// <summary>Reads the tick counts in which the profile stores optional times.</summary>
internal static class Ticks
{
    public static DateTime? ToTime(long? ticks) => ticks is { } count ? new DateTime(count) : null;

    public static TimeSpan? ToSpan(long? ticks) => ticks is { } count ? new TimeSpan(count) : null;
}
