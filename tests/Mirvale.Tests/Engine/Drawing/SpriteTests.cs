/*
 * Checks sprites cut out of SVG drawings as parts: where they lie, what they carry along, when
 * their art is read and what faulty art leaves behind. The cases build small drawings with the
 * Sketch helpers, or take the shipped art, and then compare pixels, measured places or the Bytes
 * counter. Bytes serves as the sign of work done: a sprite whose art has not been opened reports
 * zero, so the order of reading it and drawing matters. The last case follows preloading from
 * request to finished picture.
 */
using static Mirvale.Tests.Engine.Sketch;
using static SkiaSharp.SKColors;

namespace Mirvale.Tests.Engine;

public class SpriteTests
{
    [Fact]
    public void AHiddenPartIsCroppedRecolouredAndKnowsItsPlace()
    {
        // Both colour exchanges act on the colours as drawn, not on each other's results: red
        // becomes blue and stays blue, though blue is itself exchanged for green.
        var tail = Drawn("""
            <rect width='100' height='100' fill='#FFF'/>
            <g transform='translate(60 0)'>
              <g id='tail' opacity='0' data-pivot='60 30'><rect y='10' width='30' height='20' fill='#f00'/></g>
            </g>
            """).Recolored((0xFF0000, 0x0000FF), (0x0000FF, 0x00FF00)).Part("tail");
        // The pivot, 60 30 in the drawing, is the lower left corner of the rectangle, so with
        // UsesPivot the art covers 0 to 30 across and 0 to 20 up. Drawn about its own centre it
        // would miss (25, 15) and cover (-8, -8).
        using var game = TestGame.Showing(() => [new Node("Tail").With(new SpriteRenderer(tail) { UsesPivot = true })]);
        using var picture = game.Picture();

        // Places are measured from the middle of the 100 by 100 drawing with y upwards: the left
        // edge is 60 - 50 = 10 and the bottom edge 50 - 30 = 20.
        Assert.Equal((new Rect(10, 20, 30, 20).Grown(2), new Vector2(10, 20)), (tail.Place, tail.Joint));
        Assert.Equal([Blue, Black], [picture.At(25, 15), picture.At(-8, -8)]);
        // The points are fractions of the cropped art. With the margin it is 34 units wide, so
        // 0.01 lies 0.34 units in, within the 2 units of empty margin.
        Assert.Equal((1, 0), (tail.AlphaAt(new(0.5f, 0.5f)), tail.AlphaAt(new(0.01f, 0.5f))));
    }

    [Fact]
    public void APartKeepsWhatItRefersToThroughOtherDefinitionsAndNothingElse()
    {
        // Three hundred definitions that the tail does not use make the whole large, so a part
        // that kept them would exceed a tenth of it.
        var unused = string.Concat(Enumerable.Range(0, 300).Select(i =>
            $"<linearGradient id='unused-{i}'><stop offset='0' stop-color='#00F'/></linearGradient>"));
        var whole = Drawn($"""
            <defs>
              <linearGradient id='stops'><stop offset='0' stop-color='#0F0'/><stop offset='1' stop-color='#0F0'/></linearGradient>
              <linearGradient id='fill' xlink:href='#stops'/>
              <rect id='window' width='50' height='100'/>
              {unused}
            </defs>
            <clipPath id='left'><use xlink:href='#window'/></clipPath>
            <g clip-path='url(#left)'><g id='tail'><rect width='100' height='100' fill='url(#fill)'/></g></g>
            """, "xmlns:xlink='http://www.w3.org/1999/xlink'");
        var tail = whole.Part("tail");
        // The colour arrives by way of fill and then stops, and the clip by way of use and then
        // window, so a part that followed references one step deep would lose both. The clip
        // leaves 50 units, and 2 of margin make the width 52.
        using var picture = tail.Artwork.Rasterize(26, 50);
        // Parsing gives the whole a byte count to compare with; it has not been opened until here.
        whole.Artwork.Parse();

        Assert.Equal((Lime, 52f), (picture.GetPixel(13, 25), tail.Size.X));
        Assert.InRange(tail.Bytes, 0, whole.Bytes / 10);
    }

    [Fact]
    public void TheShippedPartsArePlacedAsMeasuringThemWouldWithoutBeingDrawn()
    {
        using var game = TestGame.Empty();
        var table = Assets.ReadText(PartTable.Path)!.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ')).ToList();
        // Without a row known to be there, an empty table would let the loop below pass having
        // checked nothing.
        Assert.Contains(table, words => words[..2] is ["cats/cat", "tail"]);

        foreach (var (name, id) in table.Select(words => (words[0], words[1])))
        {
            // An exchange of colours that no drawing has gives a drawing of its own, which nothing has drawn before.
            var shipped = Sprite.Load(name).Recolored((0x010203, 0x030201)).Part(id);
            var measured = Sprite.FromSvg(name, Assets.ReadText($"art/{name}.svg")!).Part(id);
            Assert.Equal(
                (measured.Size, measured.Slice, measured.Place, measured.Joint),
                (shipped.Size, shipped.Slice, shipped.Place, shipped.Joint));
            // Read after the size and place, the zero shows that these came without opening the
            // art.
            Assert.Equal(0, shipped.Bytes);
        }
    }

    [Fact]
    public async Task ReadingTheFileOfAPartOpensItsWholeAndLeavesTheCuttingToWhoeverDrawsIt()
    {
        var whole = Drawn("<g id='tail'><rect width='30' height='20' fill='#f00'/></g>");
        var tail = whole.Recolored((0xFF0000, 0x0000FF)).Part("tail");
        // Reading through the recoloured part opens the drawing it was cut from, so the bytes
        // appear on the whole while the part still has none.
        tail.ReadFile();
        Assert.Equal((true, 0L), (whole.Bytes > 0, tail.Bytes));

        using var picture = await Task.Run(() => tail.Artwork.Rasterize(30, 20));
        Assert.Equal(Blue, picture.GetPixel(15, 10));
    }

    [Fact]
    public void FaultyArtIsLoggedOnceAndDrawsNothing()
    {
        // A missing file, broken markup, a missing id and a part of broken markup each count as
        // one fault. Three frames are drawn, so logging in every frame would give twelve problems
        // instead of four.
        Sprite[] faulty = [Sprite.Load("no/such-art"), Drawn("<g>"), Square().Part("absent"), Drawn("<g>").Part("any")];
        using var game = OnCanvas([.. faulty.Select(sprite => Box(100, 100, new Image(sprite)))]);
        using var picture = game.Film(3);

        Assert.Equal(Black, picture.At(0, 0));
        Assert.Equal(faulty.Length, game.Host.Problems.Count);
    }

    [Fact]
    public async Task PreloadingWaitsForAHostThatDrawsAndThenSparesTheFrame()
    {
        using var game = TestGame.Empty();
        var bomb = new SpriteRenderer(Square("#F00"));
        Preload.InWorld(bomb.Sprite!, bomb.Bounds.Size);
        game.Step(5);
        // Steps without drawing must not start the loader, however many pass; the first drawn
        // frame below is what lets the work begin, and it is awaited before the sprite is spawned.
        Assert.Same(Task.CompletedTask, game.App.ArtLoader.Work);

        game.Film(1).Dispose();
        await game.App.ArtLoader.Work;
        TestGame.Spawn(bomb);
        using var picture = game.Film(6);
        Assert.Equal((Red, 0), (picture.At(0, 0), game.App.Rasters.MadeCount));
    }
}
