/*
 * Flattens a world's node trees into one sorted list. Build empties the list, has Collect walk the
 * loaded scenes and then the lasting one, and sorts what was gathered. Inherited goes down the
 * tree by value, so what a node adds reaches its own renderers and its descendants but not its
 * siblings. The walk also sets Outer on the running masks it meets.
 */
namespace Mirvale.Engine;

/// <summary>One renderer with what it inherits from the nodes above it.</summary>
internal readonly record struct DrawEntry(
    Renderer Renderer, float Opacity, Mask? Mask, Canvas? Canvas, Sorting Sorting, int Sequence);

/// <summary>A world's running renderers from back to front: the order of drawing, and reversed, of picking.</summary>
internal sealed class DrawList
{
    public List<DrawEntry> Entries { get; } = [];

    public void Build(World world)
    {
        Entries.Clear();
        foreach (var scene in world.Scenes.Loaded) Collect(scene.RootList, new Inherited(1));
        Collect(world.Scenes.Lasting.RootList, new Inherited(1));
        // List.Sort may reorder equals, so Sequence, the place in the walk, settles ties: children
        // come in front of their parents, and lasting nodes in front of the scenes.
        Entries.Sort(static (a, b) =>
            a.Sorting.Layer != b.Sorting.Layer ? a.Sorting.Layer.CompareTo(b.Sorting.Layer)
            : a.Sorting.Order != b.Sorting.Order ? a.Sorting.Order.CompareTo(b.Sorting.Order)
            : a.Sequence.CompareTo(b.Sequence));
    }

    private void Collect(List<Node> nodes, in Inherited above)
    {
        foreach (var node in nodes)
        {
            // This leaves out the node's descendants too, since they are reached only from here.
            if (!node.IsActiveInScene) continue;
            var here = above.Entering(node);
            foreach (var component in node.ComponentList)
            {
                if (component is not Renderer { IsRunning: true } renderer) continue;
                var sorting = here.Group?.Sorting ?? renderer.Sorting;
                Entries.Add(new DrawEntry(renderer, here.Opacity, here.Mask, here.Canvas, sorting, Entries.Count));
            }
            Collect(node.ChildList, here);
        }
    }

    internal record struct Inherited(
        float Opacity, SortingGroup? Group = null, Mask? Mask = null, Canvas? Canvas = null)
    {
        public readonly Inherited Entering(Node node)
        {
            var here = this with { Opacity = Opacity * node.Opacity };
            foreach (var component in node.ComponentList)
            {
                if (!component.IsRunning) continue;
                if (component is Canvas canvas) here.Canvas = canvas;
                // Group is the one from above the node: a nested group yields to it unless it
                // stands alone, which also drops the masks gathered so far. A mask later in the
                // component list still applies.
                if (component is SortingGroup group && (Group is null || group.StandsAlone))
                    (here.Group, here.Mask) = (group, group.StandsAlone ? null : here.Mask);
                else if (component is Mask mask)
                    (mask.Outer, here.Mask) = (here.Mask, mask);
            }
            return here;
        }
    }
}
