using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>
/// A soft ribbon along the way that its node has just come. Scaling the node does not change its width.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int MostPoints = 48;

    // Across the ribbon, as shares of its width. The outer two are clear, which softens its edges.
    private static readonly float[] Lanes = [-0.5f, -0.25f, 0.25f, 0.5f];
    private static readonly ushort[] Corners = [.. Strips()];

    private readonly List<(Vector2 Position, float Born)> _points = [];
    private SKPoint[]? _vertices;
    private SKColor[]? _colors;
    private float _now;

    /// <summary>The seconds for which a point of the trail lasts.</summary>
    public float Time { get; set; } = 0.3f;

    /// <summary>At the node, in world units, or under a canvas in its units.</summary>
    public float StartWidth { get; set; } = 0.3f;

    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Forgets the way so far; call it after putting the node somewhere else.</summary>
    public void Clear() => _points.Clear();

    protected internal override void Draw(Painter painter)
    {
        if (_points.Count < 2) return;
        _vertices ??= new SKPoint[MostPoints * Lanes.Length];
        _colors ??= new SKColor[_vertices.Length];

        for (var row = 0; row < MostPoints; row++)
        {
            // Rows beyond the last point fold up on it.
            var i = Math.Min(row, _points.Count - 1);
            var age = i == 0 ? 1 : Maths.Clamp01((_now - _points[i].Born) / Math.Min(Time, _now - _points[0].Born));
            var way = _points[Math.Min(i + 1, _points.Count - 1)].Position - _points[Math.Max(i - 1, 0)].Position;
            var width = Maths.Lerp(StartWidth, EndWidth, age) * painter.RestScale;
            var across = new Vector2(way.Y, way.X).Normalized() * width;
            var center = Vector2.Transform(_points[i].Position, painter.WorldToSurface);
            var color = (Color * Color.Lerp(StartColor, EndColor, age)).ToSkia();
            for (var lane = 0; lane < Lanes.Length; lane++)
            {
                var point = center + across * Lanes[lane];
                _vertices[row * Lanes.Length + lane] = new SKPoint(point.X, point.Y);
                _colors[row * Lanes.Length + lane] = lane == 0 || lane == Lanes.Length - 1 ? color.WithAlpha(0) : color;
            }
        }
        painter.DrawTriangles(_vertices, _colors, Corners);
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        _now += World.Clock.Delta;
        while (_points.Count > 1 && _now - _points[0].Born > Time) _points.RemoveAt(0);

        var here = Node.Position;
        if (_points is [.., var last] && Vector2.DistanceSquared(last.Position, here) < 1e-8f)
        {
            if (_points.Count == 1) _points[0] = (here, _now);
            return;
        }

        // A long trail spaces its points out: the newest follows the node until the next one is due.
        var isNewestLoose = _points is [.., var older, var newest]
            && newest.Born - older.Born < Time / (MostPoints - 2);
        if (isNewestLoose) _points.RemoveAt(_points.Count - 1);
        else if (_points.Count == MostPoints) _points.RemoveAt(0);
        _points.Add((here, _now));
    }

    private static IEnumerable<ushort> Strips()
    {
        var next = Lanes.Length;
        return Enumerable.Range(0, (MostPoints - 1) * next)
            .Where(i => i % next != next - 1)
            .SelectMany(i => new[] { i, i + 1, i + next, i + next, i + 1, i + next + 1 })
            .Select(corner => (ushort)corner);
    }
}
