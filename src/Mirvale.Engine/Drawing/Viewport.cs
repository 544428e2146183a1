namespace Mirvale.Engine;

/// <summary>The part of the window that the game fills, in pixels from the top left. The rest is side bars.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height, int WindowWidth, int WindowHeight)
{
    private const float Narrowest = 9f / 21;
    private const float Widest = 3f / 4;

    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * Widest)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / Narrowest)));
        return new Viewport(
            (windowWidth - width) / 2, (windowHeight - height) / 2, width, height, windowWidth, windowHeight);
    }

    public Vector2 WindowToScreen(Vector2 point) => new(point.X - X, Y + Height - point.Y);

    public Vector2 ScreenToWindow(Vector2 point) => new(point.X + X, Y + Height - point.Y);
}
