using Mirvale.Pack;

namespace Mirvale.Tools;

/// <summary>One small level for each mechanic: every source in the Fixtures folder, by its file's name.</summary>
public static class Fixtures
{
    private const string Extension = ".level";

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Fixtures");

    public static IEnumerable<string> Names =>
        Directory.GetFiles(Folder, "*" + Extension).Select(file => Path.GetFileNameWithoutExtension(file)).Order();

    /// <summary>A returning player whose next level is the fixture, on the given machine if there is one.</summary>
    public static GameSetup Setup(string name, GameSetup? machine = null) => (machine ?? new GameSetup())
        .InLevelDocument(LevelCompiler.Compile(File.ReadAllText(Path.Combine(Folder, name + Extension)), 1));
}
