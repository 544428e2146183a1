namespace Mirvale.Engine;

/// <summary>A world's loaded scenes and the changes that wait for the end of the frame.</summary>
internal sealed class SceneStack(World world, IEnumerable<SceneDefinition> catalogue)
{
    private readonly Dictionary<string, SceneDefinition> _catalogue = catalogue.ToDictionary(scene => scene.Name);
    private readonly Queue<Action> _changes = [];
    private SceneLoad? _backgroundLoad;
    private int _waitingLoadsAlone;

    /// <summary>Holds the nodes that outlive scenes.</summary>
    public Scene Lasting { get; } = new("Lasting", world);

    public List<Scene> Loaded { get; } = [];
    public Scene Active => Loaded.Count > 0 ? Loaded[0] : Lasting;
    public double LoadedAt { get; private set; }
    public Signal<Scene> Opened { get; } = new();

    /// <summary>From the moment another scene is asked for in place of all, until it has been built.</summary>
    public bool IsChanging => _waitingLoadsAlone > 0 || _backgroundLoad is not null;

    /// <summary>Whether a scene of the game, or of a loaded bundle, has that name.</summary>
    public bool Knows(string name) => _catalogue.ContainsKey(name) || Bundle.FindScene(name) is not null;

    public void Load(string name, bool alone)
    {
        var definition = Request(name);
        if (alone) _waitingLoadsAlone++;
        _changes.Enqueue(() =>
        {
            if (alone) _waitingLoadsAlone--;
            Open(definition, alone);
        });
    }

    public SceneLoad LoadInBackground(string name) => _backgroundLoad = new SceneLoad(Request(name));

    public void Unload(string name) => _changes.Enqueue(() =>
    {
        if (Loaded.Count < 2 || Loaded.Find(scene => scene.Name == name) is not { } scene) return;
        Loaded.Remove(scene);
        scene.DestroyAll();
    });

    /// <summary>Carries out what was asked for so far; what the new scenes ask for waits for the next frame.</summary>
    public void ApplyChanges()
    {
        for (var asked = _changes.Count; asked > 0; asked--) Log.Guard(_changes.Dequeue(), "a change of scene");
        if (_backgroundLoad is { } load && load.Advance()) Activate(load);
    }

    public IEnumerable<Node> Roots() => Loaded.Append(Lasting).SelectMany(scene => scene.RootList);

    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots())
            if (includeInactive || root.Active) root.Collect(found, includeInactive);
        return found;
    }

    public void Close()
    {
        CloseLoaded();
        Lasting.DestroyAll();
    }

    private SceneDefinition Request(string name)
    {
        var scene = _catalogue.GetValueOrDefault(name) ?? Bundle.FindScene(name)
            ?? throw new ArgumentException($"There is no scene named \"{name}\".");
        Preload.Art(scene.Art);
        return scene;
    }

    private void Activate(SceneLoad load) => Log.Guard(() => Open(load.Scene, alone: true), "a change of scene");

    private void Open(SceneDefinition definition, bool alone)
    {
        if (alone)
        {
            _backgroundLoad = null;
            CloseLoaded();
            LoadedAt = world.Clock.Now;
        }

        var scene = new Scene(definition.Name, world);
        Loaded.Add(scene);
        scene.Add(definition.Build());
        Opened.Invoke(scene);
    }

    private void CloseLoaded()
    {
        while (Loaded.Count > 0)
        {
            Loaded[^1].DestroyAll();
            Loaded.RemoveAt(Loaded.Count - 1);
        }
    }
}
