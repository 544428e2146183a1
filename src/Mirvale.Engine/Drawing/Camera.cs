namespace Mirvale.Engine;

/// <summary>Shows the world around its node. The camera that was enabled last is the one in use.</summary>
public sealed class Camera : Component
{
    /// <summary>The view of a world without a camera: 19.2 units tall, a hundredth of the reference canvas.</summary>
    public const float DefaultHalfHeight = 9.6f;

    public static Camera? Main => World.Current.Cameras is [.., var last] ? last : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float HalfHeight { get; set; } = DefaultHalfHeight;

    /// <summary>Moves the view off the node, so that a shake does not disturb whatever steers the camera.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whole pixels keep what stands still crisp, and quick to draw, while the view shakes.</summary>
    internal Vector2 OffsetInWholePixels
    {
        get
        {
            var pixel = 2 * HalfHeight / Screen.Size.Y;
            return Offset == Vector2.Zero ? Offset : Vector2.Round(Offset / pixel) * pixel;
        }
    }

    protected override void OnEnable() => World.Cameras.Add(this);

    protected override void OnDisable() => World.Cameras.Remove(this);
}

/// <summary>The mapping between a world and the screen at one moment.</summary>
internal readonly record struct View(Vector2 Center, float HalfHeight, Vector2 ScreenSize)
{
    public float PixelsPerUnit => ScreenSize.Y / (2 * HalfHeight);

    /// <summary>From the world to the pixels of a drawing surface, whose y grows downwards.</summary>
    public Matrix3x2 WorldToSurface => Matrix3x2.CreateTranslation(-Center)
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit) * Matrix3x2.CreateTranslation(ScreenSize / 2);

    public static View Of(World world) => world.Cameras is [.., var camera]
        ? new View(camera.Node.Position + camera.OffsetInWholePixels, camera.HalfHeight, Screen.Size)
        : new View(Vector2.Zero, Camera.DefaultHalfHeight, Screen.Size);

    public Vector2 ScreenToWorld(Vector2 point) => Center + (point - ScreenSize / 2) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => (point - Center) * PixelsPerUnit + ScreenSize / 2;
}
