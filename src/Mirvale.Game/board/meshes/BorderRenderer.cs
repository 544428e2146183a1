namespace Mirvale.Board;

/// <summary>
/// Draws walls between cells, with a post at each end of a run. Lengths are in cells, and the rectangles of the atlas
/// are measured from its top.
/// </summary>
public sealed class BorderRenderer : Component
{
    public Mesh? mesh { get; private set; }
    public Material? material { get; init; }
    public SortingLayerAndOrder sorting { get; init; }

    /// <summary>The cells that have a wall on their left edge.</summary>
    public List<int2> verticalBorders { get; private set; } = [];

    /// <summary>The cells that have a wall on their bottom edge.</summary>
    public List<int2> horizontalBorders { get; private set; } = [];

    public Vector2 vBorderOffset { get; init; }
    public Vector2 vBorderScale { get; init; } = new(0.2f, 1);
    public Vector2 hBorderOffset { get; init; }
    public Vector2 hBorderScale { get; init; } = new(1, 0.2f);
    public bool corners { get; init; } = true;
    public Vector2 cornerOffset { get; init; }
    public Vector2 cornerScale { get; init; } = new(0.2f, 0.2f);

    // The images of a vertical wall, which is shown upside down, of a horizontal wall and of a post.
    public Rect vB { get; init; }
    public Rect hB { get; init; }
    public Rect cR { get; init; }

    private MeshRenderer Drawing => field ??= Node.Get<MeshRenderer>() ?? Node.Add(new MeshRenderer());

    public void Rebuild(List<int2> vertical, List<int2> horizontal)
    {
        (verticalBorders, horizontalBorders) = (vertical, horizontal);
        Rebuild();
    }

    public void Rebuild()
    {
        var posts = RunEnds(horizontalBorders, int2.right).Union(RunEnds(verticalBorders, int2.up));
        List<Face> faces =
        [
            .. Pieces(verticalBorders, vBorderOffset + new Vector2(0, 0.5f), vBorderScale, UpsideDown(vB)),
            .. Pieces(horizontalBorders, hBorderOffset + new Vector2(0.5f, 0), hBorderScale, Upright(hB)),
            .. Pieces(corners ? posts : [], cornerOffset, cornerScale, Upright(cR)),
        ];
        List<Point> points = [.. faces.SelectMany(face => face.Points)];

        mesh ??= new Mesh(Node.Name + "_BRMesh");
        Face.Fill(mesh, points, faces);
        mesh.Uv = [.. points.Select(point => point.uv)];
        (Drawing.Mesh, Drawing.Material, Drawing.Sorting) = (mesh, material, sorting);
    }

    public void Clear() => Rebuild([], []);

    private static Rect Upright(Rect image) => image with { Y = 1 - image.Top };

    private static Rect UpsideDown(Rect image) => image with { Y = 1 - image.Y, Height = -image.Height };

    private static IEnumerable<Face> Pieces(IEnumerable<int2> places, Vector2 shift, Vector2 size, Rect image) =>
        size.X == 0 || size.Y == 0 ? [] : places.Select(place => Face.Over(Rect.Around(shift + place, size), image));

    private static IEnumerable<int2> RunEnds(List<int2> walls, int2 along)
    {
        foreach (var wall in walls)
        {
            if (!walls.Contains(wall - along)) yield return wall;
            if (!walls.Contains(wall + along)) yield return wall + along;
        }
    }
}
