namespace Mirvale.Board;

/// <summary>A corner of one or more faces. Its position is in cells.</summary>
internal sealed class Point(Vector2 position, Vector2 uv)
{
    public Vector2 position { get; set; } = position;
    public Vector2 uv { get; } = uv;
    public int id { get; set; }
}

/// <summary>A quad of the board's meshes.</summary>
internal sealed record Face(Point bl, Point br, Point tl, Point tr, int sortID = 0)
{
    public Point[] Points => [bl, br, tl, tr];

    public Triangle[] Triangles => [new(br.id, bl.id, tl.id), new(tl.id, tr.id, br.id)];

    /// <summary>A face with points of its own that shows a rectangle of an atlas.</summary>
    public static Face Over(Rect place, Rect image, int sortID = 0) => new(
        new Point(place.Min, image.Min),
        new Point(new Vector2(place.Right, place.Bottom), new Vector2(image.Right, image.Bottom)),
        new Point(new Vector2(place.Left, place.Top), new Vector2(image.Left, image.Top)),
        new Point(place.Max, image.Max),
        sortID);

    /// <summary>Gives a mesh its vertices, scaled from cells to world units, and its triangles.</summary>
    public static void Fill(Mesh mesh, List<Point> points, IEnumerable<Face> faces)
    {
        var cell = Project.main.slot_offset;
        for (var i = 0; i < points.Count; i++) points[i].id = i;
        mesh.Vertices = [.. points.Select(point => point.position * cell)];
        mesh.Triangles = [.. faces.SelectMany(face => face.Triangles).SelectMany(t => new[] { t.a, t.b, t.c })];
    }

    public Point GetPoint(Side diagonal) => diagonal.Y() > 0
        ? diagonal.X() > 0 ? tr : tl
        : diagonal.X() > 0 ? br : bl;

    /// <summary>The two ends of the edge on a straight side.</summary>
    public Point[] GetBorder(Side side) => [GetPoint(side.RotateSide(-1)), GetPoint(side.RotateSide(1))];
}
