using SkiaSharp;

namespace Mirvale.Desktop;

/// <summary>A way of getting pictures into a window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>Whether the canvas still holds the last picture when the next begins, so that a part may be redrawn.</summary>
    bool KeepsPicture { get; }

    /// <summary>Whether the canvas of the picture begun last is new, and holds no earlier picture.</summary>
    bool IsFresh { get; }

    /// <summary>The canvas for the next picture, or null while the window has nothing to draw on.</summary>
    SKCanvas? BeginFrame(WindowSize pixels);

    /// <summary>Shows the picture, of which only some parts, in window pixels, may have changed.</summary>
    void EndFrame(IReadOnlyList<SKRectI> changed);
}
