namespace Mirvale.Home;

/// <summary>
/// Turns points in its node's space into a mesh for the node's <see cref="MeshRenderer"/>. However often it changes,
/// the mesh is rebuilt at most once a frame.
/// </summary>
public sealed class Line : Component
{
    /// <summary>
    /// The squared distance below which a point counts as unmoved, so that callers may set points every frame.
    /// </summary>
    private const float MinimumMove = 1e-10f;

    private readonly List<Vector2> _points = [];
    private readonly List<Vector2> _vertices = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _triangles = [];
    private bool changed = true;

    public enum ConnectionType
    {
        /// <summary>One ribbon with mitred bends.</summary>
        Thread,

        /// <summary>A separate quad on every segment.</summary>
        Chain,

        /// <summary>A quad on every second segment.</summary>
        Brick,
    }

    public ConnectionType type { get; init; }

    /// <summary>The pieces that each segment of a thread is cut into; from 2 on, it curves.</summary>
    public int smooth { get; init; }

    /// <summary>The length of a curve's handles, as a share of its segment.</summary>
    public float smoothPower { get; init; } = 0.33f;

    public float thickness { get; set => Change(ref field, value); } = 1;
    public bool loop { get; set => Change(ref field, value); }
    public IReadOnlyList<Vector2> points => _points;
    public Mesh mesh { get; } = new("Line");

    public void Clear()
    {
        _points.Clear();
        changed = true;
    }

    public void AddPoint(Vector2 point)
    {
        _points.Add(point);
        changed = true;
    }

    /// <summary>Moves one point. An index off the line, or a move too small to see, changes nothing.</summary>
    public void ChangePoint(int index, Vector2 point)
    {
        if (index < 0 || index >= _points.Count || Vector2.DistanceSquared(_points[index], point) < MinimumMove) return;
        _points[index] = point;
        changed = true;
    }

    /// <summary>Beyond either end, the other end of a loop, or else the line carried straight on.</summary>
    public Vector2 GetPoint(int index, IReadOnlyList<Vector2> path)
    {
        if (path.Count < 2) return path.Count == 0 ? default : path[0];
        if (index < 0) return loop ? path[^1] : 2 * path[0] - path[1];
        if (index >= path.Count) return loop ? path[0] : 2 * path[^1] - path[^2];
        return path[index];
    }

    public void Refresh()
    {
        _vertices.Clear();
        _uv.Clear();
        _triangles.Clear();
        if (type != ConnectionType.Thread) BuildQuads();
        else if (_points.Count > 0) BuildRibbon(smooth >= 2 && _points.Count > 2 ? Smoothed() : _points);

        (mesh.Vertices, mesh.Uv, mesh.Triangles) = ([.. _vertices], [.. _uv], [.. _triangles]);
        Node.Get<MeshRenderer>()?.Mesh = mesh;
        changed = false;
    }

    protected override void OnLateUpdate()
    {
        if (changed) Refresh();
    }

    private static Vector2 LeftOf(Vector2 direction) => new(-direction.Y, direction.X);

    private void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        changed |= !slot.Equals(value);
        slot = value;
    }

    private List<Vector2> Smoothed()
    {
        var curve = new List<Vector2>();
        for (var i = 0; i < _points.Count - 1; i++)
        {
            var (from, to) = (_points[i], _points[i + 1]);
            var reach = Vector2.Distance(from, to) * smoothPower;
            var (leaving, arriving) = (from + Tangent(i) * reach, to - Tangent(i + 1) * reach);
            for (var step = 0; step < smooth; step++)
            {
                var (t, s) = ((float)step / smooth, 1 - (float)step / smooth);
                curve.Add(s * s * s * from + 3 * s * s * t * leaving + 3 * s * t * t * arriving + t * t * t * to);
            }
        }
        curve.Add(_points[^1]);
        return curve;
    }

    private Vector2 Tangent(int index) => index == 0 || index == _points.Count - 1
        ? Vector2.Zero
        : ((_points[index + 1] - _points[index]).Normalized() + (_points[index] - _points[index - 1]).Normalized())
        .Normalized();

    private void BuildRibbon(List<Vector2> path)
    {
        var length = 0f;
        for (var i = 0; i < path.Count; i++)
        {
            if (i > 0) length += Vector2.Distance(path[i - 1], path[i]);
            var offset = Mitre(GetPoint(i - 1, path) - path[i], GetPoint(i + 1, path) - path[i]);
            AddPair(path[i] - offset, path[i] + offset, 1, length, joined: i > 0);
        }

        if (loop) AddPair(_vertices[0], _vertices[1], 1, length += Vector2.Distance(path[^1], path[0]), joined: true);
        if (length == 0) return;
        for (var i = 0; i < _uv.Count; i++) _uv[i] /= new Vector2(1, length);
    }

    /// <summary>From a point to the ribbon's edge, far enough to keep the width through the bend.</summary>
    private Vector2 Mitre(Vector2 back, Vector2 ahead)
    {
        var (a, b) = (back.Normalized(), ahead.Normalized());
        var sineOfHalfAngle = (a - b).Length() / 2;

        // A line that doubles back on itself has no mitre, and ends square.
        return sineOfHalfAngle < 0.001f
            ? LeftOf(a) * thickness / 2
            : LeftOf((a - b).Normalized()) * thickness / (2 * sineOfHalfAngle);
    }

    private void BuildQuads()
    {
        var (first, stride) = type == ConnectionType.Brick ? (1, 2) : (loop ? 0 : 1, 1);
        for (var i = first; i < _points.Count; i += stride)
        {
            var (from, to) = (GetPoint(i - 1, _points), _points[i]);
            var side = LeftOf((to - from).Normalized()) * thickness / 2;
            AddPair(from + side, from - side, 0, 0, joined: false);
            AddPair(to + side, to - side, 0, 1, joined: true);
        }
    }

    private void AddPair(Vector2 first, Vector2 second, float firstU, float v, bool joined)
    {
        var k = _vertices.Count - 2;
        if (joined) _triangles.AddRange(k, k + 1, k + 2, k + 3, k + 2, k + 1);
        _vertices.AddRange(first, second);
        _uv.AddRange(new Vector2(firstU, v), new Vector2(1 - firstU, v));
    }
}
