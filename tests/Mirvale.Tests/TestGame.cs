global using Mirvale.Tools;

namespace Mirvale.Tests;

/// <summary>A driven game that fails its test when an exception was logged that the test did not expect.</summary>
public partial class TestGame(GameDefinition game, HeadlessHost? host = null, int width = 540, int height = 960)
    : GameDriver(game, host, width, height)
{
    public int ExpectedExceptions { get; set; }

    /// <summary>The real game, for a new player unless the set-up says otherwise.</summary>
    public static TestGame Boot(GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        return new TestGame(setup.Game, setup.CreateHost(), setup.Width, setup.Height);
    }

    /// <summary>
    /// The real game on a drawn board, waiting for the first move. A slash also ends a row.
    /// See <see cref="GameSetup.InLevel(string, string, int)"/>.
    /// </summary>
    public static TestGame InLevel(string board, string lines = "", long seed = 1) =>
        InLevel(new GameSetup { Seed = seed }.InLevel(board.Replace('/', '\n'), lines));

    /// <summary>The real game in the set-up's level, waiting for the first move.</summary>
    public static TestGame InLevel(GameSetup setup)
    {
        var game = Boot(setup);
        try
        {
            return game.OpenLevelScene().StartLevel();
        }
        catch
        {
            // The test never gets the game, so it cannot close it, and the next test could not boot.
            game.App.Dispose();
            throw;
        }
    }

    /// <summary>The engine with one scene, built by the test.</summary>
    public static TestGame Showing(Func<Node[]> scene, HeadlessHost? host = null) =>
        new(new([new("Test", scene)]), host);

    /// <summary>The engine with an empty scene, to spawn things into.</summary>
    public static TestGame Empty(HeadlessHost? host = null) => Showing(() => [], host);

    /// <summary>Spawns a node that holds just this component.</summary>
    public static T Spawn<T>(T component) where T : Component
    {
        new Node(typeof(T).Name).With(component).Spawn();
        return component;
    }

    public override void Dispose()
    {
        base.Dispose();
        var exceptions = Host.Problems.Where(problem => problem.Level == LogLevel.Exception).ToList();
        Assert.True(exceptions.Count == ExpectedExceptions,
            $"{exceptions.Count} exceptions were logged, not {ExpectedExceptions}.\n"
            + $"{exceptions.FirstOrDefault().Text}");
    }
}
