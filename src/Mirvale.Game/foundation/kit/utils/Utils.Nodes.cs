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

    /// <summary>The children in order; with <paramref name="all"/>, each followed by its own descendants.</summary>
    public static IEnumerable<Node> AllChild(this Node node, bool all = true) =>
        all ? node.SelfAndDescendants().Skip(1) : node.Children;

    public static IEnumerable<Node> AndAllChild(this Node node, bool all = true) => node.AllChild(all).Prepend(node);

    /// <summary>The descendant at a path with either kind of slash. A path without names leads nowhere.</summary>
    public static Node? GetChildByPath(this Node? node, string path)
    {
        var found = node.OrNull();
        foreach (var name in path.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries)) found = found?.Find(name);
        return found == node ? null : found;
    }

    public static RectNode? rect(this Node node) => node as RectNode;
}
