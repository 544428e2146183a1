namespace Mirvale.Engine;

/// <summary>
/// An object in the scene tree: a name, a place, children and components. A new node is dormant: none of its
/// components hears anything until it is spawned or put under a node of a running scene.
/// </summary>
public partial class Node(string name) : IMortal
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The template that built this node, if one did.</summary>
    public Template? Template { get; internal set; }

    /// <summary>The scene that the node is in; null while it is dormant.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The node's own switch. Switching it off also stops the routines of everything below it.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value) return;
            _active = value;
            Parent?.MarkShapeChanged();
            RefreshActivity();
        }
    }

    /// <summary>True when the node is in a scene, and it and all its ancestors are switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Fades the node together with everything below it.</summary>
    public float Opacity { get; set; } = 1;

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the parent's children. Inside a sorting group, later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.MarkShapeChanged();
        }
    }

    internal List<Node> ChildList => _children;
    internal List<Component> ComponentList => _components;

    /// <summary>Grows whenever the node's rectangle changes, or the number, order or rectangles of its children.</summary>
    internal int ShapeVersion { get; private set; }

    private List<Node>? Siblings => Parent?._children ?? Scene?.RootList;

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (IsActiveInScene)
        {
            component.Create();
            component.RefreshActivity();
        }
        return component;
    }

    /// <summary>Puts a node under this one, keeping its local placement.</summary>
    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the node under another one, or with null to the top of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed || parent == Parent) return;
        if (parent is { IsDestroyed: true })
            throw new InvalidOperationException($"{this} cannot go under the destroyed node {parent}.");
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{this} cannot go under itself.");

        var placement = keepWorldPlacement ? (Position, Rotation, Scale) : default;
        MoveTo(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPlacement) (Position, Rotation, Scale) = placement;
        RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Lifts the node out of its scene, so that it lives until the app closes.</summary>
    public void KeepAcrossScenes()
    {
        MoveTo(null, (Scene?.World ?? World.Current).Scenes.Lasting);
        RefreshActivity();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Relinks the node without waking it, so that a whole scene can be in place before any of it wakes.</summary>
    internal void MoveTo(Node? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent?.MarkShapeChanged();
        Parent = parent;
        Parent?.MarkShapeChanged();
        if (scene != Scene) AssignScene(scene);
        Siblings?.Add(this);
        OnParentChanged();
    }

    internal void MarkShapeChanged() => ShapeVersion++;

    private void AssignScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children) child.AssignScene(scene);
    }
}
