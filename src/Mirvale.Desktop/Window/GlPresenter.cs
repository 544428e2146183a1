using SkiaSharp;

namespace Mirvale.Desktop;

/// <summary>Draws with OpenGL, in step with the display where the driver allows.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    private static readonly string[] LinuxGraphicsDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private WindowSize _size;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        _window = window;
        _context = context;
        _skia = skia;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        Name = $"OpenGL on {PtrToStringUTF8(getString(GlRenderer))}";
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>False when there surely is no graphics card, which saves loading a software driver.</summary>
    public static bool MayHaveHardware => !OperatingSystem.IsLinux() || LinuxGraphicsDevices.Any(Path.Exists);

    public string Name { get; }

    public bool IsSoftware => SoftwareRenderers.Any(name => Name.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Says what is needed of a window. Call it before creating one.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
            return new GlPresenter(window, context, skia);

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? BeginFrame(WindowSize pixels)
    {
        if (_surface is null || pixels != _size)
        {
            _surface?.Dispose();
            _size = pixels;
            var framebuffer = new GRGlFramebufferInfo(fboId: 0, GlRgba8);
            using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return _surface?.Canvas;
    }

    /// <summary>The buffers swap, and what a buffer holds after a swap is undefined.</summary>
    public bool KeepsPicture => false;

    public bool IsFresh => true;

    public void EndFrame(IReadOnlyList<SKRectI> changed)
    {
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();

        // Pictures that are still cached must not call into a context that is gone.
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    /// <summary>GLX answers every name with an address, and Skia would crash calling the EGL ones.</summary>
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
