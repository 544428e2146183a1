using System.Globalization;

namespace Mirvale.Pack.Catalog;

/// <summary>
/// One level's row of the level table: where its board comes from, and what tuning found for it. A hand-made level
/// has the family "hand" and its board in a file of its own.
/// </summary>
public sealed record LevelRow(
    int Level, string Family, long Seed, int Moves, int[] Stars, double? WinRate, long? WinSeed)
{
    public const string Hand = "hand";

    public bool IsHandMade => Family == Hand;
}

/// <summary>The level table, content/levels/levels.tsv: a row a level, separated by tabs, with a header.</summary>
public static class LevelTable
{
    public const string FileName = "levels.tsv";

    private static readonly string[] Columns = ["level", "family", "seed", "moves", "stars", "winRate", "winSeed"];

    /// <exception cref="LevelSourceException">A row has a mistake; the line is given.</exception>
    public static List<LevelRow> Parse(string text)
    {
        var rows = new List<LevelRow>();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (line.Trim() is "" || line.StartsWith('#') || line.StartsWith(Columns[0])) continue;
            try
            {
                rows.Add(RowOf(line.TrimEnd('\r').Split('\t')));
            }
            catch (FormatException mistake)
            {
                throw new LevelSourceException(index + 1, mistake.Message);
            }
        }
        return rows;
    }

    public static string Write(IEnumerable<LevelRow> rows) =>
        string.Join('\t', Columns) + "\n" + string.Concat(rows.OrderBy(row => row.Level).Select(row => string.Join('\t',
            row.Level, row.Family, row.IsHandMade ? "-" : row.Seed.ToString(CultureInfo.InvariantCulture), row.Moves,
            string.Join('/', row.Stars),
            row.WinRate is { } rate ? rate.ToString("0.00", CultureInfo.InvariantCulture) : "-",
            row.WinSeed?.ToString(CultureInfo.InvariantCulture) ?? "-") + "\n"));

    private static LevelRow RowOf(string[] cells)
    {
        if (cells.Length != Columns.Length)
            throw new FormatException($"A row has {Columns.Length} cells: {string.Join(", ", Columns)}.");
        var stars = cells[4].Split('/').Select(Whole).ToArray();
        if (stars.Length != 3 || stars[0] > stars[1] || stars[1] > stars[2])
            throw new FormatException($"\"{cells[4]}\" should be three rising scores such as 40/90/130.");
        return new LevelRow(
            (int)Whole(cells[0]), cells[1], cells[2] == "-" ? 0 : Whole(cells[2]), (int)Whole(cells[3]),
            [.. stars.Select(star => (int)star)],
            cells[5] == "-" ? null : double.Parse(cells[5], CultureInfo.InvariantCulture),
            cells[6] == "-" ? null : Whole(cells[6]));
    }

    private static long Whole(string word) =>
        long.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{word}\" is not a whole number.");
}
