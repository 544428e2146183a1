using System.Globalization;

namespace Kestrane.GameCore;

/// <summary>
/// For developers: logs how long a stretch of code took, and each leg between its checkpoints, when it is disposed.
/// It reads the host's clock, which the desktop takes from the machine and tests set by hand.
/// </summary>
public sealed class ExecutionTimer(string title) : IDisposable
{
    public string title { get; } = title;
    public DateTime start { get; } = Device.Now;
    public List<(double Milliseconds, string? Name)> checkpoints { get; } = [];

    private double SinceStart => (Device.Now - start).TotalMilliseconds;

    public void Flash(string? name = null) => checkpoints.Add((SinceStart, name));

    public void Dispose()
    {
        if (checkpoints.Count == 0)
        {
            Log.Info(Invariant($"{title}: {SinceStart} ms."));
            return;
        }

        var legs = checkpoints.Select((point, index) =>
        {
            var leg = point.Milliseconds - (index == 0 ? 0 : checkpoints[index - 1].Milliseconds);
            return Invariant($"\n{point.Name ?? $"Checkpoint{index}"}: {leg} ms.");
        });
        Log.Info(Invariant($"{title}:\nTotal: {SinceStart} ms.") + string.Concat(legs));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
