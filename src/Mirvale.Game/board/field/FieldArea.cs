namespace Mirvale.Board;

/// <summary>Marks the rectangle of the screen that the camera fits the board into.</summary>
public sealed class FieldArea : Component
{
    public static FieldArea? main { get => s_main.Value.OrNull(); private set => s_main.Value = value; }
    private static readonly AppLocal<FieldArea?> s_main = new();

    /// <summary>The area's offset from its anchor, in the units of its canvas.</summary>
    public static Vector2 position { get => s_position.Value; private set => s_position.Value = value; }
    private static readonly AppLocal<Vector2> s_position = new();

    public static Vector2 size { get => s_size.Value; private set => s_size.Value = value; }
    private static readonly AppLocal<Vector2> s_size = new();

    /// <summary>The size of the rectangle that the area lies in.</summary>
    public static Vector2 screen_size { get => s_screen_size.Value; private set => s_screen_size.Value = value; }
    private static readonly AppLocal<Vector2> s_screen_size = new();

    private RectNode rect => (RectNode)Node;

    public static void UpdateParameters()
    {
        if (main?.rect is not { Parent: RectNode screen } area) return;
        position = area.AnchoredPosition;
        size = area.Rect.Size;
        screen_size = screen.Rect.Size;
    }

    protected override void OnCreate() => Node.Get<Renderer>()?.Enabled = false;

    protected override void OnEnable()
    {
        main = this;
        UpdateParameters();
        GameCamera.instance?.OnScreenResize();
    }
}
