/*
 * Walks the loaded scenes and then the lasting one, parents before children, and keeps the best
 * hit so far in the probe's own fields. A node counts when something on it covers the point, every
 * mask around it shows the point and no running filter on it refuses. Visit passes the inherited
 * canvas, mask and group down by value, so siblings do not affect each other.
 */
namespace Mirvale.Engine;

/// <summary>Finds the catcher that is drawn last at a point, in one walk of the tree and without sorting it.</summary>
internal struct InterfaceProbe
{
    private Vector2 _point;
    private Node? _top;
    private Sorting _topSorting;

    public static Node? TopAt(World world, Vector2 worldPoint)
    {
        var probe = new InterfaceProbe { _point = worldPoint };
        foreach (var scene in world.Scenes.Loaded) probe.Visit(scene.RootList, new DrawList.Inherited(1));
        probe.Visit(world.Scenes.Lasting.RootList, new DrawList.Inherited(1));
        return probe._top;
    }

    private void Visit(List<Node> nodes, in DrawList.Inherited above)
    {
        foreach (var node in nodes)
        {
            if (!node.IsActiveInScene) continue;
            var here = above.Entering(node);
            if (Covers(node, here.Canvas is not null) && ShowsThrough(here.Mask) && PassesFilters(node))
            {
                var sorting = here.Group?.Sorting ?? node.Get<Renderer>()?.Sorting ?? default;
                // On equal sorting the node visited later wins, so a child beats its parent and a
                // later sibling an earlier one.
                if (_top is null || !Picking.IsBehind(sorting, _topSorting)) (_top, _topSorting) = (node, sorting);
            }
            // Children are visited even when their parent was missed, since they may reach outside
            // it.
            Visit(node.ChildList, here);
        }
    }

    private readonly bool Covers(Node node, bool isOnCanvas)
    {
        foreach (var component in node.ComponentList)
        {
            if (!component.IsRunning) continue;
            if (component is IPointerCatcher { CatchesPointer: true } && IsInside(node, cornerRadius: 0)) return true;
            if (isOnCanvas && component is Collider collider && collider.Contains(_point)) return true;
        }
        return false;
    }

    private readonly bool ShowsThrough(Mask? mask) =>
        mask is null || IsInside(mask.Node, mask.CornerRadius) && ShowsThrough(mask.Outer);

    private readonly bool PassesFilters(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (!component.IsRunning || component is not IPointerFilter filter) continue;
            try
            {
                if (!filter.Catches(node.WorldToLocal(_point))) return false;
            }
            catch (Exception exception)
            {
                // A filter that throws is logged and counts as letting the point through.
                Log.Exception(exception, component.ToString());
            }
        }
        return true;
    }

    private readonly bool IsInside(Node node, float cornerRadius)
    {
        if (node is not RectNode { Rect: var rect } || !Picking.TryToLocal(node, _point, out var point)) return false;
        // The radius is capped at half the shorter side, so the core never turns inside out. A 100
        // by 40 rectangle with radius 30 gets 20, which leaves a core 60 wide and 0 high. Measured
        // from the centre, (48, 15) is then 23.4 from the core's nearest point (30, 0), and so
        // outside.
        var radius = MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        var core = rect.Grown(-radius);
        return rect.Contains(point)
            && (radius <= 0 || Vector2.Distance(point, Vector2.Clamp(point, core.Min, core.Max)) <= radius);
    }
}
