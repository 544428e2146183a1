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
}
