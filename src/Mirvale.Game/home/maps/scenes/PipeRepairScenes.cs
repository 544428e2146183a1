/*
 * Builds the node trees of three repair screens: two drains, which share one recipe, and the pipes
 * under the sink. Each builder makes two matching arrays, the broken pieces showing and the mended
 * ones hidden, and lays both into one picture. RepairTemplates.RepairScreen takes that picture
 * with the timings and a callback, which receives the sliders and the how-to node and returns the
 * game component holding the very same arrays. The number of timing rows decides how many pieces
 * there are, and the last piece also carries the scene's finale.
 */
namespace Mirvale.Home;

/// <summary>The two drains dug across the garden, and the blocked pipes under the kitchen sink.</summary>
public static class PipeRepairScenes
{
    // The drain runs from the downpipe's foot to the soakaway, along the trench floor (picture units).
    private const float DrainStart = -330;
    private const float DrainEnd = 420;
    /// <summary>
    /// Shared out evenly among the pieces: 420 - (-330) = 750 units, so 250 each for three timings
    /// and 187.5 each for four.
    /// </summary>
    private const float DrainLength = DrainEnd - DrainStart;
    private const float DrainY = -290;
    /// <summary>
    /// Centred on DrainY, the pipe spans -380 to -200, inside the 290-high trench picture, which
    /// spans -410 to -120.
    /// </summary>
    private const float DrainThickness = 180;

    // A butterfly over the lawn drifts in a loop and beats its wings.
    private static readonly Clip Drift = Clip("Drift").Move(140, 50, 2.2f, Ease.InOutSine).Rotate(20, 2.2f, Ease.InOutSine)
        .Then().Move(60, -30, 1.8f, Ease.InOutSine).Rotate(-10, 1.8f, Ease.InOutSine)
        .Then().Move(0, 0, 2, Ease.InOutSine).Rotate(0, 2, Ease.InOutSine).Looping();

    /// <summary>
    /// Squeezes the width alone, in a beat of 0.24 seconds. It plays on the picture inside the node
    /// that Drift moves, so the two clips don't write to the same node.
    /// </summary>
    private static readonly Clip Flap = Clip("Flap").Scale(0.55f, 1, 0.12f, Ease.InOutSine).Then()
        .Scale(1, 1, 0.12f, Ease.InOutSine).Looping();

    // A cleared piece of pipe fades in over the blocked one.
    private static readonly Clip Rinse = Clip("Rinse").FromOpacity(0).Fade(1, 0.25f);

    // A whiff of the blocked sink rises, sways and fades.
    private static readonly Clip Whiff = Clip("Whiff").FromOpacity(0).FromScale(0.7f).Fade(1, 0.3f)
        .At(0).MoveY(60, 1.6f, Ease.OutSine).Scale(1, 1.6f).At(0).Rotate(8, 0.8f, Ease.InOutSine).Then()
        .Rotate(-8, 0.8f, Ease.InOutSine).At(1.1f).Fade(0, 0.5f).Looping();

    // Where each cleared piece shows its glint, in picture units.
    private static readonly Vector2[] ClearGlints = [new(-140, 90), new(30, -210), new(250, -20)];

    /// <summary>
    /// One row per piece of pipe, so another row makes every piece in Drain shorter. In each row
    /// the last two numbers enclose the second and third (28 &lt; 42 &lt; 58 &lt; 72), and the
    /// first number falls from row to row.
    /// </summary>
    private static readonly RepairTemplates.Timing[] ShortDrain =
    [
        new(2.4f, 42, 58, 28, 72),
        new(2.0f, 58, 70, 44, 84),
        new(1.6f, 24, 34, 12, 48),
    ];

    /// <summary>
    /// Four rows give four shorter pieces. The order of numbers within a row and from row to row is
    /// the same as in ShortDrain.
    /// </summary>
    private static readonly RepairTemplates.Timing[] LongDrain =
    [
        new(2.4f, 40, 56, 26, 70),
        new(2.0f, 62, 74, 48, 88),
        new(1.8f, 20, 32, 8, 46),
        new(1.5f, 46, 56, 34, 68),
    ];

    /// <summary>
    /// Each row needs an entry in ClearGlints and its own pair of pictures, blocked and clear. A
    /// fourth row alone would index past the three glints and throw.
    /// </summary>
    private static readonly RepairTemplates.Timing[] Sink =
    [
        new(2.2f, 44, 58, 30, 72),
        new(1.8f, 18, 30, 6, 44),
        new(1.5f, 64, 74, 52, 86),
    ];

    public static Node[] BuildDigADrain() => Drain(SceneNames.DigADrain, "Repairs/digADrain", ShortDrain,
        (pipes, marks, sliders, howTo) => new DigADrain
        {
            variableToSave = "DrainDug",
            pipes = pipes,
            cross = marks,
            autoSliders = sliders,
            tutorialMsg = howTo,
        });

    /// <summary>
    /// Has its own variableToSave, so that this drain's result is kept apart from the other's.
    /// </summary>
    public static Node[] BuildDigADrainRoom7() => Drain(SceneNames.DigADrainRoom7, "Repairs/digADrainRoom7",
        LongDrain, (pipes, marks, sliders, howTo) => new DigADrainRoom7
        {
            variableToSave = "Room7DrainDug",
            pipes = pipes,
            cross = marks,
            autoSliders = sliders,
            tutorialMsg = howTo,
        });

    public static Node[] BuildUnclogPipes()
    {
        // Counts from 0, while piece counts from 1 to suit the picture names, hence the piece - 1
        // comparisons below.
        var last = Sink.Length - 1;
        // ToArray builds the nodes once: the picture and the game must hold the same instances, or
        // the game would switch nodes that aren't on the screen. The running tap and the stars
        // hang on the last piece, so they stay hidden until it shows.
        var pipes = Enumerable.Range(1, Sink.Length).Select(piece => UnderSink($"repairs/pipe-{piece}-clear")
            .Named($"Cleared{piece}").Hidden().Playing(Rinse).Holding([
                Picture("ui/star", 60, 60).At(ClearGlints[piece - 1].X, ClearGlints[piece - 1].Y)
                    .Playing(RepairTemplates.Twinkle),
                .. piece - 1 == last ? SinkRunning() : Array.Empty<Node>(),
            ])).ToArray();
        // Signs of trouble share the visibility of the piece that holds them. The second whiff
        // starts 0.8 seconds late, half of that clip's 1.6 second loop, so one rises while the
        // other fades.
        var marks = Enumerable.Range(1, Sink.Length).Select(piece => UnderSink($"repairs/pipe-{piece}-blocked")
            .Named($"Blocked{piece}").Holding([
                .. piece == 2 ? [UnderSinkDrip(-10, -200, 0), UnderSinkDrip(10, -210, 0.5f)] : Array.Empty<Node>(),
                .. piece - 1 == last
                    ?
                    [
                        SinkPart("repairs/sink-murky"), Picture("repairs/floor-puddle").At(60, -490),
                        RepairTemplates.Later(-200, 330, 0, Picture("repairs/whiff").Playing(Whiff)),
                        RepairTemplates.Later(-20, 340, 0.8f, Picture("repairs/whiff", 0.8f).Playing(Whiff)),
                    ]
                    : Array.Empty<Node>(),
            ])).ToArray();
        // Later layers are drawn over earlier ones, so a cleared piece covers its blocked one and
        // the joints lie over both.
        var picture = new RectNode("Work").Sized(1080, 940).Holding([
            UnderSink("repairs/under-sink"),
            SinkPart("repairs/sink"),
            .. marks,
            .. pipes,
            UnderSink("repairs/pipe-joints"),
        ]);
        return RepairTemplates.RepairScreen(SceneNames.UnclogPipes, "repairs/kitchen", "Repairs/unclogPipes",
            picture, Sink, (sliders, howTo) => new UnclogPipes
            {
                variableToSave = "PipesUnclogged",
                pipes = pipes,
                cross = marks,
                autoSliders = sliders,
                tutorialMsg = howTo,
            });
    }

    /// <summary>A layer of the cupboard under the sink, drawn at the size of the whole picture.</summary>
    private static RectNode UnderSink(string art) => Picture(art).Filling();

    /// <summary>A layer of the sink in the counter, along the top of the picture.</summary>
    private static RectNode SinkPart(string art) => Picture(art).At(Anchor.Top, 0, 0).Pivoted(Anchor.Top);

    /// <summary>
    /// Measured from the picture's centre, since the layer that holds the drip fills the whole
    /// picture.
    /// </summary>
    private static RectNode UnderSinkDrip(float x, float y, float delay) =>
        RepairTemplates.Later(x, y, delay, Picture("repairs/drop", 30, 42).Playing(RepairTemplates.Drip));

    /// <summary>The tap let run once the pipes are clear, and the stars of a job done.</summary>
    private static Node[] SinkRunning() =>
    [
        SinkPart("repairs/sink-running"),
        RepairTemplates.Cheers((-300, 280, 120), (330, 330, 100), (-60, 120, 84)),
    ];

    /// <summary>
    /// Lays equal pieces end to end and builds each twice at the same place, broken and mended.
    /// Both arrays run from the downpipe to the soakaway, so one index means the same stretch in
    /// each.
    /// </summary>
    private static Node[] Drain(
        string name, string title, RepairTemplates.Timing[] timings,
        Func<Node[], Node[], AutoSliders[], RectNode, RepairGame> game)
    {
        var length = DrainLength / timings.Length;
        // The half step gives a piece's centre: with three pieces of 250, -330 + 125 = -205, then
        // 45 and 295.
        var places = Enumerable.Range(0, timings.Length)
            .Select(step => DrainStart + length * (step + 0.5f)).ToArray();
        var last = timings.Length - 1;
        // Children are placed from the piece's own centre. The picture is 8 units wider than the
        // piece, so neighbours overlap without a gap. The last piece passes on its distance to the
        // drain's end, 420 - 295 = 125 with three pieces.
        var pipes = places.Select((x, step) => new RectNode($"Mended{step + 1}").Sized(length, DrainThickness).At(x, DrainY)
            .Hidden().Holding([
                Picture("repairs/drain-pipe", length + 8, DrainThickness).Playing(RepairTemplates.Mend),
                Picture("ui/star", 64, 64).At(length / 2 - 44, 80).Playing(RepairTemplates.Twinkle),
                .. step == last ? DrainFlowing(DrainEnd - x) : Array.Empty<Node>(),
            ])).ToArray();
        // The leaks scale with the piece, at -25 and 35 for a length of 250. The puddle subtracts
        // x to cancel the piece's own place, so it lies at -250 in the picture however many pieces
        // there are.
        var marks = places.Select((x, step) => new RectNode($"Broken{step + 1}").Sized(length, DrainThickness).At(x, DrainY)
            .Holding([
                Picture("repairs/drain-broken", length + 8, DrainThickness),
                Leak(-length * 0.1f, 40, 0),
                Leak(length * 0.14f, 20, 0.45f),
                .. step == last ? [Picture("repairs/puddle", 1.5f).At(-250 - x, 215)] : Array.Empty<Node>(),
            ])).ToArray();
        var picture = new RectNode("Work").Sized(1080, 940).Holding([
            Picture("repairs/paw-prints", 0.8f).At(10, -75).Turned(6),
            new RectNode("Butterfly").At(-120, 230).Playing(Drift).Holding(
                Picture("fx/butterfly", 0.85f).Playing(Flap)),
            Picture("repairs/earth-heap", 1.6f).At(310, 100),
            Picture("repairs/trench", 1080, 290).At(0, -265),
            Picture("repairs/downpipe", 1.4f).At(DrainStart - 134, 92).Scaled(1, 1.12f),
            Picture("repairs/soakaway", 1.2f).At(DrainEnd + 84, -379),
            .. marks,
            .. pipes,
        ]);
        // RepairScreen supplies just the sliders and the how-to node, so the lambda adds the two
        // arrays built here.
        return RepairTemplates.RepairScreen(name, "repairs/garden", title, picture, timings,
            (sliders, howTo) => game(pipes, marks, sliders, howTo));
    }

    /// <summary>A drop that keeps falling from a crack, from a place along the piece.</summary>
    private static RectNode Leak(float x, float y, float delay) =>
        RepairTemplates.Later(x, y, delay, Picture("repairs/drop", 30, 42).Playing(RepairTemplates.Drip));

    /// <summary>Water let through at last into the soakaway, and the stars of a mended drain.</summary>
    private static Node[] DrainFlowing(float end) =>
    [
        Leak(end + 50, -30, 0), Leak(end + 90, -60, 0.3f), Leak(end + 70, -45, 0.6f),
        RepairTemplates.Cheers((end - 420, 300, 130), (end - 170, 370, 100), (end - 680, 350, 110)),
    ];
}
