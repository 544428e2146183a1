using System.Text;

namespace Kestrane.GameCore;

/// <summary>A debugging stopwatch: put it in a <c>using</c>, and it logs how long the block took.</summary>
public sealed class ExecutionTimer(string title) : IDisposable
{
    private readonly DateTime start = Device.Now;
    private readonly List<(double Milliseconds, string? Name)> checkpoints = [];

    private double Elapsed => (Device.Now - start).TotalMilliseconds;

    /// <summary>Marks the end of one stretch of the work.</summary>
    public void Flash(string? name = null) => checkpoints.Add((Elapsed, name));

    public void Dispose()
    {
        var report = new StringBuilder($"{title}:{(checkpoints.Count == 0 ? " " : "\nTotal: ")}{Elapsed} ms.");
        var previous = 0.0;
        foreach (var (index, (milliseconds, name)) in checkpoints.Index())
        {
            report.Append($"\n{name ?? $"Checkpoint{index}"}: {milliseconds - previous} ms.");
            previous = milliseconds;
        }
        Log.Info(report.ToString());
    }
}
