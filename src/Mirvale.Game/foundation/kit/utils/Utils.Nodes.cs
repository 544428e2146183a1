namespace Kestrane.GameCore;

public static partial class Utils
{
    /// <summary>Puts a node at its parent's origin, unturned and unscaled.</summary>
    public static void Reset(this Node node)
    {
        node.LocalRotation = 0;
        node.LocalYaw = 0;
        node.LocalPosition = Vector2.Zero;
        node.LocalScale = Vector2.One;
    }

    public static void DestroyChilds(this Node node)
    {
        foreach (var child in node.Children.ToArray()) child.Destroy();
    }

    public static RectNode? rect(this Node node) => node as RectNode;

    /// <summary>The children in order; with <paramref name="all"/>, each followed by everything below it.</summary>
    public static IEnumerable<Node> AllChild(this Node node, bool all)
    {
        foreach (var child in node.Children.ToArray())
        {
            yield return child;
            if (!all) continue;
            foreach (var below in child.AllChild(all: true)) yield return below;
        }
    }

    /// <summary>The node itself, then <see cref="AllChild"/>.</summary>
    public static IEnumerable<Node> AndAllChild(this Node node, bool all) => [node, .. node.AllChild(all)];

    /// <summary>
    /// Walks down by names that slashes or backslashes part, taking the first child of each name; empty names are
    /// passed over. A walk that does not leave the node finds nothing.
    /// </summary>
    public static Node? GetChildByPath(this Node? node, string path)
    {
        var current = node;
        foreach (var name in path.Split('/', '\\'))
        {
            if (current is null) return null;
            if (name.Length > 0) current = current.Children.FirstOrDefault(child => child.Name == name);
        }
        return current == node ? null : current;
    }
}
