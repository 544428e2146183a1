namespace Mirvale.Tools;

/// <summary>The scenarios whose frames are held to the budget, and the speed of play without drawing.</summary>
public static class BenchVerb
{
    /// <summary>A frame of a waiting board may allocate less than this.</summary>
    private const long MostBytesWhileWaiting = 1024;

    private static readonly BenchScenario MainMenu = new("menu", (width, height) => Menu(width, height));

    private static IEnumerable<BenchScenario> Scenarios =>
    [
        MainMenu,
        new("language", (width, height) =>
        {
            var game = Menu(width, height);
            game.Click("Language");
            return game;
        }),
        MapScenario.Scrolling,
        LevelScenarios.Waiting with { MostBytesPerFrame = MostBytesWhileWaiting },
        LevelScenarios.Mix,
        .. HomeScenarios.All,
        .. Resting,
    ];

    /// <summary>The screens where a player lingers, left alone, as the window draws them.</summary>
    private static IEnumerable<BenchScenario> Resting =>
        ((IEnumerable<BenchScenario>)[MainMenu, LevelScenarios.Waiting, .. HomeScenarios.All])
            .Where(scenario => scenario.Name is "menu" or "level-waiting" or "room" or "home-map" or "chapter-map")
            .Select(scenario => scenario.Resting());

    /// <summary>Answers 1 when something missed its budget.</summary>
    public static int Run(VerbOptions options)
    {
        var (width, height) = options.Size;
        var bench = new Benchmark(width, height) { PictureFolder = options.Text("pictures") };
        if (bench.PictureFolder is not null) Directory.CreateDirectory(bench.PictureFolder);
        var allWithin = bench.Run(Scenarios.Where(scenario => options.Wants(scenario.Name)), Console.Out);

        if (options.Wants(PlaySpeed.Name))
        {
            var speed = PlaySpeed.Measure();
            Console.WriteLine(speed.ToJson());
            allWithin &= speed.WithinBudget;
        }
        return allWithin ? 0 : 1;
    }

    private static GameDriver Menu(int width, int height) =>
        new GameSetup { Width = width, Height = height }.Returning().Boot().ReachMenu();
}
