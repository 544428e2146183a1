namespace Mirvale.Pack.Catalog;

/// <summary>
/// Finds the cells of a board that pieces can never reach once they are emptied: cells under something that holds
/// its place, with no generator and no way round. Pieces fall straight down, through holes; with the sliding physic
/// they may also come in from the cells diagonally above. Boards that turn gravity are left to their own design.
/// </summary>
public static class Refilling
{
    // Contents that never fall, with how many cells wide and high they hold.
    private static readonly Dictionary<string, (int Width, int Height)> Standing = new()
    {
        ["UndeadBlocker"] = (1, 1),
        ["Ice"] = (1, 1),
        ["LockBlock"] = (1, 1),
        ["Sandwich"] = (1, 1),
        ["Shell"] = (2, 2),
    };

    /// <summary>The cells, counted from the bottom left of the drawing, that pieces cannot get back into.</summary>
    public static List<(int X, int Y)> Unreachable(LevelSource source)
    {
        var rows = source.Rows;
        var (width, height) = (rows[0].Length, rows.Count);
        CellPlan? At(int x, int y) => x < 0 || x >= width || y < 0 || y >= height ? null : rows[height - 1 - y][x];
        if (rows.Any(row => row.Any(plan => plan is { Falling.Count: > 0 }))) return [];

        var held = new bool[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                foreach (var (_, entry) in At(x, y)?.Contents ?? [])
                    if (Standing.TryGetValue(entry.Template, out var size))
                        for (var dx = 0; dx < size.Width; dx++)
                            for (var dy = 0; dy < size.Height; dy++)
                                if (At(x + dx, y + dy) is not null) held[x + dx, y + dy] = true;

        var sliding = source.Physic == "Realistic";
        var reached = new bool[width, height];
        for (var y = height - 1; y >= 0; y--)
            for (var x = 0; x < width; x++)
            {
                if (At(x, y) is not { } plan || held[x, y]) continue;
                reached[x, y] = IsFed(source, plan, IsTopOfColumn(x, y)) || FromAbove(x, y)
                    || sliding && (Diagonal(x - 1, y) || Diagonal(x + 1, y));
            }
        return [.. from x in Enumerable.Range(0, width) from y in Enumerable.Range(0, height)
                   where At(x, y) is not null && !held[x, y] && !reached[x, y] select (x, y)];

        bool IsTopOfColumn(int x, int y) => Enumerable.Range(y + 1, height - y - 1).All(above => At(x, above) is null);

        // The next cell up the column, across holes, passes its pieces down unless it stands still or a wall is
        // under it.
        bool FromAbove(int x, int y)
        {
            for (var above = y + 1; above < height; above++)
                if (At(x, above) is { } plan)
                    return !held[x, above] && reached[x, above] && !plan.Walls.Exists(wall => wall.Name == "h");
            return false;
        }

        bool Diagonal(int x, int y) => At(x, y + 1) is not null && !held[x, y + 1] && reached[x, y + 1];
    }

    private static bool IsFed(LevelSource source, CellPlan plan, bool isTopOfColumn) =>
        plan.HasGenerator || plan.Exit is not null
        || plan.Contents.Exists(content => content.Entry.Template == Legend.FeedTemplate)
        || source.HasTopGenerators && isTopOfColumn;
}
