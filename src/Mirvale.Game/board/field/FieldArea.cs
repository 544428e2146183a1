namespace Mirvale.Board;

/// <summary>Marks the rectangle of the screen that the camera fits the board into.</summary>
public sealed class FieldArea : Component
{
    public static FieldArea? main { get => field.OrNull(); private set; }

    /// <summary>The area's offset from its anchor, in the units of its canvas.</summary>
    public static Vector2 position { get; private set; }

    public static Vector2 size { get; private set; }

    /// <summary>The size of the rectangle that the area lies in.</summary>
    public static Vector2 screen_size { get; private set; }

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
