/*
 * Checks what the painter puts on the screen and how much work it does for it. The tests build a
 * small scene, film or step it, and then sample pixels, compare whole pictures, or read the raster
 * cache's counters. Those for partial drawing keep one bitmap across frames, let DrawChanges
 * update it, and compare it at the end with a picture drawn whole. Sample points count from the
 * centre with y upwards, while raw bitmap pixels count from the top left and cover two canvas
 * units each.
 */
using SkiaSharp;
using static Mirvale.Tests.Engine.Sketch;
using static SkiaSharp.SKColors;

namespace Mirvale.Tests.Engine;

public class PainterTests
{
    [Fact]
    public void LayersThenOrdersDecideWhatIsOnTopAndAFaultyRendererStopsNothing()
    {
        static Node Tile(string color, float x, Sorting sorting) =>
            new Node(color).At(x, 0).With(new SpriteRenderer(Square(color)) { Sorting = sorting });

        using var game = TestGame.Showing(() =>
        [
            new Node("Faulty").With(new Faulty()),
            Tile("#F00", 0, new(1)), Tile("#0F0", 0.4f, new(0, 9)), Tile("#00F", 0.8f, new(0, 2)),
        ]);
        // Three frames are filmed but one exception is expected, so a renderer that throws must
        // not report again in each frame.
        game.ExpectedExceptions = 1;
        using var picture = game.Film(3);

        // At 40 the three tiles overlap and layer 1 wins over order 9; at 70 order 9 wins over
        // order 2; at 110 blue is alone.
        Assert.Equal([Red, Lime, Blue], [picture.At(40, 0), picture.At(70, 0), picture.At(110, 0)]);
    }

    [Fact]
    public void NestedMasksCutTheirChildrenAndNothingAfterThem()
    {
        using var game = OnCanvas(
            Box(400, 400, new Mask { CornerRadius = 100 }).Holding(
                Box(900, 380, new Mask()).Holding(Box(900, 900, new Image(Square())))),
            Box(50, 50, new Image(Square("#F00"))).At(400, 0));
        using var picture = game.Picture();

        Assert.Equal([White, White, Red], [picture.At(195, 0), picture.At(0, 185), picture.At(400, 0)]);
        // The outer mask ends at x 200 and the inner one at y 190. The point (185, 185) is inside
        // both rectangles but about 120 from the centre (100, 100) of the rounded corner, whose
        // radius is 100.
        Assert.All([picture.At(205, 0), picture.At(0, 195), picture.At(185, 185)], pixel => Assert.Equal(Black, pixel));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.7f)]
    public void NineSlicesKeepTheirBordersWithoutSeamsAtRestAndWhileGrowing(float growth)
    {
        var frame = Drawn(
            "<rect width='100' height='100' fill='#F00'/><rect x='20' y='20' width='60' height='60' fill='#FFF'/>",
            "data-slice='30 30 30 30'");
        using var game = OnCanvas(Box(801, 333, new Image(frame)).As(out var box));
        // The last frame has i = 7, so the box ends at 801 wide in both cases and the same points
        // can be checked.
        using var picture = game.Film(8, i => box.Size = new Vector2(801 - (7 - i) * growth, 333));

        Assert.Equal([Red, Red, Black], [picture.At(-385, 0), picture.At(0, 152), picture.At(-405, 0)]);
        // The slanted line crosses the joins between slices near x = 370 and y = 136, on both
        // sides. A seam would let the black behind show through.
        for (var x = -374; x <= 374; x++) Assert.Equal(White, picture.At(x, x / 2.7f));
    }

    [Theory]
    [InlineData(FillDirection.Clockwise, 0.3f, "#...")]
    [InlineData(FillDirection.Clockwise, 0.7f, "###.")]
    [InlineData(FillDirection.CounterClockwise, 0.3f, "...#")]
    [InlineData(FillDirection.LeftToRight, 0.5f, "..##")]
    [InlineData(FillDirection.TopToBottom, 0.5f, "#..#")]
    [InlineData(FillDirection.Clockwise, 0, "....")]
    public void AFillShowsItsShare(FillDirection direction, float amount, string cornersClockwiseFromTopRight)
    {
        var image = new Image(Square()) { FillDirection = direction, FillAmount = amount };
        using var game = OnCanvas(Box(200, 200, image));
        using var picture = game.Picture();

        // The corners lie at 1/8, 3/8, 5/8 and 7/8 of a clockwise turn from the top, so a
        // clockwise fill of 0.3 covers the first and 0.7 the first three.
        SKColor[] corners = [picture.At(90, 90), picture.At(90, -90), picture.At(-90, -90), picture.At(-90, 90)];
        Assert.Equal(cornersClockwiseFromTopRight, string.Concat(corners.Select(pixel => pixel == White ? '#' : '.')));
    }

    [Fact]
    public void AnAnimatedSpriteBorrowsItsRasterAndIsSharpAgainAtRest()
    {
        var image = new Image(Drawn("<circle cx='50' cy='50' r='40' fill='#FFF'/>"));
        using var game = OnCanvas(Box(200, 200, image).As(out var box));
        game.Film(60, frame =>
        {
            box.LocalScale = new Vector2(1 + frame * 0.004f);
            image.Color = Color.Lerp(Color.White, Color.Hex(0xFF0000), frame / 59f);
        }).Dispose();
        // Sixty different sizes and colors may cost two rasters at the very most, so the frames in
        // between have to reuse one made for another size and color.
        Assert.InRange(game.App.Rasters.MadeCount, 1, 2);

        using var rested = game.Film(10);
        using var still = game.Picture();
        Assert.Equal(Red, rested.At(0, 0));
        // Equal bytes show that the borrowed raster has been replaced by one made for the final
        // size and color.
        Assert.Equal(still.Bytes, rested.Bytes);
        Assert.InRange(game.App.Rasters.MadeCount, 2, 3);
    }

    [Fact]
    public void TheCacheKeepsToItsBudgetWithoutDroppingWhatIsShown()
    {
        var changing = new Image();
        using var game = OnCanvas(Box(200, 200, new Image(Square())), Box(200, 200, changing));
        game.App.Rasters.Budget = 150_000;
        game.Film(20, _ => changing.Sprite = Square()).Dispose();

        Assert.InRange(game.App.Rasters.Bytes, 1, 150_000);
        // One raster for the fixed square and one for each of the 20 changing ones. A higher count
        // would mean that the square on show was dropped and made again.
        Assert.Equal(21, game.App.Rasters.MadeCount);
    }

    [Fact]
    public void AnInterfaceOnAMovingCameraStandsStillAndAllocatesNothing()
    {
        var camera = new Node("Camera").With(new Camera());
        var dot = Drawn("<circle cx='50' cy='50' r='40' fill='#FFF'/>", "data-slice='30 30 30 30'");
        using var game = TestGame.Showing(() =>
        [
            camera,
            Canvas.Create("Canvas", default).Holding(
                Box(102, 102, new Image(dot) { Hsv = new HsvShift(10), FillAmount = 0.7f }),
                Box(90, 90, new Mask()).At(0, 200).Holding(Box(202, 102, new Image(dot)))),
        ]);
        // The first ten frames let rasters and buffers settle before allocations are counted.
        using var first = game.Film(10);
        using var picture = first.Copy();
        using var canvas = new SKCanvas(picture);

        for (var frame = 0; frame < 20; frame++)
        {
            camera.Position += new Vector2(0.737f, 1.313f);
            game.Step();
            // Read after the step, so that only what drawing allocates counts.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.App.Draw(canvas);
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
            Assert.True(first.GetPixelSpan().SequenceEqual(picture.GetPixelSpan()));
        }
    }

    [Fact]
    public void DrawingOnlyWhatChangedLeavesNoTraceOfWhereThingsWereAndDrawsNothingAtRest()
    {
        using var game = OnCanvas(
            Box(300, 300, new Image(Square("#00F"))).At(-200, 0),
            Box(90, 90, new Mask { CornerRadius = 20 }).At(200, 200).Holding(Box(202, 102, new Image(Square("#0F0")))),
            Box(80, 80, new Image(Square("#F00"))).As(out var mover),
            Box(40, 40, new Image(Square("#FF0"))).At(-250, -700).As(out var spinner));
        using var kept = new SKBitmap(game.App.Viewport.WindowWidth, game.App.Viewport.WindowHeight);
        using var canvas = new SKCanvas(kept);
        var screen = SKRectI.Create(kept.Width, kept.Height);
        var drawn = new List<SKRectI[]>();
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame < 20)
            {
                mover.AnchoredPosition += new Vector2(23.3f, -11.1f);
                mover.LocalRotation += 4.7f;
                spinner.LocalRotation -= 9.1f;
            }
            game.Step();
            drawn.Add([.. game.App.DrawChanges(canvas, isFresh: frame == 0)]);
            // After eleven moves the red square is well away from the centre where it began, so
            // black here means its old place was wiped.
            if (frame == 10) Assert.Equal(Black, kept.At(0, 0));
        }
        using var whole = game.Picture();

        Assert.Equal([screen], drawn[0]);
        // Two rectangles, one for the mover and one for the spinner far from it: merging them into
        // one would redraw much of the screen between.
        Assert.All(drawn[5..20], parts =>
        {
            Assert.Equal(2, parts.Length);
            Assert.True(parts.Sum(part => part.Width * part.Height) < screen.Width * screen.Height / 4);
        });
        // Pieces drawn over sixty frames must add up to exactly the picture drawn in one go.
        Assert.True(whole.GetPixelSpan().SequenceEqual(kept.GetPixelSpan()));
        Assert.All(drawn[^10..], Assert.Empty);
    }

    /// <summary>
    /// A square drifts a fifth of a pixel a frame while a small one darts up and down, either far away or just beside
    /// the top of its right edge, where what is drawn for the small one reaches the square.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SlowMotionWaitsForLaterPicturesWithoutTearingAndCatchesUp(bool isDartingBeside)
    {
        // Shaded across, so that every fraction of a pixel that it moves shows.
        var shaded = Drawn("""
            <linearGradient id='g'><stop offset='0' stop-color='#000'/><stop offset='1' stop-color='#0FF'/></linearGradient>
            <rect width='100' height='100' fill='url(#g)'/>
            """);
        using var game = OnCanvas(
            Box(2000, 3000, new Image(Square("#444"))),
            Box(100, 100, new Image(shaded)).At(-200, 300).As(out var slow),
            Box(20, 20, new Image(Square("#F0F"))).As(out var fast));
        using var kept = new SKBitmap(game.App.Viewport.WindowWidth, game.App.Viewport.WindowHeight);
        using var canvas = new SKCanvas(kept);
        // The slow square's centre is 150 pixels above the middle and it reaches 25 each way, so
        // these two rows run 4 pixels inside its bottom and top edges.
        var (middle, bottom, top) = (kept.Width / 2, kept.Height / 2 - 129, kept.Height / 2 - 171);
        var (moves, lastBottom) = (0, Array.Empty<SKColor>());
        for (var frame = 0; frame < 90; frame++)
        {
            if (frame < 60)
            {
                slow.AnchoredPosition += new Vector2(0.4f, 0);
                // The small square's left edge stays 3 units right of the slow one's. At height 40
                // it spans 30 to 50 and so sits beside the top row, which is at 42; at 12 it
                // leaves that row, and in neither place does it reach the bottom row at -42.
                var beside = slow.AnchoredPosition + new Vector2(63, frame % 2 == 0 ? 40 : 12);
                fast.AnchoredPosition = isDartingBeside ? beside : new Vector2(300, -300 + 28 * (frame % 2));
            }
            game.Step();
            game.App.DrawChanges(canvas, isFresh: frame == 0);

            // Each row of the square looks alike up to where it truly ends, whatever was drawn near its top, and its
            // bottom row, away from the darting square, shows when the square itself was drawn again: with it, when
            // what is drawn for the darting one reaches it.
            var right = middle + (int)(slow.AnchoredPosition.X / 2) + 25;
            Assert.Equal(Row(right - 60, right, bottom), Row(right - 60, right, top));
            // Holds the left edge throughout, which drifts from 125 to 113 pixels left of the
            // middle.
            var leftEdge = Row(middle - 140, middle - 100, bottom);
            if (frame is > 0 and < 60 && !leftEdge.SequenceEqual(lastBottom)) moves++;
            lastBottom = leftEdge;
        }
        using var whole = game.Picture();

        Assert.True(whole.GetPixelSpan().SequenceEqual(kept.GetPixelSpan()));
        // The square moves in each of the 59 frames counted but may be redrawn in only about one
        // of three. Fewer would look jerky, more would mean that the waiting does not work.
        Assert.InRange(moves, 15, 25);

        SKColor[] Row(int from, int to, int y) => [.. Enumerable.Range(from, to - from).Select(x => kept.GetPixel(x, y))];
    }

    [Fact]
    public void ACaptureIsCutToTheScreenAndLeavesOutTheSideBars()
    {
        using var game = OnCanvas(Box(100, 100, new Image(Square("#F00"))).At(Anchor.BottomLeft));
        game.App.Resize(1600, 960);
        using var window = game.Picture();
        // The rectangle starts 50 pixels outside the bottom left corner, so 150 by 130 is cut to
        // 100 by 80.
        using var corner = SKBitmap.Decode(Screen.Capture(new Rect(-50, -50, 150, 130)));

        Assert.Equal(255, window.GetPixel(0, 0).Alpha);
        Assert.Equal((100, 80), (corner.Width, corner.Height));
        // The capture's rows run downwards: row 78 lies just above the bottom edge, inside the 50
        // pixel square, and row 2 lies above the square.
        Assert.Equal([Red, Black], [corner.GetPixel(2, 78), corner.GetPixel(2, 2)]);
        // The window is 1600 wide but the game's screen only 720, which leaves a bar of 440 pixels
        // on each side.
        Assert.Equal(new Vector2(720, 960), Screen.CaptureSprite().Size);
        // Data that cannot be decoded, whether cut off or empty, gives null rather than an
        // exception.
        Assert.Null(Sprite.FromPng("Cut short", Screen.Capture()[..200]));
        Assert.Null(Sprite.FromPng("Empty", []));
    }

    private sealed class Faulty : Renderer
    {
        protected internal override void Draw(Painter painter) => throw new InvalidOperationException();
    }
}
