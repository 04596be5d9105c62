using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quenvale.Desktop;

/// <summary>Draws straight into the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlScreen : IScreen
{
    private const int ChannelBits = 8;
    private const int StencilBits = 8;

    // For glyphs, layers and blurs. The renderer looks after the pictures itself. On software OpenGL this is the
    // process's own memory, and twice as much drew no faster frames.
    private const long CacheBytes = 12 << 20;

    private const uint GlVersion = 0x1F02;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _graphics;
    private readonly delegate* unmanaged<void> _startDrawing;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    // A picture is swapped into the window at the start of the next frame rather than as it is presented. On software
    // OpenGL the swap waits until the driver's threads have drawn it: this way they draw while the main thread sleeps
    // until the next frame, as a graphics card would, instead of the main thread waiting for them.
    private bool _isSwapDue;

    private GlScreen(SDL_Window* window, SDL_GLContextState* context, GRContext graphics, nint flush)
    {
        _window = window;
        _context = context;
        _graphics = graphics;
        _startDrawing = (delegate* unmanaged<void>)flush;
    }

    /// <summary>To be called before the window is made.</summary>
    public static void RequestFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when the machine has no OpenGL that Skia can use.</summary>
    /// <param name="refusal">Why not, for the log; null when it opened.</param>
    public static GlScreen? TryOpen(SDL_Window* window, out string? refusal)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            refusal = SDL_GetError();
            return null;
        }

        // Skia hands its work to the driver, but a software driver only starts drawing it when told to.
        var flush = SDL_GL_GetProcAddress("glFlush");
        using var functions = GRGlInterface.Create(FindFunction);
        if (flush == 0 || functions is null || GRContext.CreateGl(functions) is not { } graphics)
        {
            // SDL has nothing to say here, as it was Skia that turned the driver down.
            refusal = $"Skia cannot draw with OpenGL {DriverVersion()}.";
            SDL_GL_DestroyContext(context);
            return null;
        }

        refusal = null;

        graphics.SetResourceCacheLimit(CacheBytes);
        SDL_GL_SetSwapInterval(1);
        return new GlScreen(window, context, graphics, flush);
    }

    public SKCanvas Begin(int width, int height)
    {
        // The next picture is drawn where this one waits.
        ShowPresented();
        if (_surface is null || _target?.Width != width || _target.Height != height)
        {
            DropSurface();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
            _surface =
                SKSurface.Create(_graphics, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException($"The graphics driver refused a {width} x {height} picture.");
        }
        return _surface.Canvas;
    }

    public void Present()
    {
        Hand();
        _isSwapDue = true;
    }

    public void ShowPresented()
    {
        if (_isSwapDue)
            SDL_GL_SwapWindow(_window);
        _isSwapDue = false;
    }

    public void Drop() => Hand();

    public void Dispose()
    {
        DropSurface();
        _graphics.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // GLX answers every name with an address, so Skia would call EGL functions that do not exist.
    // As the driver gives it, such as "1.4 Mesa 22.3.6".
    private static string DriverVersion()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return (getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(GlVersion)))
            ?? "of an unknown version";
    }

    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void Hand()
    {
        _graphics.Flush();
        _startDrawing();
    }

    private void DropSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
