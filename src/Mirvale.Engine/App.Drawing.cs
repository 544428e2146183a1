using SkiaSharp;

namespace Mirvale.Engine;

public sealed partial class App
{
    // A drawing that comes this many steps after the last one is not part of a moving picture.
    private const int StepsBetweenStills = 30;

    private readonly DrawList _drawList = new();
    private readonly Painter _painter = new();
    private readonly SideBars _sideBars = new();
    private long? _lastDrawnFrame;
    private int _stepsSinceDrawn;

    /// <summary>The sprites whose faults have been logged.</summary>
    internal HashSet<Sprite> FaultyArt { get; } = [];

    internal ArtLoader ArtLoader { get; } = new();
    internal RasterCache Rasters => _painter.Rasters;

    /// <summary>
    /// Draws the whole window as the next frame. Drawing never changes the game, so a host may skip it.
    /// </summary>
    public void Draw(SKCanvas canvas)
    {
        var frame = Foreground.Clock.Frame;
        DrawWindow(canvas, isStill: _lastDrawnFrame is not { } last || frame - last >= StepsBetweenStills);
        _lastDrawnFrame = frame;
    }

    /// <summary>Draws the whole window as a picture of its own, in which even what is being scaled is exact.</summary>
    public void DrawStill(SKCanvas canvas) => DrawWindow(canvas, isStill: true);

    /// <summary>Draws the viewport alone, with its top left at the origin of the canvas.</summary>
    internal void DrawScreen(SKCanvas canvas, bool isStill)
    {
        _stepsSinceDrawn = 0;
        ArtLoader.Pump(Rasters);
        canvas.ClipRect(SKRect.Create(Viewport.Width, Viewport.Height));
        _painter.BeginFrame(canvas, new Vector2(Viewport.Width, Viewport.Height), isStill);
        foreach (var world in _suspended) Draw(world);
        Draw(Foreground);
        _painter.EndFrame();
    }

    private void DrawWindow(SKCanvas canvas, bool isStill)
    {
        _sideBars.Draw(canvas, Viewport, _game.SideBarTile);
        canvas.Save();
        canvas.Translate(Viewport.X, Viewport.Y);
        DrawScreen(canvas, isStill);
        canvas.Restore();
    }

    private void Draw(World world)
    {
        _drawList.Build(world);
        _painter.Paint(_drawList, View.Of(world));
    }

    /// <summary>
    /// A head start on art is only of use to a host that draws. One that has not drawn for a while, such as a bot
    /// without a window, would otherwise keep every request, and with them the art of every scene it went through.
    /// Parsed drawings are kept within their budget either way.
    /// </summary>
    private void EndDrawingStep()
    {
        if (++_stepsSinceDrawn > StepsBetweenStills) ArtLoader.Forget();
        ArtMemory.EndFrame(workersIdle: ArtLoader.Work.IsCompleted);
    }

    private void ReleaseDrawing()
    {
        ArtLoader.Dispose();
        _painter.Release();
        _sideBars.Dispose();
    }
}
