namespace Mirvale.Engine;

/// <summary>The game's picture, in pixels from the bottom left. Its shape is always between 9:21 and 3:4.</summary>
public static class Screen
{
    public static int Width => App.Current.Viewport.Width;
    public static int Height => App.Current.Viewport.Height;
    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>Height divided by width: 1.78 for 9:16.</summary>
    public static float Tallness => (float)Height / Width;

    /// <summary>The world point that the camera shows at a screen point.</summary>
    public static Vector2 ToWorld(Vector2 screenPoint) => View.Of(World.Current).ScreenToWorld(screenPoint);

    public static Vector2 FromWorld(Vector2 worldPoint) => View.Of(World.Current).WorldToScreen(worldPoint);
}
