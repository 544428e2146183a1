using System.Text.Json;
using SkiaSharp;

namespace Mirvale.Tools;

/// <summary>
/// A state of the game to measure. <paramref name="Start"/> boots it at a width and a height and gets there.
/// </summary>
public sealed record BenchScenario(string Name, Func<int, int, GameDriver> Start, Action<GameDriver>? EachFrame = null)
{
    /// <summary>How many times the usual number of frames is measured, for something that recurs seldom.</summary>
    public int Rounds { get; init; } = 1;

    /// <summary>The allocation that a frame must stay under, where the scenario has a budget for it.</summary>
    public long? MostBytesPerFrame { get; init; }
}

public sealed record BenchResult(
    string Scenario, double MedianMs, double P99Ms, double FloorMs, long BytesPerFrame, long? MostBytesPerFrame)
{
    /// <summary>The budget of every scenario: a frame's median and 99th percentile against the floor.</summary>
    public const double MostMedianFloors = 2, MostP99Floors = 4;

    public double MedianFloors => Math.Round(MedianMs / FloorMs, 2);

    public double P99Floors => Math.Round(P99Ms / FloorMs, 2);

    public bool WithinBudget => MedianFloors <= MostMedianFloors && P99Floors <= MostP99Floors
        && (MostBytesPerFrame is not { } most || BytesPerFrame < most);

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}

/// <summary>Measures whole frames, step and drawing, on the processor's rasteriser.</summary>
public sealed class Benchmark(int width, int height)
{
    // The floor is drawn between the frames, so that both see the machine under the same load.
    private const int FramesPerFloor = 4;

    public int WarmUpFrames { get; init; } = 120;
    public int Frames { get; init; } = 600;

    /// <summary>Where the last frame of each scenario is saved, to show what was measured.</summary>
    public string? PictureFolder { get; init; }

    /// <summary>Prints one line of JSON for each scenario, and answers whether all kept to their budget.</summary>
    public bool Run(IEnumerable<BenchScenario> scenarios, TextWriter output)
    {
        var allWithin = true;
        foreach (var scenario in scenarios)
        {
            var result = Measure(scenario);
            output.WriteLine(result.ToJson());
            allWithin &= result.WithinBudget;
        }
        return allWithin;
    }

    /// <summary>What the scenario's own action costs, in time and in bytes, is not counted.</summary>
    public BenchResult Measure(BenchScenario scenario)
    {
        using var game = scenario.Start(width, height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var floor = new FloorFrame(game.Host.Content, width, height);
        var canvas = surface.Canvas;
        List<double> frames = [], floors = [];
        long bytes = 0;

        for (var frame = -WarmUpFrames; frame < Frames * scenario.Rounds; frame++)
        {
            scenario.EachFrame?.Invoke(game);
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), WorkClock.Now);
            game.Step();
            game.App.Draw(canvas);
            var elapsed = WorkClock.Now - start;
            if (frame < 0) continue;

            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            frames.Add(elapsed.TotalMilliseconds);
            if (frame % FramesPerFloor == 0) floors.Add(floor.Time(canvas).TotalMilliseconds);
        }
        if (PictureFolder is not null) game.SavePicture(Path.Combine(PictureFolder, $"{scenario.Name}.png"));
        return new BenchResult(
            scenario.Name, Percentile(frames, 50), Percentile(frames, 99), Percentile(floors, 50),
            bytes / frames.Count, scenario.MostBytesPerFrame);
    }

    private static double Percentile(List<double> times, int percent) =>
        Math.Round(times.Order().ElementAt((times.Count * percent + 99) / 100 - 1), 3);
}
