namespace Mirvale.Engine;

/// <summary>
/// The top of an interface. It keeps its <see cref="RectNode"/> pinned over the camera's view, at least
/// 1080 by 1920 units large and longer on one side when the screen has another shape. The interface thus has real
/// world positions, and things can fly between it and the board. Put it at the top of a scene.
/// </summary>
public sealed class Canvas : SortingGroup
{
    public static Vector2 ReferenceSize => new(1080, 1920);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>A dormant node with a canvas on it.</summary>
    public static RectNode Create(string name, Sorting sorting) =>
        new RectNode(name).Sized(ReferenceSize.X, ReferenceSize.Y).With(new Canvas { Sorting = sorting });

    internal void Fit()
    {
        var view = View.Of(World);
        PixelsPerUnit = MathF.Min(view.ScreenSize.X / ReferenceSize.X, view.ScreenSize.Y / ReferenceSize.Y);

        var node = (RectNode)Node;
        node.Size = view.ScreenSize / PixelsPerUnit;
        node.Position = view.Center;
        node.LocalScale = new Vector2(PixelsPerUnit / view.PixelsPerUnit);
    }

    protected override void OnCreate() => Fit();

    protected override void OnEnable()
    {
        World.Canvases.Add(this);
        Fit();
    }

    protected override void OnDisable() => World.Canvases.Remove(this);
}
