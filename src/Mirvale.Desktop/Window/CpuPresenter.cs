using SkiaSharp;

namespace Mirvale.Desktop;

/// <summary>Draws straight into the window's own pixels, in their own byte order, so that nothing is copied.</summary>
internal sealed unsafe class CpuPresenter : IPresenter
{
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

    public void EndFrame(SKRectI changed)
    {
        var part = new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
        if (_goBetween is not null) SDL_BlitSurface(_goBetween, &part, SDL_GetWindowSurface(_window), &part);
        SDL_UpdateWindowSurfaceRects(_window, &part, 1);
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
