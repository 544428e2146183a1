using SkiaSharp;

namespace Mirvale.Desktop;

/// <summary>A way of getting pictures into a window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>The canvas for the next picture, or null while the window has nothing to draw on.</summary>
    SKCanvas? BeginFrame(WindowSize pixels);

    void EndFrame();
}
