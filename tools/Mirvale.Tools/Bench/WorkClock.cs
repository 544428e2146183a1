using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Mirvale.Tools;

/// <summary>
/// The processor time that this thread has used, so that a frame is not charged for the turns of other programs.
/// Where the system does not tell that, it is the time on the wall.
/// </summary>
internal static class WorkClock
{
    private const int ThreadCpuClock = 3;

    public static TimeSpan Now =>
        OperatingSystem.IsLinux() && Environment.Is64BitProcess && GetTime(ThreadCpuClock, out var time) == 0
            ? TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / TimeSpan.NanosecondsPerTick)
            : Stopwatch.GetElapsedTime(0);

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Reading time);

    private readonly record struct Reading(long Seconds, long Nanoseconds);
}
