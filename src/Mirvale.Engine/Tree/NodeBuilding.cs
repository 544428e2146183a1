namespace Mirvale.Engine;

/// <summary>The chain of calls in which scenes and templates are written. Each returns the node it was given.</summary>
public static class NodeBuilding
{
    extension<T>(T node) where T : Node
    {
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components) node.Add(component);
            return node;
        }

        /// <summary>Adds a component and names it, so that it can be wired to something else.</summary>
        public T With<TComponent>(TComponent component, out TComponent named) where TComponent : Component
        {
            named = node.Add(component);
            return node;
        }

        public T Holding(params IEnumerable<Node> children)
        {
            foreach (var child in children) child.SetParent(node);
            return node;
        }

        /// <summary>Names the node in the middle of a chain, so that it can be wired to something else.</summary>
        public T As(out T named) => named = node;

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Hidden()
        {
            node.Active = false;
            return node;
        }

        /// <summary>Sets the local position; for a <see cref="RectNode"/>, the offset from its anchor.</summary>
        public T At(float x, float y)
        {
            if (node is RectNode rect) rect.AnchoredPosition = new Vector2(x, y);
            else node.LocalPosition = new Vector2(x, y);
            return node;
        }

        public T Scaled(float factor) => node.Scaled(factor, factor);

        public T Scaled(float x, float y)
        {
            node.LocalScale = new Vector2(x, y);
            return node;
        }

        public T Turned(float degrees)
        {
            node.LocalRotation = degrees;
            return node;
        }

        public T Faded(float opacity)
        {
            node.Opacity = opacity;
            return node;
        }

        /// <summary>Brings a dormant node to life under a parent, or at the top of the active scene.</summary>
        public T Spawn(Node? parent = null)
        {
            if (parent is null) Scenes.Active.Add(node);
            else node.SetParent(parent);
            return node;
        }
    }
}
