using System.Text.Json;
using System.Text.Json.Serialization;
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

    /// <summary>
    /// Drawn as a window draws a screen left alone: over the last picture, only where it changed, and not at all
    /// where nothing did.
    /// </summary>
    public bool AtRest { get; init; }

    /// <summary>The same screen, left alone.</summary>
    public BenchScenario Resting() => this with { Name = $"{Name}-at-rest", AtRest = true, EachFrame = null };
}

public sealed record BenchResult(
    string Scenario, double MedianMs, double P99Ms, double FloorMs, long BytesPerFrame, long? MostBytesPerFrame)
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerOptions.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>The budget of every scenario: a frame's median and 99th percentile against the floor.</summary>
    public const double MostMedianFloors = 2, MostP99Floors = 4;

    public double MedianFloors => Math.Round(MedianMs / FloorMs, 2);

    public double P99Floors => Math.Round(P99Ms / FloorMs, 2);

    public bool WithinBudget => MedianFloors <= MostMedianFloors && P99Floors <= MostP99Floors
        && (MostBytesPerFrame is not { } most || BytesPerFrame < most);

    /// <summary>At rest: the mean work of a frame, which is what the processor spends over time.</summary>
    public double? MeanMs { get; init; }

    /// <summary>At rest: the part of the mean that the steps take, without the drawing.</summary>
    public double? MeanStepMs { get; init; }

    /// <summary>At rest: the share of a core that the steps and the drawing take at 60 frames a second.</summary>
    public double? PercentOfCore => MeanMs is { } mean ? Math.Round(mean * Time.FramesPerSecond / 10, 2) : null;

    /// <summary>At rest: the share of the screen's pixels drawn again in a frame, on average.</summary>
    public double? RedrawnShare { get; init; }

    /// <summary>At rest: the share of frames in which anything was drawn.</summary>
    public double? PictureShare { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this, Json);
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
        var redrawn = new RedrawnArea(width, height);
        List<double> frames = [], steps = [], floors = [];
        long bytes = 0;

        for (var frame = -WarmUpFrames; frame < Frames * scenario.Rounds; frame++)
        {
            scenario.EachFrame?.Invoke(game);
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), WorkClock.Now);
            game.Step();
            var stepped = WorkClock.Now;
            IReadOnlyList<SKRectI> parts = [];
            if (scenario.AtRest) parts = game.App.DrawChanges(canvas, isFresh: frame == -WarmUpFrames);
            else game.App.Draw(canvas);
            var elapsed = WorkClock.Now - start;
            if (frame < 0) continue;

            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            frames.Add(elapsed.TotalMilliseconds);
            steps.Add((stepped - start).TotalMilliseconds);
            redrawn.Add(parts);

            // The floor draws over the whole surface, which a picture at rest must keep.
            if (frame % FramesPerFloor == 0 && !scenario.AtRest) floors.Add(floor.Time(canvas).TotalMilliseconds);
        }
        if (scenario.AtRest)
            for (var frame = 0; frame < Frames / FramesPerFloor; frame++) floors.Add(floor.Time(canvas).TotalMilliseconds);
        if (PictureFolder is not null)
        {
            var path = Path.Combine(PictureFolder, $"{scenario.Name}.png");
            if (scenario.AtRest) redrawn.SaveOver(game, path);
            else game.SavePicture(path);
        }
        return new BenchResult(
            scenario.Name, Percentile(frames, 50), Percentile(frames, 99), Percentile(floors, 50),
            bytes / frames.Count, scenario.MostBytesPerFrame)
        {
            MeanMs = scenario.AtRest ? Math.Round(frames.Average(), 3) : null,
            MeanStepMs = scenario.AtRest ? Math.Round(steps.Average(), 3) : null,
            RedrawnShare = scenario.AtRest ? redrawn.Share(frames.Count) : null,
            PictureShare = scenario.AtRest ? Math.Round((double)redrawn.Pictures / frames.Count, 3) : null,
        };
    }

    private static double Percentile(List<double> times, int percent) =>
        Math.Round(times.Order().ElementAt((times.Count * percent + 99) / 100 - 1), 3);
}
