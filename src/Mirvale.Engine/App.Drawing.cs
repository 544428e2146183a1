using SkiaSharp;

namespace Mirvale.Engine;

public sealed partial class App
{
    // A drawing that comes this many steps after the last one is not part of a moving picture.
    private const int StepsBetweenStills = 30;

    /// <summary>One for each world drawn, the suspended ones first, kept for the parts of a frame.</summary>
    private readonly List<DrawList> _drawLists = [];
    private readonly Painter _painter = new();
    private readonly SideBars _sideBars = new();
    private readonly List<SKRectI> _drawn = [];
    private long? _lastDrawnFrame;
    private int _stepsSinceDrawn;
    private long _steps;
    private SKNoDrawCanvas? _nothing;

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

    /// <summary>
    /// Draws only what differs from the last picture drawn by this method, over it, on a canvas that has kept it. A
    /// pass that draws nothing first notes what each renderer would put where, and the two pictures are compared
    /// stroke by stroke. Answers the parts of the window that were drawn, in a list that is good until the next
    /// picture, and empty if nothing had changed.
    /// </summary>
    /// <param name="isFresh">The canvas has not kept the last picture: draw it all.</param>
    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, bool isFresh)
    {
        var frame = Foreground.Clock.Frame;
        var isStill = _lastDrawnFrame is not { } last || frame - last >= StepsBetweenStills;
        _lastDrawnFrame = frame;

        Enter();
        using var drawing = ArtMemory.InUse();
        _stepsSinceDrawn = 0;
        ArtLoader.Pump(Rasters);
        var size = new Vector2(Viewport.Width, Viewport.Height);
        if (_nothing is null || (int)size.X != _nothing.DeviceClipBounds.Width
            || (int)size.Y != _nothing.DeviceClipBounds.Height)
        {
            _nothing?.Dispose();
            _nothing = new SKNoDrawCanvas(Viewport.Width, Viewport.Height);
        }
        _painter.BeginStrokes(_nothing, size, isStill);
        DrawWorlds();
        var parts = _painter.EndStrokes();
        _drawn.Clear();
        if (isFresh)
        {
            parts = [SKRectI.Create(Viewport.Width, Viewport.Height)];
            _sideBars.Draw(canvas, Viewport, _game.SideBarTile);
            _drawn.Add(SKRectI.Create(Viewport.WindowWidth, Viewport.WindowHeight));
        }
        if (parts.Count == 0)
        {
            _painter.EndUnchangedFrame();
            return _drawn;
        }

        foreach (var part in parts)
        {
            canvas.Save();
            canvas.Translate(Viewport.X, Viewport.Y);
            _painter.BeginPart(canvas, size, isStill, part);
            DrawWorlds(isListed: true);
            _painter.EndPart();
            canvas.Restore();
            if (!isFresh) _drawn.Add(SKRectI.Create(part.Left + Viewport.X, part.Top + Viewport.Y, part.Width, part.Height));
        }
        _painter.EndFrame();
        return _drawn;
    }

    /// <summary>Draws the whole window as a picture of its own, in which even what is being scaled is exact.</summary>
    public void DrawStill(SKCanvas canvas) => DrawWindow(canvas, isStill: true);

    /// <summary>Draws the viewport alone, with its top left at the origin of the canvas.</summary>
    internal void DrawScreen(SKCanvas canvas, bool isStill)
    {
        Enter();
        using var drawing = ArtMemory.InUse();
        _stepsSinceDrawn = 0;
        ArtLoader.Pump(Rasters);
        canvas.ClipRect(SKRect.Create(Viewport.Width, Viewport.Height));
        _painter.BeginFrame(canvas, new Vector2(Viewport.Width, Viewport.Height), isStill);
        DrawWorlds();
        _painter.EndFrame();
    }

    /// <param name="isListed">
    /// The worlds have not changed since their renderers were listed for this frame's strokes, so the lists stand.
    /// </param>
    private void DrawWorlds(bool isListed = false)
    {
        var index = 0;
        foreach (var world in _suspended) Draw(world, index++, isListed);
        Draw(Foreground, index, isListed);
    }

    private void DrawWindow(SKCanvas canvas, bool isStill)
    {
        _sideBars.Draw(canvas, Viewport, _game.SideBarTile);
        canvas.Save();
        canvas.Translate(Viewport.X, Viewport.Y);
        DrawScreen(canvas, isStill);
        canvas.Restore();
    }

    private void Draw(World world, int index, bool isListed)
    {
        if (index == _drawLists.Count) _drawLists.Add(new DrawList());
        var list = _drawLists[index];
        if (!isListed) list.Build(world);
        _painter.Paint(list, View.Of(world));
    }

    /// <summary>
    /// A head start on art is only of use to a host that draws. One that has not drawn for a while, such as a bot
    /// without a window, would otherwise keep every request, and with them the art of every scene it went through.
    /// Parsed drawings are kept within their budget either way.
    /// </summary>
    private void EndDrawingStep()
    {
        _steps++;
        if (++_stepsSinceDrawn > StepsBetweenStills) ArtLoader.Forget();
        ArtMemory.EndFrame();
    }

    private void ReleaseDrawing()
    {
        ArtLoader.Dispose();
        _painter.Release();
        _sideBars.Dispose();
        _nothing?.Dispose();
    }
}
