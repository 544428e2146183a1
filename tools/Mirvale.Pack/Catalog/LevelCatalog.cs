using Mirvale.Pack.Generation;

namespace Mirvale.Pack.Catalog;

/// <summary>
/// Every level of the game: the level table, with the hand-made sources beside it in content/levels and the
/// generator for the rest. It gives each level's source, and the document that the game reads.
/// </summary>
public sealed class LevelCatalog
{
    private readonly Dictionary<int, string> _handMade;

    private LevelCatalog(List<LevelRow> rows, Dictionary<int, string> handMade)
    {
        Rows = rows;
        _handMade = handMade;
    }

    public IReadOnlyList<LevelRow> Rows { get; }

    /// <summary>The hand-made files by level number.</summary>
    public IReadOnlyDictionary<int, string> HandMadeFiles => _handMade;

    /// <exception cref="LevelSourceException">The table has a mistake, or two files claim one level.</exception>
    public static LevelCatalog Open(string levelsFolder)
    {
        var handMade = new Dictionary<int, string>();
        foreach (var file in Directory.EnumerateFiles(levelsFolder, "*.level").Order())
            if (!handMade.TryAdd(LevelCompiler.NumberOf(file), file))
                throw new LevelSourceException(
                    1, $"{Path.GetFileName(file)} is a second level {LevelCompiler.NumberOf(file)}.");

        var table = Path.Combine(levelsFolder, LevelTable.FileName);
        var rows = File.Exists(table) ? LevelTable.Parse(File.ReadAllText(table)) : [];
        return new LevelCatalog(rows, handMade);
    }

    /// <summary>
    /// The source of a row's level, as a person could read or play it, with the row's moves and stars.
    /// </summary>
    /// <exception cref="LevelSourceException">
    /// A hand-made row has no file, or a generated one an unknown family.
    /// </exception>
    public string SourceOf(LevelRow row)
    {
        string body;
        if (row.IsHandMade)
        {
            body = _handMade.TryGetValue(row.Level, out var file)
                ? File.ReadAllText(file)
                : throw new LevelSourceException(
                    1, $"Level {row.Level} is hand-made, but no file begins with its number.");
        }
        else
        {
            try
            {
                body = Generator.Make(row.Family, row.Seed).ToSource();
            }
            catch (ArgumentException mistake)
            {
                throw new LevelSourceException(1, $"Level {row.Level}: {mistake.Message}");
            }
        }
        return LevelSource.Tuned(body, row.Moves, row.Stars);
    }

    /// <summary>The document of a row's level.</summary>
    public string Compile(LevelRow row) => LevelCompiler.Compile(SourceOf(row), row.Level);
}
