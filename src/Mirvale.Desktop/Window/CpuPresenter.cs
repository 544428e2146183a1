using SkiaSharp;

namespace Mirvale.Desktop;

/// <summary>Draws straight into the window's own pixels, in their own byte order, so that nothing is copied.</summary>
internal sealed unsafe class CpuPresenter : IPresenter
{
    /// <summary>As many rectangles as are shown one by one; a picture seldom changes in more places.</summary>
    private const int MostParts = 16;

    private readonly SDL_Window* _window;
    private (nint Pixels, int Width, int Height) _target;
    private SKSurface? _surface;

    /// <summary>Stands between Skia and a window whose pixel format Skia cannot draw in.</summary>
    private SDL_Surface* _goBetween;

    public CpuPresenter(SDL_Window* window)
    {
        _window = window;

        // These two can show plain memory. Elsewhere SDL has to go through a texture.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public string Name => "the processor";

    /// <summary>SDL keeps the window's pixels from one picture to the next, until the window changes size.</summary>
    public bool KeepsPicture => true;

    public bool IsFresh { get; private set; }

    public SKCanvas? BeginFrame(WindowSize pixels)
    {
        var target = SDL_GetWindowSurface(_window);
        if (target is null) return null;
        IsFresh = _target != (target->pixels, target->w, target->h);
        if (IsFresh) Attach(target);
        return _surface?.Canvas;
    }

    public void EndFrame(IReadOnlyList<SKRectI> changed)
    {
        var count = Math.Min(changed.Count, MostParts);
        var parts = stackalloc SDL_Rect[count];
        for (var i = 0; i < count; i++)
        {
            var rect = i == count - 1 ? Joined(changed, i) : changed[i];
            parts[i] = new SDL_Rect { x = rect.Left, y = rect.Top, w = rect.Width, h = rect.Height };
            if (_goBetween is not null) SDL_BlitSurface(_goBetween, &parts[i], SDL_GetWindowSurface(_window), &parts[i]);
        }
        SDL_UpdateWindowSurfaceRects(_window, parts, count);
    }

    /// <summary>The last of the rectangles that are shown one by one takes in all those after it.</summary>
    private static SKRectI Joined(IReadOnlyList<SKRectI> rects, int from)
    {
        var joined = rects[from];
        for (var i = from + 1; i < rects.Count; i++) joined = SKRectI.Union(joined, rects[i]);
        return joined;
    }

    public void Dispose() => Detach();

    private static SKColorType? ColorTypeOf(SDL_Surface* surface) => surface->format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => null,
    };

    private void Attach(SDL_Surface* target)
    {
        Detach();
        _target = (target->pixels, target->w, target->h);
        if (ColorTypeOf(target) is null)
            target = _goBetween = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (target is null || ColorTypeOf(target) is not { } colorType) return;

        var layout = new SKImageInfo(target->w, target->h, colorType, SKAlphaType.Premul);
        _surface = SKSurface.Create(layout, target->pixels, target->pitch);
    }

    private void Detach()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_goBetween);
        _goBetween = null;
    }
}
