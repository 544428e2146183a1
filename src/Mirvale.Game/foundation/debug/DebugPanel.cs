/*
 * Keeps the developer panel's state and its static entry points. Log and AddDelegate find the
 * panel through main, look up the line or button in a shared dictionary, and have the panel
 * register it on first use. Calls made before OnCreate has set main are dropped, not queued, so
 * the panel must exist before its users register. OnUpdate adds the panel's own System lines, and
 * OnDestroy empties the dictionaries.
 */
namespace Mirvale.Foundation;

/// <summary>
/// The developer's overlay: live lines of text sorted into categories, and buttons that other parts register to
/// change the game while it is tried out. Without a panel in the scene, logging and registering do nothing.
/// </summary>
public sealed partial class DebugPanel : Component
{
    public const string delegatesCategory = "Delegates";

    private const string NoCategory = "N/A";

    public static readonly Color systemColor = new(0.4f, 1, 0.6f);
    public static readonly Color warningColor = new(0.9f, 0.9f, 0.4f);
    public static readonly Color errorColor = new(1, 0.4f, 0.4f);

    public static Dictionary<string, Category> categories => s_categories.Value;
    private static readonly AppLocal<Dictionary<string, Category>> s_categories = new(() => []);
    /// <summary>
    /// Keyed by name and category joined with an underscore, such as "FPS_System", so one name can
    /// have a line in each of several categories.
    /// </summary>
    public static Dictionary<string, Message> messages => s_messages.Value;
    private static readonly AppLocal<Dictionary<string, Message>> s_messages = new(() => []);
    /// <summary>
    /// Keyed by name alone, which is how two actions of the same name come to share a button.
    /// </summary>
    public static Dictionary<string, Button> buttons => s_buttons.Value;
    private static readonly AppLocal<Dictionary<string, Button>> s_buttons = new(() => []);

    public bool lockOnStart { get; init; }
    public bool ignoreDefLogOnStart { get; init; }
    public bool hideNewCategories { get; init; }
    public bool ignoreDefLog { get; private set; }
    public bool locked { get; private set; }

    public required Func<string, Color, RectNode> textItemTemplate { get; init; }
    public required Func<string, Action, RectNode> buttonItemTemplate { get; init; }
    public required Func<string, Action, RectNode> categoryItemTemplate { get; init; }

    public required Node logContent { get; init; }
    public required Node buttonContent { get; init; }
    public required Node categoryContent { get; init; }
    public required Node controlPanel { get; init; }
    public required Button lockButton { get; init; }
    public required Button unlockButton { get; init; }
    public required Button clearButton { get; init; }
    public required Button deflogButton { get; init; }
    public required Button showAllButton { get; init; }
    public required Button hideAllButton { get; init; }
    public required Button closeButton { get; init; }

    /// <summary>The part that fades and lets touches through when the panel is locked.</summary>
    public required RectNode group { get; init; }

    public required Node unlockPanel { get; init; }
    public float fpsUpdateDelay { get; init; } = 1;

    public float fpsTime { get; private set; }
    public int FPSCounter { get; private set; }

    /// <summary>The panel created last, while it lives.</summary>
    public static DebugPanel? main { get => s_main.Value.OrNull(); private set => s_main.Value = value; }
    private static readonly AppLocal<DebugPanel?> s_main = new();

    public static bool isActive => main is { } panel && panel.group.IsActiveInScene;

    /// <summary>
    /// Log("FPS", "System", 60) shows "FPS: 60". A null value leaves the text after the colon
    /// empty. The line is stored even while its category or the whole panel is hidden, and shows
    /// its latest text once they return.
    /// </summary>
    public static void Log(string name, string category, object? value)
    {
        if (main is not { } panel) return;
        var key = name + "_" + category;
        if (!messages.TryGetValue(key, out var message)) message = panel.RegisterNewMessage(name, category);
        message.text = $"{value}";
        message.Update();
    }

    public static void Log(string name, object? value) => Log(name, NoCategory, value);

    public static void Log(string name, string category, string details, object? value)
    {
        // Unlike the shorter forms, a null value writes nothing here, so an existing line keeps
        // its old text.
        if (value is not null) Log(name, category, $"{value}\n{details}");
    }

    /// <summary>A second action under the same name joins the first on its button, and one click runs both.</summary>
    public static void AddDelegate(string name, Action action)
    {
        if (main is not { } panel) return;
        if (!buttons.TryGetValue(name, out var button)) button = panel.RegisterNewDelegate(name);
        button.Clicked.AddListener(action);
    }

    /// <summary>Removes every line; the categories and the buttons stay.</summary>
    public static void Clear()
    {
        // The nodes go first, while the dictionary still leads to them. Emptying it then makes the
        // next Log of the same name build a new line instead of writing to a destroyed label.
        foreach (var message in messages.Values) message.display.Node.Destroy();
        messages.Clear();
    }

    protected override void OnCreate()
    {
        main = this;
        group.Active = true;
        unlockPanel.Active = true;
        BindControls();
        PaintEngineLogButton();
        if (lockOnStart) Lock();
        // ignoreDefLog starts out false, so this single toggle turns it on and repaints the
        // button.
        if (ignoreDefLogOnStart) ToggleEngineLog();
        // The full name is needed because plain Log means this class's own methods. Listening
        // starts last, once main is set and the controls are ready.
        Mirvale.Engine.Log.Written.AddListener(OnEngineLog);
    }

    protected override void OnUpdate()
    {
        // Checked before the isActive test, or a hidden panel could never be brought back by the
        // key.
        if (Input.DevKeyPressed(Key.F1)) group.Active = !group.Active;
        if (!isActive) return;

        FPSCounter++;
        // Waits until more than fpsUpdateDelay has passed, then divides by the time that really
        // went by: 60 frames between 10.0 and 11.02 seconds give 60 / 1.02 = 58.8, shown as 59.
        if (fpsTime + fpsUpdateDelay >= Time.Real) return;
        Log("FPS", "System", (int)MathF.Round(FPSCounter / (Time.Real - fpsTime)));
        fpsTime = Time.Real;
        FPSCounter = 0;
        // Rewritten with each reading, so the line returns by itself after Clear.
        Log("DeviceID", "System", Device.Info.UniqueId);
    }

    /// <summary>
    /// The dictionaries are static and outlive the panel. Left filled, they would hand the next
    /// panel entries whose nodes went with this one.
    /// </summary>
    protected override void OnDestroy()
    {
        Mirvale.Engine.Log.Written.RemoveListener(OnEngineLog);
        buttons.Clear();
        messages.Clear();
        categories.Clear();
    }

    /// <summary>
    /// Colours both a category's lines and its button. The match is exact, and other names, such as
    /// "Log" or "N/A", come out white.
    /// </summary>
    private static Color ColorOf(string category) => category switch
    {
        "System" => systemColor,
        "Warning" => warningColor,
        "Error" => errorColor,
        _ => Color.White,
    };
}
