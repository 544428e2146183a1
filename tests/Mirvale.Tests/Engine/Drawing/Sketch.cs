using SkiaSharp;

namespace Mirvale.Tests.Engine;

/// <summary>Small art and scenes whose pixels are known. On the test screen a canvas unit is half a pixel.</summary>
internal static class Sketch
{
    public static Sprite Drawn(string body, string root = "") => Sprite.FromSvg(
        "sketch", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100' {root}>{body}</svg>");

    public static Sprite Square(string color = "#FFF") => Drawn($"<rect width='100' height='100' fill='{color}'/>");

    public static RectNode Box(float width, float height, params Component[] components) =>
        new RectNode("Box").Sized(width, height).With(components);

    public static TestGame OnCanvas(params Node[] nodes) =>
        TestGame.Showing(() => [Canvas.Create("Canvas", default).Holding(nodes)]);

    /// <summary>The pixel at a point in canvas units from the centre of the screen.</summary>
    public static SKColor At(this SKBitmap picture, float x, float y) =>
        picture.GetPixel((int)(picture.Width / 2 + x / 2), (int)(picture.Height / 2 - y / 2));

    /// <summary>Steps and draws as a window would, and gives the last frame.</summary>
    public static SKBitmap Film(this TestGame game, int frames, Action<int>? eachFrame = null)
    {
        var picture = new SKBitmap(game.App.Viewport.WindowWidth, game.App.Viewport.WindowHeight);
        using var canvas = new SKCanvas(picture);
        for (var frame = 0; frame < frames; frame++)
        {
            eachFrame?.Invoke(frame);
            game.Step();
            game.App.Draw(canvas);
        }
        return picture;
    }
}
