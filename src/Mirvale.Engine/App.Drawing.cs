using SkiaSharp;

namespace Mirvale.Engine;

public sealed partial class App
{
    private readonly DrawList _drawList = new();
    private readonly Painter _painter = new();

    /// <summary>Draws the whole window. Drawing never changes the game, so a host may skip it.</summary>
    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.Translate(Viewport.X, Viewport.Y);
        canvas.ClipRect(SKRect.Create(Viewport.Width, Viewport.Height));
        foreach (var world in _suspended) Draw(world, canvas);
        Draw(Foreground, canvas);
        canvas.Restore();
    }

    private void Draw(World world, SKCanvas canvas)
    {
        _drawList.Build(world);
        _painter.Paint(_drawList, canvas, View.Of(world));
    }
}
