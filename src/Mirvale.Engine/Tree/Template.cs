namespace Mirvale.Engine;

/// <summary>A named recipe for a tree of nodes. A clone is the recipe run again.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name { get; } = name;

    private Node? _prototype;

    /// <summary>
    /// A copy that is never spawned, for reading what the template holds without making one. Templates are shared by
    /// the apps of a process, and a prototype is known by its identity, so the first one made is the only one.
    /// </summary>
    public Node Prototype
    {
        get
        {
            if (Volatile.Read(ref _prototype) is { } made) return made;
            var built = Build();
            return Interlocked.CompareExchange(ref _prototype, built, null) ?? built;
        }
    }

    /// <summary>A component of the <see cref="Prototype"/>, by which one template refers to another.</summary>
    public T Part<T>() where T : class => Prototype.Require<T>();

    /// <summary>A fresh, dormant copy under the template's name.</summary>
    public Node Build()
    {
        var node = build();
        node.Name = Name;
        node.Template = this;
        return node;
    }

    /// <summary>A fresh copy, alive under a parent or at the top of the active scene.</summary>
    public Node Spawn(Node? parent = null) => Build().Spawn(parent);

    public override string ToString() => Name;
}
