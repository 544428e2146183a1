namespace Mirvale.Home;

/// <summary>
/// Keeps a node where a cat stands, as the cat's sibling: it is then drawn in front of the cat, stays when the cat is
/// hidden, and goes when the cat is destroyed.
/// </summary>
public sealed class Companion(Node cat) : Component
{
    protected override void OnLateUpdate()
    {
        if (cat.IsDestroyed)
        {
            Node.Destroy();
            return;
        }
        if (Node.Parent != cat.Parent) Node.SetParent(cat.Parent);
        Node.LocalPosition = cat.LocalPosition;
    }
}
