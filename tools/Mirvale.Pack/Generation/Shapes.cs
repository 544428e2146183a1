/*
 * Makes board outlines as arrays indexed [x, y], true for a cell, with y counted from the bottom,
 * which is the form that the Sketch constructor takes. A caller picks an entry of All and runs its
 * maker with a Draw. The makers built from numbers hand a test to Mirrored, while pictures go
 * through Varied and FromRows; both ways end in Trimmed, so a result can be smaller than the sides
 * first chosen. Pictures must stay declared above All, because static fields are initialized in
 * textual order and All reads Pictures at once.
 */
namespace Mirvale.Pack.Generation;

/// <summary>
/// Board outlines. Every one is mirrored about the middle column; some about the middle row too. Pictures are drawn
/// by hand and varied a little; the others are built from a few numbers.
/// </summary>
public static class Shapes
{
    /// <summary>
    /// The pictures are nine by nine and the makers write their own sides as literals up to 9, so
    /// changing this number alone does not resize a shape.
    /// </summary>
    public const int MostSide = 9;

    // Drawn from the top row down; "#" is a cell.
    private static readonly (string Name, string[] Rows)[] Pictures =
    [
        ("heart",
            [
                ".##...##.",
                "####.####",
                "#########",
                "#########",
                "#########",
                ".#######.",
                "..#####..",
                "...###...",
                "....#....",
            ]),
        ("cat",
            [
                "##.....##",
                "###...###",
                "#########",
                "#########",
                "##.###.##",
                "#########",
                "#########",
                ".#######.",
                "..#####..",
            ]),
        ("fish",
            [
                "...###...",
                "..#####.#",
                ".########",
                "#########",
                "#.#######",
                "#########",
                ".########",
                "..#####.#",
                "...###...",
            ]),
        ("paw",
            [
                ".##...##.",
                ".##...##.",
                "...###...",
                "##.###.##",
                "##.....##",
                "..#####..",
                ".#######.",
                ".#######.",
                "..#####..",
            ]),
        ("house",
            [
                "....#....",
                "...###...",
                "..#####..",
                ".#######.",
                "#########",
                ".#######.",
                ".##.#.##.",
                ".##.#.##.",
                ".#######.",
            ]),
        ("star",
            [
                "....#....",
                "...###...",
                "#########",
                ".#######.",
                "..#####..",
                "..#####..",
                ".###.###.",
                ".##...##.",
                "##.....##",
            ]),
        ("flower",
            [
                "..##.##..",
                ".#######.",
                "###.#.###",
                "#########",
                ".###.###.",
                "#########",
                "###.#.###",
                ".#######.",
                "..##.##..",
            ]),
        ("moon",
            [
                "..#####..",
                ".####....",
                "####.....",
                "###......",
                "###......",
                "###......",
                "####.....",
                ".####....",
                "..#####..",
            ]),
        ("bow",
            [
                "##.....##",
                "###...###",
                "####.####",
                "#########",
                "#########",
                "#########",
                "####.####",
                "###...###",
                "##.....##",
            ]),
        ("cup",
            [
                "#########",
                "#########",
                "#########",
                ".#######.",
                ".#######.",
                "..#####..",
                "...###...",
                "...###...",
                ".#######.",
            ]),
        ("crown",
            [
                "#...#...#",
                "##.###.##",
                "#########",
                "#########",
                "#########",
                "#########",
                ".#######.",
                ".#######.",
                ".........",
            ]),
        ("mushroom",
            [
                "..#####..",
                ".#######.",
                "#########",
                "#########",
                "##.###.##",
                "...###...",
                "...###...",
                "..#####..",
                ".........",
            ]),
    ];

    /// <summary>A shape's name and how to make it.</summary>
    public static readonly IReadOnlyList<(string Name, Func<Draw, bool[,]> Make)> All =
    [
        ("block", Block),
        ("diamond", Diamond),
        ("plus", Plus),
        ("ring", Ring),
        ("towers", Towers),
        ("hourglass", Hourglass),
        ("arch", Arch),
        ("pyramid", Pyramid),
        ("pillars", Pillars),
        ("windows", Windows),
        .. Pictures.Select(picture => (picture.Name, (Func<Draw, bool[,]>)(draw => Varied(picture.Rows, draw)))),
    ];

    /// <summary>Whether a shape is left as drawn: the moon is the one picture that is not mirrored.</summary>
    private static bool IsMirrored(string[] rows) => rows.All(row => row.SequenceEqual(row.Reverse()));

    /// <summary>
    /// Works on a fresh array from FromRows, so the shared picture rows are not altered by a
    /// variation.
    /// </summary>
    private static bool[,] Varied(string[] rows, Draw draw)
    {
        var shape = FromRows(rows);
        // Half the time the picture stands on its own; otherwise a symmetric pair of cells is opened or closed.
        if (draw.Chance(0.5) && IsMirrored(rows))
        {
            var (w, h) = (shape.GetLength(0), shape.GetLength(1));
            // Taking x below w / 2 leaves out the middle column of a nine-wide picture, and the
            // range of y leaves out its top and bottom rows.
            var (x, y) = (draw.Below(w / 2), draw.Between(1, h - 2));
            // The old value is read once, before either write, so both cells get the same new
            // state and the picture stays mirrored: x 1 is paired with x 7.
            shape[x, y] = shape[w - 1 - x, y] = !shape[x, y];
        }
        // Trimming comes last, since the pair is chosen by the full picture's size. The crown,
        // drawn with an empty bottom row, comes out eight high.
        return Trimmed(shape);
    }

    private static bool[,] Block(Draw draw)
    {
        var (w, h) = (draw.Between(7, 9), draw.Between(7, 9));
        var cut = draw.Between(0, 2);
        // The cut takes the places nearest each corner: 0 leaves a full rectangle, 1 removes one
        // cell per corner, and 2 removes three, those with x + y of 0 or 1.
        return Mirrored(w, h, (x, y) => x + (h - 1 - y) >= cut && x + y >= cut, alsoRows: true);
    }

    private static bool[,] Diamond(Draw draw)
    {
        var side = draw.Pick([7, 9]);
        // Slack blunts the four points. With side 9 and slack 1 the bottom row keeps x 3 to 5, and
        // with slack 2 it keeps x 2 to 6.
        var slack = draw.Between(1, 2);
        var middle = side / 2;
        return Mirrored(
            side, side, (x, y) => Math.Abs(x - middle) + Math.Abs(y - middle) <= middle + slack, alsoRows: true);
    }

    private static bool[,] Plus(Draw draw)
    {
        var side = draw.Pick([7, 9]);
        // The bars are 2 * arm - 1 wide, so a smaller arm cuts more from the corners: at side 9,
        // arm 3 removes two by two cells from each and arm 4 removes a single one.
        var arm = draw.Between(side / 2 - 1, side / 2);
        var middle = side / 2;
        return Mirrored(side, side, (x, y) => Math.Abs(x - middle) < arm || Math.Abs(y - middle) < arm, alsoRows: true);
    }

    private static bool[,] Ring(Draw draw)
    {
        var (w, h) = (draw.Pick([7, 9]), draw.Pick([7, 9]));
        var (holeW, holeH) = (draw.Pick([1, 3]), draw.Pick([1, 3]));
        // Both sides are odd, so the hole sits exactly in the centre. Halving turns 1 into 0 and 3
        // into 1, the reach of the hole on each side of the middle; even a 3 by 3 hole in a 7 by 7
        // board leaves a rim two cells wide.
        return Mirrored(
            w, h, (x, y) => Math.Abs(x - w / 2) > holeW / 2 || Math.Abs(y - h / 2) > holeH / 2, alsoRows: true);
    }

    private static bool[,] Towers(Draw draw)
    {
        var (w, h) = (9, draw.Between(8, 9));
        // The bridge fills this row and the next. Its range leaves at least two rows of gap below
        // and above it: at height 9 the highest bridge covers y 5 and 6.
        var bridge = draw.Between(2, h - 4);
        // With w fixed at 9 the gap is 1, which gap / 2 turns into 0, so only the middle column is
        // opened.
        var gap = draw.Between(1, 1) + (w % 2 == 1 ? 0 : 1);
        return Mirrored(
            w, h, (x, y) => Math.Abs(x - w / 2) > gap / 2 || y == bridge || y == bridge + 1, alsoRows: false);
    }

    private static bool[,] Hourglass(Draw draw)
    {
        var (w, h) = (draw.Pick([7, 9]), draw.Pick([7, 9]));
        var waist = draw.Between(1, 2);
        // The middle row is 2 * waist + 1 cells wide and each row away from it gains one on both
        // sides. Even waist 1 with height 7 reaches 1 + 3 = 4 at the ends, the full width of 9.
        return Mirrored(w, h, (x, y) => Math.Abs(x - w / 2) <= waist + Math.Abs(y - h / 2), alsoRows: true);
    }

    private static bool[,] Arch(Draw draw)
    {
        var (w, h) = (draw.Pick([7, 9]), draw.Between(7, 9));
        var (legs, opening) = (draw.Between(2, 3), draw.Between(2, 4));
        // Below the opening height only the legs remain, each exactly legs cells wide: at width 9
        // and legs 2 the test is a distance of 3 or more, which keeps x 0, 1, 7 and 8. The opening
        // is at most four rows, so a height of 7 still has three full rows above.
        return Mirrored(w, h, (x, y) => y >= opening || Math.Abs(x - w / 2) >= w / 2 - legs + 1, alsoRows: false);
    }

    private static bool[,] Pyramid(Draw draw)
    {
        var (w, h) = (9, draw.Between(7, 9));
        var up = draw.Chance(0.5);
        // The multiplication comes before the integer division, so the width grows in steps. At
        // height 9, counted from the narrow end, two rows are 5 wide, two are 7 and the rest are
        // the full 9. With up set, the narrow end is at the top.
        return Mirrored(w, h, (x, y) =>
            Math.Abs(x - w / 2) <= 1 + (up ? h - 1 - y : y) * 4 / Math.Max(1, h - 1) + 1, alsoRows: false);
    }

    private static bool[,] Pillars(Draw draw)
    {
        var (w, h) = (9, draw.Between(7, 9));
        // Slots run from low to high - 1. Even at height 7 with both margins 3 this leaves one
        // row, y 3, so the slots are never empty.
        var (low, high) = (draw.Between(2, 3), h - draw.Between(2, 3));
        // Mirrored passes x folded into 0 to 4, so 2 also opens column 6; the right-hand numbers
        // only spell out the pair. A new set must list its left or middle columns, or it opens
        // nothing.
        var columns = draw.Pick(new[] { new[] { 2, 6 }, new[] { 1, 4, 7 }, new[] { 3, 5 } });
        return Mirrored(w, h, (x, y) => !(columns.Contains(x) && y >= low && y < high), alsoRows: false);
    }

    private static bool[,] Windows(Draw draw)
    {
        var (w, h) = (9, 9);
        var corner = draw.Chance(0.5);
        // Folding brings 6 to 2 and 8 to 0 before the test, which gives four single holes and,
        // half the time, four missing corners.
        return Mirrored(w, h, (x, y) =>
            !((x is 2 or 6) && (y is 2 or 6)) && !(corner && (x is 0 or 8) && (y is 0 or 8)), alsoRows: true);
    }

    /// <summary>A shape that holds for a place exactly when it holds for the place mirrored.</summary>
    private static bool[,] Mirrored(int w, int h, Func<int, int, bool> isCell, bool alsoRows)
    {
        var shape = new bool[w, h];
        for (var x = 0; x < w; x++)
            for (var y = 0; y < h; y++)
            {
                // Folds a place onto the left half, and with alsoRows onto the lower half, so that
                // the test gives mirrored places one answer. At width 9, x 7 is tested as 1 and
                // the middle column 4 as itself. Tests therefore never see the larger coordinates
                // on a folded axis.
                var (mx, my) = (Math.Min(x, w - 1 - x), alsoRows ? Math.Min(y, h - 1 - y) : y);
                shape[x, y] = isCell(mx, my);
            }
        // A mirrored shape has as many empty columns on its left as on its right, so trimming
        // keeps the symmetry.
        return Trimmed(shape);
    }

    private static bool[,] FromRows(string[] rows)
    {
        var shape = new bool[rows[0].Length, rows.Length];
        // Pictures are written from the top down while y counts up, so y 0 reads the last string.
        // The first row sets the width, and a shorter row would fail on its index.
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[0].Length; x++)
                shape[x, y] = rows[^(y + 1)][x] == '#';
        return shape;
    }

    /// <summary>Drops the empty rows and columns round a shape.</summary>
    private static bool[,] Trimmed(bool[,] shape)
    {
        var (w, h) = (shape.GetLength(0), shape.GetLength(1));
        var columns = Enumerable.Range(0, w).Where(x => Enumerable.Range(0, h).Any(y => shape[x, y])).ToList();
        var rows = Enumerable.Range(0, h).Where(y => Enumerable.Range(0, w).Any(x => shape[x, y])).ToList();
        // Measured from the first used line to the last, so empty lines between them stay. The
        // moon uses columns 0 to 6 and becomes 7 wide. At least one cell is needed, as an empty
        // list has no first or last entry.
        var trimmed = new bool[columns[^1] - columns[0] + 1, rows[^1] - rows[0] + 1];
        for (var x = 0; x < trimmed.GetLength(0); x++)
            for (var y = 0; y < trimmed.GetLength(1); y++)
                trimmed[x, y] = shape[x + columns[0], y + rows[0]];
        return trimmed;
    }
}
