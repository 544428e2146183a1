namespace Mirvale.Engine;

/// <summary>How to make a scene: its name and a function that builds its top-level nodes, still dormant.</summary>
public sealed record SceneDefinition(string Name, Func<Node[]> Build)
{
    /// <summary>Names or folders of art to parse on other threads from the moment the scene is asked for.</summary>
    public IReadOnlyList<string> Art { get; init; } = [];
}

/// <summary>A loaded scene.</summary>
public sealed class Scene
{
    internal Scene(string name, World world) => (Name, World) = (name, world);

    public string Name { get; }
    public IReadOnlyList<Node> Roots => RootList;

    internal World World { get; }
    internal List<Node> RootList { get; } = [];

    /// <summary>Puts nodes at the top of the scene. All of them are in place before any wakes.</summary>
    public void Add(params ReadOnlySpan<Node> roots)
    {
        foreach (var root in roots) root.MoveTo(null, this);
        Node.RefreshActivity(roots);
    }

    internal void DestroyAll()
    {
        // Everything falls silent first, so that no goodbye finds half of the scene gone.
        foreach (var root in RootList.ToArray()) root.Active = false;
        while (RootList.Count > 0) RootList[0].DestroyNow();
    }
}
