using SkiaSharp;

namespace Mirvale.Desktop;

/// <summary>The game's one window. SDL lives as long as it does.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Mirvale";

    private const SDL_WindowFlags Style = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* _handle;
    private readonly IPresenter _presenter;
    private readonly SKRectI[] _window = new SKRectI[1];

    private GameWindow(SDL_Window* handle, IPresenter presenter)
    {
        _handle = handle;
        _presenter = presenter;
        SDL_SetWindowMinimumSize(handle, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
    }

    public string RendererName => _presenter.Name;

    public WindowSize PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_handle, &width, &height);
            return new WindowSize(width, height);
        }
    }

    /// <summary>Whether typing arrives as text. Only a text field wants it: it may bring up an input method.</summary>
    public bool AcceptsText
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (value) SDL_StartTextInput(_handle);
            else SDL_StopTextInput(_handle);
        }
    }

    /// <summary>Creates the window, still hidden. Without a size, it is fitted to the desktop.</summary>
    /// <exception cref="LaunchException">There is no display, or OpenGL was asked for and is not there.</exception>
    public static GameWindow Open(WindowSize? wantedSize, RendererChoice renderer)
    {
        ConnectToDisplay();
        var size = wantedSize ?? FittedSize();
        return renderer switch
        {
            RendererChoice.OpenGl => TryOpenWithGl(size, allowSoftware: true)
                ?? throw new LaunchException($"OpenGL is not available ({SDL_GetError()}). Try --renderer cpu."),
            RendererChoice.Automatic when GlPresenter.MayHaveHardware =>
                TryOpenWithGl(size, allowSoftware: false) ?? OpenWithCpu(size),
            _ => OpenWithCpu(size),
        };
    }

    /// <param name="icon">Straight RGBA.</param>
    public void Show(SKBitmap? icon)
    {
        if (icon is not null)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
            SDL_SetWindowIcon(_handle, surface);
            SDL_DestroySurface(surface);
        }
        SDL_ShowWindow(_handle);
    }

    /// <summary>SDL reports the pointer in points, which on a dense display are larger than pixels.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(_handle);

    /// <summary>
    /// Fits the game to the window, if that has changed, and shows its picture. Where the window keeps its last
    /// picture, only what changed is drawn, and nothing is shown when nothing did, unless the whole window is to be
    /// shown again, as after it was uncovered.
    /// </summary>
    public void Draw(App app, bool showsAll = false)
    {
        var size = PixelSize;
        var isResized = size != new WindowSize(app.Viewport.WindowWidth, app.Viewport.WindowHeight);
        if (isResized) app.Resize(size.Width, size.Height);

        if (_presenter.BeginFrame(size) is not { } canvas) return;
        if (!_presenter.KeepsPicture)
        {
            app.Draw(canvas);
            _presenter.EndFrame(WholeWindow(size));
            return;
        }
        var changed = app.DrawChanges(canvas, isFresh: isResized || _presenter.IsFresh);
        if (showsAll) changed = WholeWindow(size);
        if (changed.Count > 0) _presenter.EndFrame(changed);
    }

    private SKRectI[] WholeWindow(WindowSize size)
    {
        _window[0] = SKRectI.Create(size.Width, size.Height);
        return _window;
    }

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(_handle);
        SDL_Quit();
    }

    private static void ConnectToDisplay()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Without a display SDL falls back on a driver that shows nothing. That is only right when it was asked for.
        var isUsable = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            && (SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev")
                || !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)));
        if (!isUsable) throw new LaunchException("there is no display to open a window on.");
    }

    private static WindowSize FittedSize()
    {
        SDL_Rect desktop;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? WindowSize.FittedTo(desktop.w, desktop.h)
            : WindowSize.Smallest;
    }

    private static GameWindow OpenWithCpu(WindowSize size)
    {
        var handle = SDL_CreateWindow(Title, size.Width, size.Height, Style);
        return handle is null
            ? throw new LaunchException($"the window cannot be opened ({SDL_GetError()}).")
            : new GameWindow(handle, new CpuPresenter(handle));
    }

    private static GameWindow? TryOpenWithGl(WindowSize size, bool allowSoftware)
    {
        GlPresenter.RequestFormat();
        var handle = SDL_CreateWindow(Title, size.Width, size.Height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is null) return null;

        var presenter = GlPresenter.TryCreate(handle);
        if (presenter is not null && (allowSoftware || !presenter.IsSoftware)) return new GameWindow(handle, presenter);

        presenter?.Dispose();
        SDL_DestroyWindow(handle);
        return null;
    }
}
