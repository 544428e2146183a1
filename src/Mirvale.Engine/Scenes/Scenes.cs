namespace Mirvale.Engine;

/// <summary>Loads, unloads and searches scenes. Changes take effect at the end of the frame, in the order asked.</summary>
public static class Scenes
{
    /// <summary>The scene that was last loaded alone. Nodes spawned without a parent go into it.</summary>
    public static Scene Active => Stack.Active;

    /// <summary>The active scene, then those loaded on top of it.</summary>
    public static IReadOnlyList<Scene> Loaded => Stack.Loaded;

    /// <summary>The top-level nodes of every scene, and those kept across scenes.</summary>
    public static IEnumerable<Node> Roots => Stack.Roots();

    /// <summary>Raised when a scene has been loaded, alone or on top, and its nodes are awake.</summary>
    public static Signal<Scene> Opened => Stack.Opened;

    private static SceneStack Stack => World.Current.Scenes;

    /// <summary>Replaces every loaded scene.</summary>
    public static void Load(string name) => Stack.Load(name, alone: true);

    public static void LoadOnTop(string name) => Stack.Load(name, alone: false);

    /// <summary>Prepares a scene that replaces every loaded one once <see cref="SceneLoad.AllowActivation"/> is set.</summary>
    public static SceneLoad LoadInBackground(string name) => Stack.LoadInBackground(name);

    /// <summary>Closes a scene. The last loaded scene stays until another one replaces it.</summary>
    public static void Unload(string name) => Stack.Unload(name);

    public static bool IsLoaded(string name) => Loaded.Any(scene => scene.Name == name);

    public static bool CanLoad(string name) => Stack.Knows(name);

    /// <summary>The first active node of that name in any scene. This walks the tree: not for every frame.</summary>
    public static Node? FindNode(string name) => Stack.Roots()
        .SelectMany(root => root.SelfAndDescendants())
        .FirstOrDefault(node => node.IsActiveInScene && node.Name == name);

    /// <summary>
    /// The active nodes of a name, or whose path ends in one such as "Pause/Close". Switched-off branches are not
    /// entered, which keeps a search that repeats every frame cheap.
    /// </summary>
    public static List<Node> FindActive(string nameOrPath)
    {
        List<Node> found = [];
        var ownName = nameOrPath[(nameOrPath.LastIndexOf('/') + 1)..];
        foreach (var root in Stack.Roots()) Search(root);
        return found;

        void Search(Node node)
        {
            if (!node.IsActiveInScene) return;
            if (node.Name == nameOrPath
                || node.Name == ownName && $"/{node}".EndsWith($"/{nameOrPath}", StringComparison.Ordinal))
                found.Add(node);
            for (var i = 0; i < node.Children.Count; i++) Search(node.Children[i]);
        }
    }

    /// <summary>The middle of what a node shows, in the world: its collider's centre, or its rectangle's.</summary>
    public static Vector2 CenterOf(Node node) => node.LocalToWorld(
        node.Get<Collider>()?.Offset ?? (node as RectNode)?.Rect.Center ?? Vector2.Zero);

    /// <summary>The first such component on an active node. This walks the tree: not for every frame.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => Stack.FindAll<T>(includeInactive);
}
