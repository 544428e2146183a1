/*
 * Checks that memory held by parsed drawings shrinks to a budget and that loading requests lapse
 * when nothing is drawn. The budget and counters are static, so the class joins the WholeProcess
 * collection and puts the budget back when done. Both tests step the game for two seconds without
 * drawing, then film a frame to see what is left.
 */
using static Mirvale.Tests.Engine.Sketch;
using static SkiaSharp.SKColors;

namespace Mirvale.Tests.Engine;

[Collection(nameof(WholeProcess))]
public class ArtMemoryTests
{
    [Fact]
    public void ParsedDrawingsStayWithinTheBudgetAndComeBackAsTheyWere()
    {
        var budget = ArtMemory.Budget;
        try
        {
            var tail = Drawn("""
                <rect width='100' height='100' fill='#FFF'/>
                <g id='tail' data-pivot='70 30'><rect x='60' y='10' width='30' height='20' fill='#f00'/></g>
                """).Part("tail");
            using var game = TestGame.Showing(() => [new Node("Tail").With(new SpriteRenderer(tail))]);
            ArtMemory.Budget = 64 << 10;
            // Taken before the drop, these are compared with the values read once the drawing has
            // been parsed again.
            var (place, joint, solid) = (tail.Place, tail.Joint, tail.AlphaAt(new(0.5f, 0.5f)));
            var dropped = ArtMemory.DroppedCount;

            // Forty drawings of a thousand shapes each, all measured once and then left, hold far over the budget.
            var shapes = string.Concat(Enumerable.Range(0, 1000).Select(i => $"<rect x='{i % 90}' width='9' height='9'/>"));
            foreach (var crowd in Enumerable.Range(0, 40).Select(_ => Drawn(shapes))) crowd.AlphaAt(new(0.5f, 0.5f));
            game.Step(2 * Time.FramesPerSecond + 1);

            Assert.InRange(ArtMemory.Bytes, 0, ArtMemory.Budget);
            // Compared with the count taken before, as the counter is shared by the process; at
            // least the forty crowds must have gone.
            Assert.InRange(ArtMemory.DroppedCount - dropped, 40, int.MaxValue);
            Assert.Equal(0, tail.Bytes);

            using var picture = game.Film(1);
            Assert.Equal((place, joint, solid), (tail.Place, tail.Joint, tail.AlphaAt(new(0.5f, 0.5f))));
            Assert.Equal([Red, Black], [picture.At(0, 0), picture.At(place.Width, 0)]);
        }
        finally
        {
            ArtMemory.Budget = budget;
        }
    }

    [Fact]
    public void AHostThatDoesNotDrawLetsItsRequestsGo()
    {
        using var game = TestGame.Empty();
        Preload.InWorld(Square("#F00"), Vector2.One);
        game.Step(2 * Time.FramesPerSecond);

        // Filming is what would start the loader on a waiting request. Work is still the completed
        // task afterwards, so the request had lapsed.
        game.Film(1).Dispose();
        Assert.Same(Task.CompletedTask, game.App.ArtLoader.Work);
    }
}
