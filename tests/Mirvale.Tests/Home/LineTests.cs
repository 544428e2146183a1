/*
 * Checks the mesh that a Line gives its MeshRenderer: the array sizes for its kinds, the width at
 * a corner, and when a moved point leads to a rebuild. Drawn spawns a line, adds the points, steps
 * once and returns the mesh. The rebuild test keeps its own game open, because it has to step
 * again after its changes.
 */
using Kind = Mirvale.Home.Line.ConnectionType;

namespace Mirvale.Tests.Home;

public class LineTests
{
    private static readonly Vector2[] Square = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];

    [Theory]
    [InlineData(Kind.Thread, 1, false, 0, 2, 0)]
    [InlineData(Kind.Thread, 3, true, 0, 8, 6)]
    [InlineData(Kind.Thread, 3, false, 4, 18, 16)]
    [InlineData(Kind.Chain, 3, false, 0, 8, 4)]
    [InlineData(Kind.Chain, 3, true, 0, 12, 6)]
    [InlineData(Kind.Brick, 4, true, 0, 8, 4)]
    public void EachKindCoversItsOwnSegments(
        Kind type, int points, bool loop, int smooth, int vertices, int triangles)
    {
        var mesh = Drawn(new Line { type = type, loop = loop, smooth = smooth }, Square[..points]);

        Assert.Equal((vertices, triangles * 3), (mesh.Vertices.Length, mesh.Triangles.Length));
        // One point gives no direction to work from, so a bad division would show here:
        // LengthSquared is NaN or infinite as soon as either coordinate is.
        Assert.All(mesh.Vertices.Concat(mesh.Uv), point => Assert.True(float.IsFinite(point.LengthSquared())));
    }

    [Fact]
    public void AThreadKeepsItsWidthRoundACorner()
    {
        var mesh = Drawn(new Line { thickness = 2 }, Square[..3]);

        // The path runs (0,0), (4,0), (4,4) with half the thickness, 1, on either side. The corner
        // pair (3,1) and (5,-1) lies on the diagonal, further apart than 2, which is what keeps
        // both legs 2 wide.
        Vector2[] edges = [new(0, 1), new(0, -1), new(3, 1), new(5, -1), new(3, 4), new(5, 4)];
        Assert.Equal(edges, mesh.Vertices, (a, b) => Vector2.Distance(a, b) < 0.001f);
        Assert.Equal([0, 0, 0.5f, 0.5f, 1, 1], mesh.Uv.Select(uv => uv.Y));
    }

    [Fact]
    public void MovingAPointRebuildsTheMeshOnceAndOnlyForAMoveThatShows()
    {
        using var game = TestGame.Empty();
        var line = new Line();
        new Node("Line").With(new MeshRenderer()).With(line).Spawn();
        foreach (var point in Square[..2]) line.AddPoint(point);
        game.Step();

        var built = line.mesh.Vertices;
        line.ChangePoint(2, new Vector2(9, 9));
        line.ChangePoint(-1, new Vector2(9, 9));
        // At 4 a float can still tell 1e-6 apart, so the exact comparison of the points below
        // would notice if this move had been stored.
        line.ChangePoint(1, Square[1] + new Vector2(1e-6f, 0));
        game.Step();
        Assert.Same(built, line.mesh.Vertices);
        Assert.Equal(Square[..2], line.points);

        line.ChangePoint(1, new Vector2(4, 2));
        line.ChangePoint(0, new Vector2(0, 2));
        game.Step();
        Assert.NotSame(built, line.mesh.Vertices);
        Assert.Equal([new(0, 2), new(4, 2)], line.points);
    }

    private static Mesh Drawn(Line line, Vector2[] points)
    {
        using var game = TestGame.Empty();
        new Node("Line").With(new MeshRenderer(), out var renderer).With(line).Spawn();
        foreach (var point in points) line.AddPoint(point);
        game.Step();
        return renderer.Mesh!;
    }
}
