namespace Mirvale.Engine;

/// <summary>
/// A set of scenes with its own clock. The game is one world; whatever <see cref="Outside"/> shows is another.
/// <para>
/// A component's life: <c>OnCreate</c> when its node is first active in a scene, then <c>OnEnable</c>, then
/// <c>OnStart</c> before its first update, and at the end <c>OnDisable</c> and <c>OnDestroy</c>. Of the nodes that
/// wake together (a scene, a spawned template), all are created, parents first, before any is enabled or started.
/// </para>
/// <para>A frame runs in the order of <see cref="Step"/>.</para>
/// </summary>
internal sealed class World
{
    private readonly UpdateList _updates = new(Hook.Update);
    private readonly UpdateList _lateUpdates = new(Hook.LateUpdate);
    private readonly Queue<Component> _toStart = [];
    private readonly Queue<IMortal> _toDestroy = [];

    public World(IEnumerable<SceneDefinition> scenes)
    {
        Routines = new RoutineRunner(Clock);
        Calls = new DelayedCalls(Clock);
        Animations = new AnimationRunner(Clock);
        Scenes = new SceneStack(this, scenes);
        Pointer = new PointerRouter(this);
    }

    /// <summary>The world whose code is running.</summary>
    public static World Current => App.Current.Foreground;

    public FrameClock Clock { get; } = new();
    public RoutineRunner Routines { get; }
    public DelayedCalls Calls { get; }
    public AnimationRunner Animations { get; }
    public SceneStack Scenes { get; }
    public List<Camera> Cameras { get; } = [];
    public List<Canvas> Canvases { get; } = [];
    public List<Collider> Colliders { get; } = [];
    public LayoutRunner Layouts { get; } = new();
    public PointerRouter Pointer { get; }

    /// <summary>The components that have a per-frame or a late hook.</summary>
    public int UpdateCount => _updates.Count + _lateUpdates.Count;

    public void Step()
    {
        Clock.Advance();
        Pointer.Route(App.Current.Input);

        StartNewcomers();
        _updates.Run();
        Calls.RunDue();
        Routines.Resume();
        Animations.Run();

        StartNewcomers();
        _lateUpdates.Run();

        Settle();
        Routines.EndFrame();
    }

    /// <summary>Destroys, changes scenes, starts the newcomers and lays out, so that the frame can be drawn.</summary>
    public void Settle()
    {
        DestroyRequested();
        Scenes.ApplyChanges();
        StartNewcomers();
        DestroyRequested();
        Arrange();
    }

    /// <summary>Fits the canvases to the camera and the screen, then lays out the groups that changed.</summary>
    public void Arrange()
    {
        foreach (var canvas in Canvases) canvas.Fit();
        Layouts.Run();
    }

    public void Broadcast(Hook hook)
    {
        foreach (var component in Scenes.FindAll<Component>(includeInactive: false))
            if (component.IsRunning) component.Run(hook);
    }

    public void Enlist(Component component)
    {
        var (update, lateUpdate) = component.FrameHooks;
        if (update) _updates.Add(component);
        if (lateUpdate) _lateUpdates.Add(component);
        if (!component.HasStarted) _toStart.Enqueue(component);
    }

    public void Delist(Component component)
    {
        _updates.Remove(component);
        _lateUpdates.Remove(component);
    }

    public void DestroyLater(IMortal nodeOrComponent) => _toDestroy.Enqueue(nodeOrComponent);

    private void StartNewcomers()
    {
        while (_toStart.TryDequeue(out var component)) component.StartOnce();
    }

    private void DestroyRequested()
    {
        while (_toDestroy.TryDequeue(out var doomed))
        {
            if (doomed is Node node) node.DestroyNow();
            else if (doomed is Component component)
            {
                component.TearDown();
                component.Node.ComponentList.Remove(component);
            }
        }
    }
}
