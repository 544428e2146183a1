/*
 * Lays obstacles, special pieces and goal lines on a Sketch, one method for each mechanic that a
 * family can name. Generator.TryMake looks the parts of a family up in All and runs them in the
 * order named, on a board whose colours are already set. A method picks its cells before it
 * changes anything, so false means that it laid nothing; TryMake then drops the board, and Make
 * tries another with the same Draw. Since that one Draw feeds every choice, adding, removing or
 * reordering a draw changes the boards that the seeds in the level table stand for.
 */
namespace Mirvale.Pack.Generation;

/// <summary>
/// The things that a generated level can be about, and how each is laid on a board: which cells it takes, what it
/// puts there and the goal that goes with it. A mechanic lays itself only on cells that still hold a plain piece, so
/// that two of them can share a board.
/// </summary>
public static class Mechanics
{
    /// <summary>
    /// Lays nothing, and as a member of GoalLess it leaves TryMake to add the colour goal.
    /// </summary>
    public const string Colors = "colors";

    /// <summary>Everything that a family can name, with how it is laid.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Sketch, Draw, bool>> All =
        new Dictionary<string, Func<Sketch, Draw, bool>>
        {
            [Colors] = (_, _) => true,
            ["dirt"] = (board, draw) => Layers(board, draw, "dirt", "DirtGoal", least: 16, most: 36),
            ["glass"] = (board, draw) => Layers(board, draw, "glass", "GlassGoal", least: 20, most: 38),
            ["ice"] = Ice,
            ["stone"] = Stone,
            ["lock"] = Lock,
            ["sandwich"] = Sandwich,
            ["undead"] = Undead,
            ["water"] = Water,
            ["lava"] = Lava,
            ["dynamite"] = Dynamite,
            ["milk"] = Milk,
            ["rockets"] = Rockets,
            ["river"] = River,
            ["bears"] = Bears,
            ["pearls"] = Pearls,
            ["sliding"] = Sliding,
        };

    /// <summary>
    /// Mechanics that leave the level without a goal of their own, so that a colour goal must come too.
    /// </summary>
    public static readonly IReadOnlySet<string> GoalLess =
        new HashSet<string> { Colors, "undead", "water", "river", "sliding" };

    private static List<(int X, int Y)> Plain(Sketch board, IEnumerable<(int X, int Y)> cells) =>
        [.. cells.Where(cell => board.IsPlain(cell.X, cell.Y))];

    /// <summary>The cells of a pattern, drawn until one gives a count in the range; null when none does.</summary>
    private static List<(int X, int Y)>? Chosen(Sketch board, Draw draw, int least, int most, params string[] patterns)
    {
        // No patterns given means that any pattern may be drawn.
        var names = patterns.Length > 0 ? patterns : [.. Patterns.All.Select(pattern => pattern.Name)];
        for (var attempt = 0; attempt < 12; attempt++)
        {
            var name = draw.Pick(names);
            // The count is taken after cells used by an earlier mechanic are dropped, so a pattern
            // that suits an empty board can fall short of the least on a shared one. Each try
            // draws afresh, and may draw the same name again.
            var cells = Plain(board, Patterns.All.First(pattern => pattern.Name == name).Choose(board, draw));
            if (cells.Count >= least && cells.Count <= most) return cells;
        }
        return null;
    }

    private static bool Layers(Sketch board, Draw draw, string mark, string goal, int least, int most)
    {
        if (Chosen(board, draw, least, most) is not { } cells) return false;
        // The greatest depth that the mound may have, drawn once for the whole board; 2 is as
        // likely as 1 and 3 together.
        var deepest = draw.Weighted([(1, 2.0), (2, 4.0), (3, 2.0)]);
        // The middle may fall between cells: a width of 8 gives 3.5, which leaves columns 3 and 4
        // equally far from it.
        var middle = ((board.Width - 1) / 2.0, (board.Height - 1) / 2.0);
        var reach = cells.Max(cell => Distance(cell, middle));
        foreach (var (x, y) in cells)
        {
            // Thicker towards the middle, so that the layers read as a mound.
            var layers = 1 + (int)Math.Round((deepest - 1) * (1 - Distance((x, y), middle) / Math.Max(1, reach)));
            // With a deepest of 3 and a reach of 8, cells at distance 0 to 2 get 3 layers, those
            // at 3 to 5 get 2, and those at 6 to 8 get 1. Math.Round takes a half to the even
            // number, so distance 2 gives 1 + round(1.5) = 3 and distance 6 gives 1 + round(0.5) =
            // 1.
            board.Add(x, y, $"{mark}{Math.Clamp(layers, 1, 3)}");
        }
        board.Lines.Add($"goal {goal}");
        return true;
    }

    /// <summary>
    /// Counts steps across plus steps up or down, so equal distances form a diamond about the
    /// point.
    /// </summary>
    private static double Distance((int X, int Y) cell, (double X, double Y) point) =>
        Math.Abs(cell.X - point.X) + Math.Abs(cell.Y - point.Y);

    // Blocks hold their piece in place, so the pieces above slide round them.
    private static bool Ice(Sketch board, Draw draw)
    {
        if (Chosen(board, draw, 6, 14, "bottom", "core", "corners", "diagonals", "cross") is not { } cells)
            return false;
        foreach (var (x, y) in cells) board.Add(x, y, "ice");
        // Refilling takes this physic to mean that pieces also come in diagonally. Without it, a
        // cell straight under ice would count as out of reach unless something else fed it, and
        // TryMake would refuse the board.
        board.Physic = "Realistic";
        board.Lines.Add("goal IceGoal");
        return true;
    }

    private static bool Lock(Sketch board, Draw draw)
    {
        if (Chosen(board, draw, 4, 10, "core", "corners", "diagonals", "bands", "cross") is not { } cells) return false;
        var letters = ColorLetters(board);
        foreach (var (x, y) in cells)
        {
            // Mirrored cells share a colour, so that the locks repeat the board's symmetry.
            var letter = letters[(Math.Min(x, board.Width - 1 - x) + y) % letters.Length];
            board.Put(x, y, letter);
            // The lock takes the letter of the piece just put in its cell, while its number is
            // drawn cell by cell and so may differ between mirrored locks.
            board.Add(x, y, $"lock{letter}{draw.Between(2, 4)}");
        }
        board.Physic = "Realistic";
        board.Lines.Add("goal LockGoal");
        return true;
    }

    private static bool Sandwich(Sketch board, Draw draw)
    {
        var rows = draw.Between(1, 2);
        // Rows are counted from each column's own lowest cell, so the sandwiches follow an uneven
        // foot.
        var cells = Plain(board, board.Cells.Where(cell => cell.Y - board.BottomOf(cell.X)!.Value < rows));
        if (cells.Count < 4) return false;
        // Too many cells are thinned to every other column, counted from the middle: on a board 9
        // wide, columns 0, 2, 4, 6 and 8 stay.
        if (cells.Count > 14) cells = [.. cells.Where(cell => Math.Abs(cell.X - board.Width / 2) % 2 == 0)];
        foreach (var (x, y) in cells)
        {
            // Lower cells tend to be thicker: with two rows, the foot gets 3 to 5 layers and the
            // row above 2 to 4.
            var layers = Math.Clamp(rows - (y - board.BottomOf(x)!.Value) + draw.Between(1, 3), 1, 5);
            board.Put(x, y, $"sandwich{layers}");
        }
        board.Lines.Add("goal SandwichGoal");
        return true;
    }

    private static bool Stone(Sketch board, Draw draw)
    {
        if (Chosen(board, draw, 4, 12, "core", "corners", "diagonals", "frame", "stripes", "cross") is not { } cells)
            return false;
        foreach (var (x, y) in cells) board.Put(x, y, "stone");
        var more = draw.Between(5, 12);
        // The goal asks for more than is laid, such as 8 stones and a draw of 5 giving 13, so the
        // generators line below has to go with it to supply the rest.
        board.Lines.Add($"goal StoneGoal count={cells.Count + more}");
        board.Lines.Add("generators probability_StoneChip=0.06");
        return true;
    }

    private static bool Undead(Sketch board, Draw draw)
    {
        // Only at the foot of a column, where nothing below waits for pieces.
        var feet = Plain(board, Enumerable.Range(0, board.Width)
            .Where(x => board.BottomOf(x) is not null && (Math.Abs(x - board.Width / 2) + draw.Below(2)) % 2 == 0)
            .Select(x => (x, board.BottomOf(x)!.Value)));
        // Each column's foot was kept or dropped by a toss of its own, so a pair stays only if
        // both sides came through at the same height. The middle column of an odd width is its own
        // mirror.
        var mirrored = feet.Where(cell => feet.Contains((board.Width - 1 - cell.X, cell.Item2))).ToList();
        if (mirrored.Count < 2) return false;
        foreach (var (x, y) in mirrored) board.Put(x, y, "undead");
        return true;
    }

    private static bool Sliding(Sketch board, Draw draw)
    {
        // Blocks that never go, in the middle of the board, with pieces sliding round them.
        var cells = Plain(board, board.Cells.Where(cell =>
            cell.Y > board.BottomOf(cell.X) && cell.Y < board.TopOf(cell.X) - 1
            && (cell.X + cell.Y) % 3 == 0 && cell.X > 0 && cell.X < board.Width - 1));
        // On a board 9 wide, the sum rule and the mirror rule together leave only columns 1, 4 and
        // 7, in rows 2, 5 and 8.
        cells = [.. cells.Where(cell => cells.Contains((board.Width - 1 - cell.X, cell.Y)))];
        if (cells.Count < 2) return false;
        foreach (var (x, y) in cells.Take(8)) board.Put(x, y, "undead");
        // These blocks stand above other cells, unlike those of Undead, so pieces must be able to
        // come in from the side beneath them.
        board.Physic = "Realistic";
        return true;
    }

    private static bool Water(Sketch board, Draw draw)
    {
        if (Chosen(board, draw, 3, 7, "core", "corners", "diagonals", "cross") is not { } cells) return false;
        foreach (var (x, y) in cells) board.Add(x, y, "water");
        return true;
    }

    private static bool Lava(Sketch board, Draw draw)
    {
        if (Chosen(board, draw, 5, 12, "bottom", "corners") is not { } cells) return false;
        foreach (var (x, y) in cells) board.Put(x, y, "lava");
        board.Lines.Add("goal LavaGoal");
        return true;
    }

    private static bool Dynamite(Sketch board, Draw draw)
    {
        if (Chosen(board, draw, 2, 6, "core", "corners", "diagonals", "cross", "frame") is not { } cells) return false;
        var letters = ColorLetters(board);
        foreach (var (x, y) in cells)
        {
            // Mirrored cells get the same letter, as in Lock: with 4 colours on a width of 9,
            // columns 1 and 7 in row 2 both give (1 + 2) % 4 = 3, which is Y.
            var letter = letters[(Math.Min(x, board.Width - 1 - x) + y) % letters.Length];
            board.Put(x, y, $"{letter}d{draw.Between(14, 24)}");
        }
        board.Lines.Add($"goal DynamiteGoal count={cells.Count + draw.Between(2, 5)}");
        board.Lines.Add("generators probability_Dynamite=0.03");
        return true;
    }

    private static bool Milk(Sketch board, Draw draw)
    {
        var exits = Plain(board, Enumerable.Range(0, board.Width)
            .Where(x => board.BottomOf(x) is not null).Select(x => (x, board.BottomOf(x)!.Value)));
        if (exits.Count < 3 || board.Height < 6) return false;
        foreach (var (x, y) in exits) board.Add(x, y, "exit");
        // TopOf is one past the highest cell, hence the 1 taken off, whereas BottomOf is the
        // lowest cell itself.
        var tops = Plain(board, Enumerable.Range(0, board.Width)
            .Where(x => board.TopOf(x) is not null).Select(x => (x, board.TopOf(x)!.Value - 1)));
        var active = draw.Between(1, 2);
        // The sort is stable, so of two columns equally far from the middle the left one goes
        // first.
        foreach (var (x, y) in tops.OrderBy(cell => Math.Abs(cell.X - board.Width / 2)).Take(active))
            board.Put(x, y, "ingredient");
        board.Lines.Add($"goal IngredientsGoal target={active + draw.Between(2, 4)} active={active}");
        board.Lines.Add("generators condition_IngredientChip=1");
        return true;
    }

    private static bool Rockets(Sketch board, Draw draw)
    {
        if (Chosen(board, draw, 2, 6, "corners", "diagonals", "cross", "bottom") is not { } cells) return false;
        foreach (var (x, y) in cells) board.Put(x, y, "*r");
        // Asks for one to four more than are laid but, unlike Stone, adds no generators line for
        // the rest.
        board.Lines.Add($"goal CollectionGoal count={cells.Count + draw.Between(1, 4)}");
        return true;
    }

    private static bool Pearls(Sketch board, Draw draw)
    {
        // Two shells at the foot of the board, or pearls strewn about it.
        var (w, bottom) = (board.Width, Enumerable.Range(0, board.Width).Select(board.BottomOf).ToArray());
        var left = draw.Between(0, 1);
        bool Fits(int x) => Enumerable.Range(x, 2).All(column => bottom[column] == 0)
            && new[] { (x, 0), (x + 1, 0), (x, 1), (x + 1, 1) }.All(cell => board.IsPlain(cell.Item1, cell.Item2));
        // The chance is drawn only when both shells fit, so the board's shape also decides how far
        // the Draw has moved on. On a width of 9 with left at 1, the shells take columns 1 to 2
        // and 6 to 7.
        if (w >= 7 && Fits(left) && Fits(w - 2 - left) && draw.Chance(0.6))
        {
            foreach (var x in new[] { left, w - 2 - left })
            {
                // The shell is named in its lower left cell and the other three are marked "_",
                // the same 2 by 2 block that Refilling counts as held.
                board.Put(x, 0, "shell");
                board.Put(x + 1, 0, "_");
                board.Put(x, 1, "_");
                board.Put(x + 1, 1, "_");
            }
            board.Physic = "Realistic";
            board.Lines.Add($"goal PearlGoal count={draw.Between(18, 24)}");
            return true;
        }
        if (Chosen(board, draw, 2, 6, "corners", "diagonals", "cross", "frame") is not { } cells) return false;
        foreach (var (x, y) in cells) board.Put(x, y, "pearl");
        board.Lines.Add($"goal PearlGoal count={cells.Count + draw.Between(8, 12)}");
        board.Lines.Add("generators probability_Pearl=0.06");
        return true;
    }

    private static bool Bears(Sketch board, Draw draw)
    {
        // A pair of bears, mirrored, each buried under dirt.
        var (mark, w, h) = draw.Pick([("bear", 2, 3), ("widebear", 3, 2), ("smallbear", 1, 2)]);
        for (var attempt = 0; attempt < 10; attempt++)
        {
            // The upper bound on y keeps the board's top row clear above the bear.
            var (x, y) = (draw.Between(0, board.Width / 2 - w), draw.Between(0, board.Height - h - 1));
            var mirrorX = board.Width - x - w;
            var cells = from dx in Enumerable.Range(0, w)
                        from dy in Enumerable.Range(0, h)
                        from left in new[] { x, mirrorX }
                        select (left + dx, y + dy);
            // Refuses bears that would overlap: at width 5 a widebear gets x = 0 and mirrorX = 2,
            // and both would claim column 2. All cells are tested before any dirt is added, so a
            // failed try leaves no trace.
            if (mirrorX <= x + w - 1 || !cells.All(cell => board.IsPlain(cell.Item1, cell.Item2))) continue;
            foreach (var (cx, cy) in cells) board.Add(cx, cy, $"dirt{draw.Between(2, 3)}");
            board.Add(x, y, mark);
            board.Add(mirrorX, y, mark);
            board.Lines.Add("goal GummyBearGoal");
            return true;
        }
        return false;
    }

    private static bool River(Sketch board, Draw draw)
    {
        // A loop that turns clockwise: along the top to the right, down the right side, back along the bottom, up.
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var (inset, height) = (draw.Between(1, 2), draw.Between(3, 5));
            var (left, right, bottom) =
                (inset, board.Width - 1 - inset, draw.Between(1, Math.Max(1, board.Height - height - 1)));
            var top = bottom + height - 1;
            var loop = new List<(int X, int Y, string Mark)>();
            // Each run stops short of the corner where the next begins, so no cell gets two
            // directions. Columns 1 to 7 and rows 1 to 3 give 6 + 2 + 6 + 2 = 16 cells.
            for (var x = left; x < right; x++) loop.Add((x, top, "river>"));
            for (var y = top; y > bottom; y--) loop.Add((right, y, "riverv"));
            for (var x = right; x > left; x--) loop.Add((x, bottom, "river<"));
            for (var y = bottom; y < top; y++) loop.Add((left, y, "river^"));
            if (right - left < 2 || !loop.All(cell => board.IsPlain(cell.X, cell.Y))) continue;
            foreach (var (x, y, mark) in loop) board.Add(x, y, mark);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Needs board.Colors to be set already and to be from 1 to 6: a larger number is past the end
    /// of the letters, and 0 would make callers divide by zero. Four colours give R, G, B and Y.
    /// </summary>
    private static string[] ColorLetters(Sketch board) =>
        [.. "RGBYPO"[..board.Colors].Select(letter => letter.ToString())];
}
