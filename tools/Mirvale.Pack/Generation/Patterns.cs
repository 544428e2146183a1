/*
 * Picks cells of a Sketch and returns their coordinates, leaving the board unchanged. An entry of
 * All takes the sizes it needs from the Draw and filters board.Cells, often through Where, so a
 * hole is never returned. Some rules follow the real outline, others only the width and height,
 * and those can find nothing on a board with holes there.
 */
namespace Mirvale.Pack.Generation;

/// <summary>
/// Ways of choosing cells on a board for blockers to lie in: each is symmetric about the middle column, so that what
/// the board holds repeats its shape.
/// </summary>
public static class Patterns
{
    public static readonly IReadOnlyList<(string Name, Func<Sketch, Draw, List<(int X, int Y)>> Choose)> All =
    [
        ("bottom", (board, draw) => Lowest(board, draw.Between(1, 3))),
        ("border", (board, _) => [.. board.Cells.Where(cell => IsEdge(board, cell))]),
        ("core", (board, draw) => NearMiddle(board, draw.Between(1, 3))),
        ("checker", (board, draw) => Where(board, (x, y) => (x + y) % 2 == draw.Below(2) && IsInner(board, x, y))),
        ("cross", (board, _) => Where(board, (x, y) => x == board.Width / 2 || y == board.Height / 2)),
        ("diagonals", (board, _) =>
            Where(board, (x, y) => Math.Abs(x - board.Width / 2) == Math.Abs(y - board.Height / 2))),
        ("corners", (board, draw) => Corners(board, draw.Between(2, 3))),
        ("stripes", (board, draw) => Stripes(board, draw.Below(2))),
        ("bands", (board, draw) => Bands(board, draw.Below(2))),
        ("frame", (board, _) => Where(board, (x, y) => IsInner(board, x, y) && IsOnRing(board, x, y, 1))),
    ];

    private static List<(int X, int Y)> Where(Sketch board, Func<int, int, bool> holds) =>
        [.. board.Cells.Where(cell => holds(cell.X, cell.Y))];

    /// <summary>
    /// Counts from each column's own lowest cell: with the bottom at 2 and two rows, y 2 and 3
    /// qualify. The tested cell itself proves that BottomOf is not null.
    /// </summary>
    private static List<(int X, int Y)> Lowest(Sketch board, int rows) =>
        [.. board.Cells.Where(cell => cell.Y - board.BottomOf(cell.X)!.Value < rows)];

    /// <summary>
    /// IsCell is false off the board, so the rim and the cells beside an inner hole both count;
    /// diagonal neighbours do not.
    /// </summary>
    private static bool IsEdge(Sketch board, (int X, int Y) cell) =>
        !board.IsCell(cell.X - 1, cell.Y) || !board.IsCell(cell.X + 1, cell.Y)
        || !board.IsCell(cell.X, cell.Y - 1) || !board.IsCell(cell.X, cell.Y + 1);

    private static bool IsInner(Sketch board, int x, int y) => !IsEdge(board, (x, y));

    private static bool IsOnRing(Sketch board, int x, int y, int inset) =>
        Math.Min(Math.Min(x, board.Width - 1 - x), Math.Min(y, board.Height - 1 - y)) == inset;

    /// <summary>
    /// An even height puts the middle between two rows, and the extra 0.5 evens that out: with
    /// height 8 and reach 1, the middle column gives y 2 to 5.
    /// </summary>
    private static List<(int X, int Y)> NearMiddle(Sketch board, int reach) => Where(board, (x, y) =>
        Math.Abs(x - board.Width / 2) + Math.Abs(y - (board.Height - 1) / 2.0) <= reach + 0.5);

    /// <summary>
    /// Size 2 covers three places at each corner of the bounding box, size 3 covers six; places
    /// that are holes drop out.
    /// </summary>
    private static List<(int X, int Y)> Corners(Sketch board, int size) => Where(board, (x, y) =>
        Math.Min(x, board.Width - 1 - x) + Math.Min(y, board.Height - 1 - y) < size);

    /// <summary>
    /// Phase 0 includes the middle column: at width 9 it takes x 0, 2, 4, 6 and 8, without the top
    /// and bottom rows.
    /// </summary>
    private static List<(int X, int Y)> Stripes(Sketch board, int phase) => Where(board, (x, y) =>
        Math.Abs(x - board.Width / 2) % 2 == phase && y > 0 && y < board.Height - 1);

    private static List<(int X, int Y)> Bands(Sketch board, int phase) => Where(board, (x, y) =>
        y % 3 == phase && x > 0 && x < board.Width - 1);
}
