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
/// static classes (<see cref="Time"/>, <see cref="Scenes"/>, <see cref="Input"/> and so on), which all lead here.
/// </summary>
public sealed partial class App : IDisposable
{
    private static App? s_current;

    private readonly GameDefinition _game;

    /// <summary>Boots the game into its first scene. A process runs one app at a time.</summary>
    public App(IHost host, GameDefinition game, int windowWidth, int windowHeight)
    {
        if (s_current is not null) throw new InvalidOperationException("Close the running app first.");

        Host = host;
        _game = game;
        GameRng = new Rng(host.Seed);
        LooksRng = new Rng(~host.Seed);
        Input = new InputState(this);
        Log = new LogBook(host);
        Audio = new AudioMixer(host.Content);
        Viewport = Viewport.Fit(windowWidth, windowHeight);
        if (host.KeepsRasters) Rasters.Kept = new KeptRasters(host);
        Rasters.Budget = RasterCache.BudgetFor(Viewport.Width * Viewport.Height);
        Foreground = new World(game.Scenes);
        s_current = this;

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

    internal static App Current => s_current ?? throw new InvalidOperationException("No app is running.");

    internal RunningRequests WebRequests { get; } = new();
    internal BundleStore BundleStore => field ??= new BundleStore(Host.Data);
    internal List<Bundle> Bundles { get; } = [];
    internal Rng GameRng { get; }
    internal Rng LooksRng { get; }
    internal PreferenceStore Preferences { get; }

    /// <summary>Runs one frame of 1/60 s. Nothing happens while the window is in the background.</summary>
    public void Step()
    {
        if (!HasFocus) return;
        WebRequests.Publish();
        BundleStore.Publish();
        Input.BeginFrame();
        Foreground.Step();
        SwitchWorlds();
        Audio.Update(Foreground);
        Preferences.Commit();
        EndDrawingStep();
    }

    public void Resize(int windowWidth, int windowHeight)
    {
        Viewport = Viewport.Fit(windowWidth, windowHeight);
        Rasters.Budget = RasterCache.BudgetFor(Viewport.Width * Viewport.Height);
        foreach (var world in _suspended) world.Arrange();
        Foreground.Arrange();
    }

    public void Dispose()
    {
        if (s_current != this) return;
        while (_suspended.Count > 0) DropForeground();
        Foreground.Broadcast(Hook.Quit);
        Foreground.Scenes.Close();
        Preferences.Flush();
        WebRequests.AbortAll();
        BundleStore.AbortAll();
        ReleaseDrawing();
        s_current = null;
    }
}
