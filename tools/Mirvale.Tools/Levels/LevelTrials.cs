using Mirvale.Pack.Catalog;

namespace Mirvale.Tools;

/// <summary>Plays a level of the catalogue through the real game, on one seed.</summary>
public static class LevelTrials
{
    /// <summary>
    /// The number that a level is played under. The event levels lie beyond the main track, so they are tried in the
    /// place of an ordinary late level; every other level is played under its own number, which some of them rely on.
    /// </summary>
    public static int PlayedAs(int level) => level > Curriculum.LastLevel ? level - 100 : level;

    private const int LevelsInBlock = 100;

    private static readonly FolderFileStore Shipped = FolderFileStore.ShippedContent();

    public static PlayRun Play(LevelCatalog catalog, LevelRow row, long seed) =>
        PlayRun.Of(SetupFor(catalog, row, seed), PlayedAs(row.Level));

    /// <summary>A returning player whose next level is the row's, as the table now has it.</summary>
    public static GameSetup SetupFor(LevelCatalog catalog, LevelRow row, long seed)
    {
        var number = PlayedAs(row.Level);
        var xml = Pack.LevelCompiler.Compile(catalog.SourceOf(row), number);
        var setup = new GameSetup { Seed = seed }.InLevelDocument(xml, number);
        return setup with { Content = WithBlockFilled(setup.Content, xml, number) };
    }

    /// <summary>
    /// The game counts a block's levels by their place in it, so a level that is tried before its neighbours are
    /// built gets stand-ins for them: copies of itself under their numbers.
    /// </summary>
    private static Dictionary<string, string> WithBlockFilled(
        IReadOnlyDictionary<string, string> content, string xml, int number)
    {
        var filled = new Dictionary<string, string>(content);
        var first = (number - 1) / LevelsInBlock * LevelsInBlock + 1;
        var numbered = $" number=\"{number}\"";
        var at = xml.IndexOf(numbered, StringComparison.Ordinal);
        for (var other = first; other < first + LevelsInBlock; other++)
        {
            var path = Pack.LevelCompiler.PathOf(other);
            if (other == number || Shipped.Exists(path)) continue;
            filled[path] = string.Concat(xml.AsSpan(0, at), $" number=\"{other}\"", xml.AsSpan(at + numbered.Length));
        }
        return filled;
    }

    /// <summary>
    /// The folder of level sources, found upwards from the program, since the tools run inside the repo.
    /// </summary>
    public static string LevelsFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var levels = Path.Combine(folder.FullName, "content", "levels");
            if (Directory.Exists(levels)) return levels;
        }
        throw new UsageException("The level sources were not found: run the tools from inside the repository.");
    }
}
