namespace Mirvale.Engine;

/// <summary>
/// A shape in its node's space that <see cref="Picking"/> finds and the pointer presses. It lies behind the
/// interface, unless it is under a canvas: then it takes its place in that canvas's order.
/// </summary>
public abstract class Collider : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>Where the node is drawn: the place of the group around it, or else of its own renderer.</summary>
    internal Sorting Sorting
    {
        get
        {
            SortingGroup? outermost = null;
            for (var node = Node; node is not null && outermost is not { StandsAlone: true }; node = node.Parent)
                if (node.Get<SortingGroup>() is { IsRunning: true } group) outermost = group;
            return outermost?.Sorting ?? Node.Get<Renderer>()?.Sorting ?? default;
        }
    }

    public bool Contains(Vector2 worldPoint) =>
        Picking.TryToLocal(Node, worldPoint, out var point) && Covers(point - Offset);

    private protected abstract bool Covers(Vector2 fromCenter);

    protected override void OnEnable() => World.Colliders.Add(this);

    protected override void OnDisable() => World.Colliders.Remove(this);
}

/// <summary>A rectangle centred on its node.</summary>
public sealed class BoxCollider(float width, float height) : Collider
{
    public Vector2 Size { get; set; } = new(width, height);

    private protected override bool Covers(Vector2 fromCenter) => Rect.Around(Vector2.Zero, Size).Contains(fromCenter);
}

/// <summary>A disc centred on its node.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    public float Radius { get; set; } = radius;

    private protected override bool Covers(Vector2 fromCenter) => fromCenter.Length() <= Radius;
}
