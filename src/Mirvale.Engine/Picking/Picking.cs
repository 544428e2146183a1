namespace Mirvale.Engine;

/// <summary>Finds colliders by position, whatever part of the interface covers them.</summary>
public static class Picking
{
    /// <summary>The topmost collider at a world point, or null. Among equals, the one enabled last.</summary>
    public static Collider? At(Vector2 worldPoint) => At(World.Current, worldPoint, withInterface: true);

    internal static Collider? At(World world, Vector2 worldPoint, bool withInterface)
    {
        Collider? top = null;
        foreach (var collider in world.Colliders)
        {
            if (!collider.Contains(worldPoint)) continue;
            if (!withInterface && collider.Node.GetAbove<Canvas>() is not null) continue;
            if (top is null || !IsBehind(collider.Sorting, top.Sorting)) top = collider;
        }
        return top;
    }

    internal static bool IsBehind(Sorting a, Sorting b) => a.Layer != b.Layer ? a.Layer < b.Layer : a.Order < b.Order;

    /// <summary>False for a node that is scaled to nothing, which no point can hit.</summary>
    internal static bool TryToLocal(Node node, Vector2 worldPoint, out Vector2 localPoint)
    {
        var hasArea = Matrix3x2.Invert(node.ToWorld, out var inverse);
        localPoint = Vector2.Transform(worldPoint, inverse);
        return hasArea;
    }
}
