namespace Mirvale.Engine;

/// <summary>What a game tells the engine about itself. The first scene is the one it starts in.</summary>
public sealed record GameDefinition(IReadOnlyList<SceneDefinition> Scenes)
{
    /// <summary>Runs at every boot, before any scene is built.</summary>
    public Action? BeforeFirstScene { get; init; }

    /// <summary>Runs once, when the first scene's objects have been created.</summary>
    public Action? AfterFirstScene { get; init; }

    /// <summary>A seamless tile for the parts of the window that the game does not fill.</summary>
    public Sprite? SideBarTile { get; init; }
}

/// <summary>
/// One run of a game, as its host sees it: the host feeds it input, steps it and has it draw. Game code uses the
/// static classes (<see cref="Time"/>, <see cref="Scenes"/>, <see cref="Input"/> and so on) and the game's own
/// statics, which all lead to the app that runs on the calling thread. A process may run many apps at once, each on
/// a thread of its own; what one holds, another never sees.
/// </summary>
public sealed partial class App : IDisposable
{
    // Read on every call into the game, so it is a field of the thread. It follows the flow of control as well: code
    // that goes on after an await on another thread finds the app that it left, and a thread that takes up other work
    // loses it. The engine starts its workers without that flow, so that none of them can reach an app.
    [ThreadStatic] private static App? t_current;

    private static readonly AsyncLocal<App?> s_flowing = new(change =>
    {
        if (change.ThreadContextChanged) t_current = change.CurrentValue;
    });

    private bool _isDisposed;

    private readonly GameDefinition _game;

    /// <summary>Boots the game into its first scene. A thread runs one app at a time.</summary>
    public App(IHost host, GameDefinition game, int windowWidth, int windowHeight)
    {
        if (t_current is { _isDisposed: false }) throw new InvalidOperationException("Close the running app first.");

        Host = host;
        _game = game;
        GameRng = new Rng(host.Seed);
        LooksRng = new Rng(~host.Seed);
        Input = new InputState(this);
        Log = new LogBook(host);
        Audio = new AudioMixer(host.Content);
        Viewport = Viewport.Fit(windowWidth, windowHeight);
        if (host.KeepsRasters) Rasters.Kept = new KeptRasters(host, () => _steps);
        Rasters.Budget = RasterCache.BudgetFor(Viewport.Width * Viewport.Height);
        Foreground = new World(game.Scenes);
        Enter();

        Preferences = new PreferenceStore(host);
        game.BeforeFirstScene?.Invoke();
        Foreground.Scenes.Load(game.Scenes[0].Name, alone: true);
        Foreground.Scenes.ApplyChanges();
        if (game.AfterFirstScene is { } startUp) Engine.Log.Guard(startUp, "the start-up steps");
        Foreground.Settle();
    }

    public IHost Host { get; }
    public InputState Input { get; }
    public LogBook Log { get; }
    public AudioMixer Audio { get; }
    public Viewport Viewport { get; private set; }

    /// <summary>The name of the scene in front, below those loaded over it.</summary>
    public string SceneName => Foreground.Scenes.Active.Name;

    /// <summary>Whether a scene has been asked for in place of the one in front and is not built yet.</summary>
    public bool IsChangingScene => Foreground.Scenes.IsChanging;

    /// <summary>Set when the game has asked to close; the host then disposes of the app.</summary>
    public bool QuitRequested { get; internal set; }

    internal static App Current =>
        t_current ?? throw new InvalidOperationException("No app is running on this thread.");

    /// <summary>The values of the app-bound statics, by their places; see <see cref="AppLocal{T}"/>.</summary>
    internal object?[] Locals { get; private set; } = new object?[AppLocals.Count];

    internal RunningRequests WebRequests { get; } = new();
    internal BundleStore BundleStore => field ??= new BundleStore(Host.Data);
    internal List<Bundle> Bundles { get; } = [];
    internal Rng GameRng { get; }
    internal Rng LooksRng { get; }
    internal PreferenceStore Preferences { get; }

    /// <summary>Runs one frame of 1/60 s. Nothing happens while the window is in the background.</summary>
    public void Step()
    {
        Enter();
        if (!HasFocus) return;
        using (ArtMemory.InUse())
        {
            WebRequests.Publish();
            BundleStore.Publish();
            Input.BeginFrame();
            Foreground.Step();
            SwitchWorlds();
            Audio.Update(Foreground);
            Preferences.Commit();
        }
        EndDrawingStep();
    }

    public void Resize(int windowWidth, int windowHeight)
    {
        Enter();
        Viewport = Viewport.Fit(windowWidth, windowHeight);
        Rasters.Budget = RasterCache.BudgetFor(Viewport.Width * Viewport.Height);
        foreach (var world in _suspended) world.Arrange();
        Foreground.Arrange();
    }

    /// <summary>
    /// Makes this the app that game code on the calling thread reaches, until another is entered there. Stepping,
    /// drawing and closing enter by themselves; a host calls it before it reaches the game in any other way from a
    /// thread that may have run another app.
    /// </summary>
    public void Enter()
    {
        if (t_current == this) return;
        if (_isDisposed) throw new ObjectDisposedException(nameof(App));
        t_current = this;
        s_flowing.Value = this;
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        Enter();
        while (_suspended.Count > 0) DropForeground();
        Foreground.Broadcast(Hook.Quit);
        Foreground.Scenes.Close();
        Preferences.Flush();
        WebRequests.AbortAll();
        BundleStore.AbortAll();
        ReleaseDrawing();
        _isDisposed = true;
        t_current = null;
        s_flowing.Value = null;
    }

    internal void SetLocal(int index, object value)
    {
        if (index >= Locals.Length)
        {
            var grown = Locals;
            Array.Resize(ref grown, Math.Max(AppLocals.Count, index + 1));
            Locals = grown;
        }
        Locals[index] = value;
    }
}
