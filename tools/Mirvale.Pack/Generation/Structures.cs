namespace Mirvale.Pack.Generation;

/// <summary>
/// Families whose idea is the build of the board itself: shelves, teleports, turned gravity, soda, feeding boxes, a
/// deep shaft and the clock. Each makes its whole board; the mechanics of a family's other parts are laid on it after.
/// </summary>
public static class Structures
{
    public static readonly IReadOnlyDictionary<string, Func<Draw, Sketch?>> All =
        new Dictionary<string, Func<Draw, Sketch?>>
        {
            ["walls"] = Walls,
            ["teleports"] = Teleports,
            ["gravity"] = Gravity,
            ["flood"] = Flood,
            ["feed"] = Feed,
            ["deep"] = Deep,
            ["timer"] = Timer,
        };

    private static bool[,] Full(int width, int height)
    {
        var shape = new bool[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                shape[x, y] = true;
        return shape;
    }

    private static Sketch? Walls(Draw draw)
    {
        // A shelf across the middle, with generators under it, and sometimes two walls that part the wings.
        var (width, height) = (draw.Pick([7, 9]), draw.Between(7, 9));
        var board = new Sketch(Full(width, height)) { Idea = "a shelf with generators under it" };
        var (shelf, inset) = (draw.Between(3, height - 3), draw.Between(1, 2));
        for (var x = inset; x < width - inset; x++)
        {
            board.Add(x, shelf, "wb");
            board.Add(x, shelf - 1, "gen");
        }
        if (draw.Chance(0.6))
            for (var y = shelf; y < Math.Min(height, shelf + draw.Between(2, 4)); y++)
            {
                board.Add(inset, y, "wl");
                board.Add(width - inset, y, "wl");
            }
        return board;
    }

    private static Sketch? Teleports(Draw draw)
    {
        // The pieces of one side run out at its foot and come in at the top of the other.
        var (side, height) = (draw.Between(3, 4), draw.Between(6, 9));
        var width = side * 2 + 1;
        var shape = Full(width, height);
        for (var y = 0; y < height; y++) shape[side, y] = false;
        var board = new Sketch(shape) { Idea = "one side feeds the other through teleports" };
        var leftFeedsRight = draw.Chance(0.5);
        for (var pair = 1; pair <= side; pair++)
        {
            var (from, to) = leftFeedsRight ? (pair - 1, side + pair) : (side + pair, pair - 1);
            board.Add(from, 0, $"in{pair}");
            board.Add(to, height - 1, $"out{pair}");
        }
        return board;
    }

    private static Sketch? Gravity(Draw draw)
    {
        // The upper half falls one way and the lower half the other, each fed from its own side.
        var (width, height) = (draw.Between(7, 9), draw.Pick([6, 8]));
        var board = new Sketch(Full(width, height)) { Idea = "the halves fall opposite ways" };
        var upperRight = draw.Chance(0.5);
        for (var y = 0; y < height; y++)
        {
            var rightward = y >= height / 2 == upperRight;
            for (var x = 0; x < width; x++) board.Add(x, y, rightward ? ">" : "<");
            board.Add(rightward ? 0 : width - 1, y, "gen");
        }
        board.Lines.Add("generators none");
        return board;
    }

    private static Sketch? Flood(Draw draw)
    {
        // Nine rows, so that the soda fills the whole of what is seen; bottles raise it a row each.
        const int rows = 9;
        var width = draw.Pick([7, 9]);
        var board = new Sketch(Full(width, rows)) { Idea = "bottles raise the soda" };
        var start = draw.Between(2, 3);
        var (needed, placed) = (rows - start, 0);
        for (var y = rows - 2; y > start && placed < needed; y--)
        {
            var x = draw.Between(1, width / 2 - 1);
            foreach (var column in new[] { x, width - 1 - x }.Where(_ => placed < needed))
                board.Put(column, y, $"{"RGBY"[placed++ % 4]}s");
        }
        for (var x = 0; x < width; x++) board.Add(x, 0, "gen");
        board.Lines.Add($"goal FloodGoal count={start}");
        board.Lines.Add("generators probability_LifeBuoyChip=0.03");
        return board;
    }

    private static Sketch? Feed(Draw draw)
    {
        // The middle columns are fed from boxes that drop rockets among the pieces.
        var (width, height) = (draw.Pick([7, 9]), draw.Between(7, 9));
        var board = new Sketch(Full(width, height)) { Idea = "boxes that feed rockets into the middle" };
        var reach = draw.Between(1, 2);
        for (var x = width / 2 - reach; x <= width / 2 + reach; x++) board.Add(x, height - 1, "box");
        var (rockets, bombs) = (draw.Between(1, 2), draw.Between(0, 1));
        board.Lines.Add($"feed box *=10 *r={rockets}{(bombs > 0 ? $" *b={bombs}" : "")}");
        board.Lines.Add($"goal CollectionGoal count={draw.Between(20, 28)}");
        return board;
    }

    private static Sketch? Deep(Draw draw)
    {
        // A shaft that scrolls down as its dirt is cleared.
        var (width, height, window) = (draw.Pick([7, 9]), draw.Between(12, 16), draw.Between(7, 8));
        var board = new Sketch(Full(width, height)) { Window = window, Idea = "dirt all the way down a shaft" };
        for (var y = 1; y < height - 2; y += draw.Between(2, 3))
        {
            var x = draw.Between(1, width / 2);
            board.Add(x, y, $"dirt{draw.Between(1, 3)}");
            if (x != width - 1 - x) board.Add(width - 1 - x, y, $"dirt{draw.Between(1, 3)}");
        }
        board.Lines.Add("goal DirtGoal");
        return board;
    }

    private static Sketch? Timer(Draw draw)
    {
        // A shaped board against the clock, with colour goals.
        var (_, make) = draw.Pick(Shapes.All);
        var board = new Sketch(make(draw)) { Idea = "colours against the clock" };
        board.Lines.Add($"goal TimerGoal timer={draw.Between(9, 14) * 10}");
        return board;
    }
}
