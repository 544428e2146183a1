namespace Mirvale.Board;

public sealed partial class SlotRenderer
{
    /// <summary>A cell of the area, and the sides on which the area goes on.</summary>
    private sealed record Cell(int2 coord, HashSet<Side> near)
    {
        public required Face face { get; set; }

        /// <summary>How many of the two straight sides beside a diagonal have a cell.</summary>
        public int Flanks(Side diagonal) =>
            (near.Contains(diagonal.Horizontal()) ? 1 : 0) + (near.Contains(diagonal.Vertical()) ? 1 : 0);

        /// <summary>Whether another cell touches this one only by the corner.</summary>
        public bool IsPinched(Side diagonal) => near.Contains(diagonal) && Flanks(diagonal) == 0;
    }

    /// <summary>A corner piece, which lies beyond a point in a diagonal direction.</summary>
    private sealed record Corner(Point point, Side side, bool outer, int sortID);

    /// <summary>One build. It measures in cells, so that pieces which meet have equal coordinates.</summary>
    private sealed class Outline(SlotRenderer look)
    {
        private const int SortRowLength = 100;

        /// <summary>Looking only upwards finds each pinch once.</summary>
        private static readonly IReadOnlyList<Side> UpperDiagonals = [Side.TopRight, Side.TopLeft];

        private readonly OrderedDictionary<int2, Cell> _cells = [];
        private readonly List<Point> _points = [];

        public void WriteTo(Mesh mesh)
        {
            AddCells();
            if (Utils.straightSides.Any(side => look.Offset(side) > 0)) SplitPinches();
            PullEdgesIn();

            var corners = Corners();
            if (Utils.straightSides.All(side => look.Offset(side) == 0)) corners = corners.Concat(PinchCorners());
            List<Face> pieces = [.. CornerPieces([.. corners]), .. Strips()];

            _points.AddRange(pieces.SelectMany(piece => piece.Points));
            var faces = _cells.Values.Select(cell => cell.face).Concat(pieces);
            Face.Fill(mesh, _points, faces.OrderBy(face => face.sortID));
            mesh.Uv = [.. _points.Select(point => point.position)];
            mesh.Uv2 = [.. _points.Select(point => point.uv)];
        }

        private void AddCells()
        {
            var area = look.slots.ToHashSet();
            var welded = new Dictionary<int2, Point>();
            Point At(int2 place) => welded.Get(place) ?? (welded[place] = NewPoint(place));

            foreach (var p in look.slots)
            {
                var face = new Face(
                    At(p), At(p + int2.right), At(p + int2.up), At(p + int2.one), p.x - SortRowLength * p.y);
                _cells.Add(p, new Cell(p, [.. Utils.allSides.Where(side => area.Contains(p + side))]) { face = face });
            }
        }

        private Point NewPoint(Vector2 position)
        {
            _points.Add(new Point(position, Mesh.Interior));
            return _points[^1];
        }

        /// <summary>Cells that touch by a corner part when their edges move in, so each needs its own point.</summary>
        private void SplitPinches()
        {
            foreach (var cell in _cells.Values)
            {
                foreach (var side in UpperDiagonals.Where(cell.IsPinched))
                {
                    var copy = NewPoint(cell.face.GetPoint(side).position);
                    cell.face = side == Side.TopRight ? cell.face with { tr = copy } : cell.face with { tl = copy };
                    cell.near.Remove(side);
                    _cells[cell.coord + side].near.Remove(side.MirrorSide());
                }
            }
        }

        private IEnumerable<Cell> OpenTo(Side side) => _cells.Values.Where(cell => !cell.near.Contains(side));

        private void PullEdgesIn()
        {
            foreach (var side in Utils.straightSides)
                foreach (var point in OpenTo(side).SelectMany(cell => cell.face.GetBorder(side)).Distinct())
                    point.position -= (Vector2)side.ToInt2() * look.Offset(side);
        }

        /// <summary>With one flank the outline runs straight past a corner; with none or two it turns there.</summary>
        private IEnumerable<Corner> Corners() =>
            from side in Utils.slantedSides
            from cell in OpenTo(side)
            where cell.Flanks(side) != 1
            select new Corner(cell.face.GetPoint(side), side, outer: cell.Flanks(side) == 0, cell.face.sortID);

        /// <summary>An inner corner in each of the two gaps beside a pinch.</summary>
        private IEnumerable<Corner> PinchCorners() =>
            from cell in _cells.Values
            from side in UpperDiagonals.Where(cell.IsPinched)
            from gap in new[] { side.RotateSide(2), side.RotateSide(-2) }
            select new Corner(cell.face.GetPoint(side), gap, outer: false, cell.face.sortID);

        private IEnumerable<Face> CornerPieces(List<Corner> corners)
        {
            foreach (var (point, side, outer, sortID) in corners)
            {
                var size = new Vector2(look.BorderSize(side.Horizontal()), look.BorderSize(side.Vertical()));
                if (size.X == 0 || size.Y == 0) continue;
                var place = Rect.Between(point.position, point.position + size * side.ToInt2());
                yield return Face.Over(place, outer ? look.OuterCornerRect(side) : look.InnerCornerRect(side), sortID);
            }
        }

        private IEnumerable<Face> Strips() =>
            from side in Utils.straightSides
            where look.BorderSize(side) != 0
            from cell in OpenTo(side)
            select Strip(cell, side);

        private Face Strip(Cell cell, Side side)
        {
            // Where the outline turns inwards, an inner corner takes the end of the strip.
            Vector2 End(int turn)
            {
                var (diagonal, along) = (side.RotateSide(turn), side.RotateSide(2 * turn));
                var taken = cell.near.Contains(diagonal) ? look.BorderSize(along.MirrorSide()) : 0;
                return cell.face.GetPoint(diagonal).position - (Vector2)along.ToInt2() * taken;
            }

            var place = Rect.Between(End(-1), End(1) + (Vector2)side.ToInt2() * look.BorderSize(side));
            return Face.Over(place, look.BorderRect(side.MirrorSide()), cell.face.sortID);
        }
    }
}
