/*
 * Feeds the frame pacer made-up times and checks that the number of game steps follows the clock,
 * not the frame rate, and that a long stall is dropped.
 */
using Mirvale.Desktop;

namespace Mirvale.Tests.Desktop;

public class FramePacerTests
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(25, 2)]
    [InlineData(45, 3)]
    public void TheGameKeepsItsSpeedHoweverLongAFrameTakes(int frameMilliseconds, int mostStepsAtOnce)
    {
        var (pacer, jitter) = (new FramePacer(), new Random(1));
        var steps = new List<int>();
        for (var now = TimeSpan.Zero; now < TimeSpan.FromSeconds(10);)
        {
            steps.Add(pacer.TakeDueSteps(now));
            now += TimeSpan.FromMilliseconds(frameMilliseconds);
            now += pacer.TimeToWait(now) + TimeSpan.FromMilliseconds(2 * jitter.NextDouble());
        }

        // Ten seconds at sixty steps a second make about 600. A frame of 45 ms spans 2.7 steps, so
        // it takes 3 at most.
        Assert.InRange(steps.Sum(), 597, 601);
        Assert.Equal((1, mostStepsAtOnce), (steps.Min(), steps.Max()));
    }

    [Fact]
    public void AStallIsNotCaughtUpWith()
    {
        var (pacer, afterStall) = (new FramePacer(), TimeSpan.FromHours(9));

        Assert.Equal(FramePacer.MostStepsPerFrame, pacer.TakeDueSteps(afterStall));
        // Asking again at the same time gives nothing, so the rest of the nine hours is forgotten.
        Assert.Equal(0, pacer.TakeDueSteps(afterStall));
        Assert.Equal(1, pacer.TakeDueSteps(afterStall + FramePacer.StepLength));
    }
}
