namespace Mirvale.Home;

/// <summary>The two drains dug across the garden, and the blocked pipes under the kitchen sink.</summary>
public static class PipeRepairScenes
{
    private const float DrainLength = 900;

    private static readonly RepairTemplates.Timing[] ShortDrain =
    [
        new(2.4f, 42, 58, 28, 72),
        new(2.0f, 58, 70, 44, 84),
        new(1.6f, 24, 34, 12, 48),
    ];

    private static readonly RepairTemplates.Timing[] LongDrain =
    [
        new(2.4f, 40, 56, 26, 70),
        new(2.0f, 62, 74, 48, 88),
        new(1.8f, 20, 32, 8, 46),
        new(1.5f, 46, 56, 34, 68),
    ];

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
        // Down from the sink, across under the counter, and down through the floor.
        (Vector2 At, float Length, float Turn)[] runs =
            [(new(-150, 30), 200, 90), (new(15, -70), 330, 0), (new(180, -190), 240, 90)];
        var pipes = runs.Select(run => PipeLength(run.At, run.Length, run.Turn, "repairs/pipe-clean").Hidden())
            .ToArray();
        var marks = runs.Select(run => Picture("repairs/clog").At(run.At.X, run.At.Y)).ToArray();
        var picture = new RectNode("Work").Sized(960, 640).Holding([
            .. runs.Select(run => PipeLength(run.At, run.Length, run.Turn, "repairs/pipe-dirty")),
            .. pipes,
            Picture("repairs/elbow").At(-150, -70),
            Picture("repairs/elbow").At(180, -70),
            Picture("repairs/sink").At(-150, 240),
            .. marks,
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

    private static Node[] Drain(
        string name, string title, RepairTemplates.Timing[] timings,
        Func<Node[], Node[], AutoSliders[], RectNode, RepairGame> game)
    {
        var length = DrainLength / timings.Length;
        var places = Enumerable.Range(0, timings.Length)
            .Select(step => -DrainLength / 2 + length * (step + 0.5f)).ToArray();
        var pipes = places.Select(x => Picture("repairs/drain-pipe", length + 6, 120).At(x, -40).Hidden()).ToArray();
        var marks = places.Select(x => Picture("repairs/dig-mark").At(x, -40)).ToArray();
        var picture = new RectNode("Work").Sized(960, 640).Holding([
            Picture("repairs/trench", DrainLength + 60, 200).At(0, -40),
            Picture("repairs/downpipe").At(-DrainLength / 2 - 10, 110),
            .. pipes,
            Picture("repairs/grate").At(DrainLength / 2 + 10, -40),
            .. marks,
        ]);
        return RepairTemplates.RepairScreen(name, "repairs/garden", title, picture, timings,
            (sliders, howTo) => game(pipes, marks, sliders, howTo));
    }

    private static RectNode PipeLength(Vector2 at, float length, float turn, string art) =>
        Picture(art, length, 96).At(at.X, at.Y).Turned(turn);
}
