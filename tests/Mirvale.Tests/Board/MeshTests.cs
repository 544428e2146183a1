/*
 * Builds the meshes of board areas, board frames and walls from short lists of cells and checks
 * them face by face. Cells turns text such as "00 10" into coordinates, Build makes a renderer
 * with chosen margins, and Boxes and Faces turn the mesh back into rectangles measured in cells. A
 * face is two triangles, so six indices make one. The renderers need a Project in the scene, which
 * the game behind these tests supplies.
 */
namespace Mirvale.Tests.Board;

public sealed class MeshTests : IDisposable
{
    private const float Cell = 0.7f;
    /// <summary>
    /// The four inner corners share this texture area, so counting its lowest point in the second
    /// UV set counts the inner corners built.
    /// </summary>
    private static readonly Rect Inner = new(0.5f, 0.5f, 0.1f, 0.1f);

    private readonly TestGame _game = TestGame.Showing(() => [new Node("Project").With(new Project())]);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// One cell gives 9 faces: itself, 4 edges and 4 corners. Three cells in an L give 3 + 8 + 5
    /// outer corners + 1 inner = 17, and welding along two shared sides takes 4 off the 68
    /// vertices. Pulling the right edge in parts two cells that touch at a corner, so nothing is
    /// welded and no inner corner is left. A top size of 0 drops the top edge and its two corners.
    /// </summary>
    [Theory]
    [InlineData("00", 0, 0.2f, 9, 36, 0)]
    [InlineData("00 10", 0, 0.2f, 12, 46, 0)]
    [InlineData("00 10 01", 0, 0.2f, 17, 64, 1)]
    [InlineData("00 11", 0, 0.2f, 18, 71, 2)]
    [InlineData("10 01", 0, 0.2f, 18, 71, 2)]
    [InlineData("00 11", 0.1f, 0.2f, 18, 72, 0)]
    [InlineData("00", 0, 0, 6, 24, 0)]
    [InlineData("", 0, 0.2f, 0, 0, 0)]
    public void An_area_is_welded_and_gets_the_pieces_of_its_outline(
        string cells, float offsetRight, float sizeTop, int faces, int vertices, int innerCorners)
    {
        var mesh = Build(cells, offsetRight, sizeTop);

        Assert.Equal((faces, vertices), (mesh.Triangles.Length / 6, mesh.Vertices.Length));
        Assert.Equal(innerCorners, mesh.Uv2.Count(uv => uv == Inner.Min));
    }

    [Fact]
    public void Strips_make_room_for_an_inner_corner_and_offsets_pull_edges_in()
    {
        var faces = Faces(Build("00 10 01", offsetRight: 0.1f, sizeTop: 0.3f));

        // The inner corner fills 0.9 to 1.1 across and 1 to 1.3 up. The strip beside it therefore
        // starts at 1.1 instead of 1, and the one above it at 1.3.
        Assert.Contains("0.9 1 1.1 1.3", faces);
        Assert.Contains("1.1 1 1.9 1.3", faces);
        Assert.Contains("0.9 1.3 1.1 2", faces);
        Assert.True(faces.IndexOf("0 1 0.9 2") < faces.IndexOf("0 0 1 1"), "The upper row is drawn first.");
    }

    [Fact]
    public void The_board_frame_covers_no_place_twice_around_holes_and_pinches()
    {
        var board = GoalTemplates.BoardRenderer.Spawn().Require<SlotRenderer>();
        board.Rebuild(Cells("00 10 20 01 21 02 12 22 33 42 52"));

        // Shrinking the boxes a little keeps neighbours that only touch from counting as
        // overlapping, and boxes with no area left are dropped.
        var boxes = Boxes(board.mesh!).Select(box => box.Grown(-0.001f))
            .Where(box => box is { Width: > 0, Height: > 0 });
        // A box overlaps itself, so exactly one hit means that it overlaps no other.
        Assert.All(boxes, box => Assert.Single(boxes, box.Overlaps));
        Assert.Equal(4, boxes.Count(new Rect(1, 1, 1, 1).Overlaps));
        Assert.Throws<ArgumentException>(() => board.Rebuild(Cells("00 00")));
    }

    [Fact]
    public void Walls_get_one_post_at_each_end_of_a_run()
    {
        var walls = TestGame.Spawn(new BorderRenderer());
        // The two horizontal walls form one run from 2 to 4, so there is no post at 3. The
        // vertical wall meets that run at (4, 5), where both share a single post.
        walls.Rebuild(vertical: Cells("45"), horizontal: Cells("25 35"));

        Assert.Equal(
            ["3.9 5 4.1 6", "2 4.9 3 5.1", "3 4.9 4 5.1", "1.9 4.9 2.1 5.1", "3.9 4.9 4.1 5.1", "3.9 5.9 4.1 6.1"],
            Faces(walls.mesh!));
    }

    /// <summary>
    /// A cell is written as two digits, x and then y, so coordinates go from 0 to 9. Empty text
    /// gives no cells.
    /// </summary>
    private static List<int2> Cells(string cells) =>
        [.. cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(xy => new int2(xy[0] - '0', xy[1] - '0'))];

    private static Mesh Build(string cells, float offsetRight, float sizeTop)
    {
        var renderer = TestGame.Spawn(new SlotRenderer
        {
            offsetRight = offsetRight,
            sizeTop = sizeTop,
            sizeLeft = 0.2f,
            sizeRight = 0.2f,
            sizeBottom = 0.2f,
            iTL = Inner,
            iTR = Inner,
            iBL = Inner,
            iBR = Inner,
        });
        renderer.Rebuild(Cells(cells));
        return renderer.mesh!;
    }

    /// <summary>The box around each face, in cells and in the order of drawing.</summary>
    private static IEnumerable<Rect> Boxes(Mesh mesh) => mesh.Triangles.Select(i => mesh.Vertices[i] / Cell).Chunk(6)
        .Select(corners => Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)));

    private static List<string> Faces(Mesh mesh) =>
        [.. Boxes(mesh).Select(box => $"{box.Left:0.##} {box.Bottom:0.##} {box.Right:0.##} {box.Top:0.##}")];
}
