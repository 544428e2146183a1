/*
 * Decides whether a cell is the centre of a match and collects the pieces that belong to it. Read
 * has to run first, and again whenever the board has changed, since the other methods see only the
 * array that it fills. HasMatchAt and MatchAt turn a position into an index and let ShapeAt
 * measure the runs and squares around it; MatchAt then walks the same cells again to list their
 * pieces. Exchange alters the array between such questions, and the same call again undoes it.
 */
namespace Mirvale.Rules;

/// <summary>
/// A flat copy of what lies in the active cells, on which matches are looked for. Swaps are tried out here, so a
/// search never touches the board, and it allocates only for the matches that it hands out.
/// </summary>
internal sealed class MatchGrid
{
    private const int ShortestLine = 3;

    private Cell[] _cells = [];
    private int2 _origin;
    /// <summary>
    /// Doubles as the step from a cell to the one a row higher, as 1 is the step to the right.
    /// </summary>
    private int _width;
    private bool _squares;

    /// <summary>Copies the board. A border of empty cells ends every walk without a bounds test.</summary>
    public void Read(bool squares)
    {
        _squares = squares;
        var (low, high) = ActiveBounds();
        // Active cells from (0, 0) to (8, 8) give the origin (-1, -1), a width of 8 - 0 + 3 = 11
        // and 121 entries. Cell (0, 0) then lands on index 12, behind a full border row and one
        // border cell.
        _origin = low - int2.one;
        _width = high.x - low.x + 3;

        var size = _width * (high.y - low.y + 3);
        // The loop below writes active cells only, so without the clearing a piece from the last
        // reading could stay in a hole or in the border and join a match.
        if (_cells.Length == size) Array.Clear(_cells);
        else _cells = new Cell[size];
        foreach (var (position, slot) in Slot.allActive) _cells[IndexOf(position)] = Cell.Of(slot.GetCurrentContent());
    }

    /// <summary>
    /// Only the copy changes: a content's own slot still names its cell on the board, so a match
    /// found after a trial swap lists pieces that have not moved yet.
    /// </summary>
    public void Exchange(int2 first, int2 second)
    {
        var (a, b) = (IndexOf(first), IndexOf(second));
        (_cells[a], _cells[b]) = (_cells[b], _cells[a]);
    }

    public bool HasMatchAt(int2 position) => ShapeAt(IndexOf(position)).IsMatch;

    public MatchThreeSwapRule.Solution? MatchAt(int2 position)
    {
        var centre = IndexOf(position);
        var shape = ShapeAt(centre);
        if (!shape.IsMatch) return null;

        List<ISlotContent> contents = [_cells[centre].Content!];
        // Only a direction long enough to be a line is added. A single equal piece beside a
        // vertical match therefore stays out of the contents and the count.
        if (shape.Horizontal) AddLine(contents, centre, 1);
        if (shape.Vertical) AddLine(contents, centre, _width);
        if (shape.Square) AddSquares(contents, centre);
        return new MatchThreeSwapRule.Solution
        {
            contents = contents,
            count = contents.Count,
            potential = contents.Count,
            color = _cells[centre].Color,
            x = position.x,
            y = position.y,
            horizontal = shape.Horizontal,
            vertical = shape.Vertical,
            square = shape.Square,
        };
    }

    private static (int2 Low, int2 High) ActiveBounds()
    {
        // With no active cells both corners are (0, 0), which gives nine empty entries; the
        // extreme starting values below must not reach the size arithmetic.
        if (Slot.allActive.Count == 0) return default;
        var (left, down, right, up) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        foreach (var (x, y) in Slot.allActive.Keys)
            (left, down, right, up) = (Math.Min(left, x), Math.Min(down, y), Math.Max(right, x), Math.Max(up, y));
        return (new int2(left, down), new int2(right, up));
    }

    /// <summary>
    /// Nothing is checked here: the position has to lie within the bounds of the last reading.
    /// </summary>
    private int IndexOf(int2 position) => (position.y - _origin.y) * _width + position.x - _origin.x;

    private Shape ShapeAt(int centre)
    {
        // Border cells leave here too, before a walk from them could step outside the array.
        if (!_cells[centre].CanCentre) return default;
        var (right, top) = (Run(centre, 1), Run(centre, _width));
        var (left, bottom) = (Run(centre, -1), Run(centre, -_width));
        // A square needs a neighbour on both axes, so the runs already rule out most cells. Each
        // call then tests one quadrant, given by a step and the step a quarter turn further.
        var square = _squares && right + left > 0 && top + bottom > 0
            && (IsSquare(centre, 1, _width) || IsSquare(centre, _width, -1)
                || IsSquare(centre, -1, -_width) || IsSquare(centre, -_width, 1));
        return new Shape(left + 1 + right >= ShortestLine, bottom + 1 + top >= ShortestLine, square);
    }

    /// <summary>
    /// The colour is compared with the centre, not with the piece before, so a universal piece
    /// lengthens a run without bridging two colours: in red, universal, blue the run from red is 1.
    /// </summary>
    private bool Joins(int centre, int offset) => _cells[centre + offset] is { CanJoin: true, Color: var color }
        && (color == _cells[centre].Color || color == ItemColor.Universal);

    private int Run(int centre, int step)
    {
        var length = 0;
        while (Joins(centre, step * (length + 1))) length++;
        return length;
    }

    private bool IsSquare(int centre, int step, int turned) =>
        Joins(centre, step) && Joins(centre, step + turned) && Joins(centre, turned);

    private void AddLine(List<ISlotContent> contents, int centre, int step)
    {
        for (var offset = step; Joins(centre, offset); offset += step) AddOnce(contents, centre + offset);
        for (var offset = -step; Joins(centre, offset); offset -= step) AddOnce(contents, centre + offset);
    }

    private void AddSquares(List<ISlotContent> contents, int centre)
    {
        // The first step is repeated at the end so that neighbouring pairs cover all four
        // quadrants. From the middle of the lower row of a block three wide and two high, two
        // squares share the cell above and the line has already given left and right; AddOnce
        // keeps the count at 6.
        ReadOnlySpan<int> steps = [1, _width, -1, -_width, 1];
        for (var i = 0; i + 1 < steps.Length; i++)
        {
            var (step, turned) = (steps[i], steps[i + 1]);
            if (!IsSquare(centre, step, turned)) continue;
            AddOnce(contents, centre + step);
            AddOnce(contents, centre + step + turned);
            AddOnce(contents, centre + turned);
        }
    }

    private void AddOnce(List<ISlotContent> contents, int index)
    {
        var content = _cells[index].Content!;
        if (!contents.Contains(content)) contents.Add(content);
    }

    private readonly record struct Shape(bool Horizontal, bool Vertical, bool Square)
    {
        public bool IsMatch => Horizontal || Vertical || Square;
    }

    /// <summary>
    /// The default value, used for cells without coloured content, can neither centre nor join,
    /// which is what stops a run. Coloured content that is no chip may join a match but cannot be
    /// its centre.
    /// </summary>
    private readonly record struct Cell(ISlotContent? Content, ItemColor Color, bool CanCentre, bool CanJoin)
    {
        // A universal piece joins the matches of its neighbours but starts none.
        public static Cell Of(ISlotContent? content) => content is IColored { color: var color }
            ? new Cell(
                content,
                color,
                CanCentre: color.IsPhysicalColor() && MatchThreeSwapRule.IsInteractableChip(content),
                CanJoin: MatchThreeSwapRule.IsInteractableContent(content))
            : default;
    }
}
