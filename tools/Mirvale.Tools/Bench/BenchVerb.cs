namespace Mirvale.Tools;

/// <summary>The scenarios whose frames are held to the budget.</summary>
public static class BenchVerb
{
    private static IEnumerable<BenchScenario> Scenarios =>
    [
        new("menu", (width, height) => Menu(width, height)),
        new("language", (width, height) =>
        {
            var game = Menu(width, height);
            game.Click("Language");
            return game;
        }),
        MapScenario.Scrolling,
        LevelScenarios.Waiting,
        LevelScenarios.Mix,
        new("room", (width, height) =>
            new GameSetup { Width = width, Height = height }.Completed(1).Boot().EnterRoom(1)),
    ];

    public static int Run(VerbOptions options)
    {
        var (width, height) = options.Size;
        new Benchmark(width, height).Run(Scenarios.Where(scenario => options.Wants(scenario.Name)), Console.Out);
        return 0;
    }

    private static GameDriver Menu(int width, int height) =>
        new GameSetup { Width = width, Height = height }.Returning().Boot().ReachMenu();
}
