using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quenvale.Desktop;

/// <summary>The program's one window, and the engine's way to the desktop around it.</summary>
public sealed unsafe class Window : IHost, IDisposable
{
    private const string Title = "Quenvale";
    private const int TitleBarAllowance = 56;
    private const float SmallestScale = 0.25f;

    private const SDL_WindowFlags CommonFlags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly Vector2 _design;
    private readonly ILog _log;
    private readonly IScreen _screen;
    private SDL_Window* _handle;

    /// <summary>Opens hidden; see <see cref="Show"/>.</summary>
    /// <exception cref="LaunchException">There is no display, or none that the window can use.</exception>
    public Window(Vector2 designSize, ILog log)
    {
        (_design, _log) = (designSize, log);
        StartVideo();
        _screen = (IScreen?)OpenWithGl() ?? OpenWithRaster();
        SDL_SetWindowMinimumSize(_handle, (int)(_design.X * SmallestScale), (int)(_design.Y * SmallestScale));
    }

    public string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>In the units of the mouse, which on a high-density display are larger than pixels.</summary>
    internal Letterbox Letterbox
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSize(_handle, &width, &height);
            return new Letterbox(_design, new Vector2(width, height));
        }
    }

    public void OpenAddress(Uri address)
    {
        // SDL hands the address to the system as one argument, so nothing in it can be read as a command.
        if (!SDL_OpenURL(address.AbsoluteUri))
            _log.Warning($"No program would open a {address.Scheme} address.");
    }

    public void SetTextInputArea(Rect? area)
    {
        if (area is not { } field)
        {
            SDL_ClearComposition(_handle);
            SDL_StopTextInput(_handle);
            return;
        }

        var place = SKRectI.Round(Letterbox.ToArea(field));
        var rect = new SDL_Rect
        {
            x = place.Left,
            y = place.Top,
            w = place.Width,
            h = place.Height,
        };
        SDL_SetTextInputArea(_handle, &rect, 0);
        SDL_StartTextInput(_handle);
    }

    /// <summary>Any thread may call this.</summary>
    public void Quit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void Dispose()
    {
        _screen.Dispose();
        SDL_DestroyWindow(_handle);

        // A sound device that would not close is still closing, and SDL_Quit would wait for it as well.
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) == 0)
            SDL_Quit();
        else
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal void Show(SKImage? icon)
    {
        if (icon is not null)
            SetIcon(icon);
        SDL_ShowWindow(_handle);
    }

    internal void Draw(Renderer renderer)
    {
        if (Begin() is not (var canvas, var viewport))
            return;
        renderer.Draw(canvas, viewport);

        // One that left out a picture still decoding is drawn again next frame; the window keeps the last meanwhile.
        if (renderer.IsComplete)
            _screen.Present();
        else
            _screen.Drop();
    }

    /// <summary>Draws what the scene holds, hidden parts too, in a picture that is not shown.</summary>
    /// <seealso cref="Renderer.DrawAhead"/>
    internal void DrawAhead(Renderer renderer)
    {
        if (Begin() is not (var canvas, var viewport))
            return;
        renderer.DrawAhead(canvas, viewport);
        _screen.Drop();
    }

    /// <summary>Puts the picture last drawn in the window, if it is not there yet: it may wait for the next frame.</summary>
    internal void ShowLastPicture() => _screen.ShowPresented();

    /// <returns>The next picture's canvas and where the design goes on it; null while the window has no size.</returns>
    private (SKCanvas Canvas, SKRect Viewport)? Begin()
    {
        int width;
        int height;
        if (!SDL_GetWindowSizeInPixels(_handle, &width, &height) || width <= 0 || height <= 0)
            return null;

        var canvas = _screen.Begin(width, height);
        var viewport = new Letterbox(_design, new Vector2(width, height)).Viewport;
        if (viewport.Width < width || viewport.Height < height)
            canvas.Clear(SKColors.Black);
        return (canvas, viewport);
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, (string?)null, "quenvale");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Through XInput 2, a quick tap arrives twice under window managers that grab the button to raise the window.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Probing for a Wayland that is not there prints errors of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw LaunchException.CannotStartVideo(SDL_GetError());

        // Without a display SDL may settle for a driver that draws nowhere.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw LaunchException.CannotStartVideo(null);
    }

    private GlScreen? OpenWithGl()
    {
        GlScreen.RequestFramebuffer();
        var screen = TryGl(out var refusal);
        if (screen is not null)
        {
            _log.Info($"Drawing with OpenGL on {SDL_GetCurrentVideoDriver()}.");
            return screen;
        }

        _log.Info($"Drawing without OpenGL: {refusal}");
        SDL_DestroyWindow(_handle);
        return null;
    }

    // A driver that refuses with an X error still leaves SDL to fail in its own way, and the window then draws in memory.
    private GlScreen? TryGl(out string? refusal)
    {
        using var trap = XErrorTrap.Set();
        if (!Create(CommonFlags | SDL_WindowFlags.SDL_WINDOW_OPENGL))
        {
            refusal = SDL_GetError();
            return null;
        }
        var screen = GlScreen.TryOpen(_handle, out refusal);
        if (trap is not null)
            XErrorTrap.Await(_handle);
        return screen;
    }

    private RasterScreen OpenWithRaster()
    {
        // The window's pixels go to the display by its own means. SDL would put them through OpenGL where it can,
        // trying the driver that has just failed once more, outside the trap.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return Create(CommonFlags) && SDL_GetWindowSurface(_handle) is not null
            ? new RasterScreen(_handle)
            : throw new LaunchException($"Cannot open the window: {SDL_GetError()}");
    }

    private bool Create(SDL_WindowFlags flags)
    {
        var size = LargestSizeOnDisplay();
        _handle = SDL_CreateWindow(Title, (int)size.Width, (int)size.Height, flags);
        return _handle is not null;
    }

    private SKSize LargestSizeOnDisplay()
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable))
            return new SKSize(_design.X / 2, _design.Y / 2);

        var allowance = TitleBarAllowance * Math.Max(1, SDL_GetDisplayContentScale(display));
        return new Letterbox(_design, new Vector2(usable.w, usable.h - allowance)).Viewport.Size;
    }

    private void SetIcon(SKImage icon)
    {
        using var bitmap = new SKBitmap(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var surface = RasterScreen.Wrap(bitmap);
        SDL_SetWindowIcon(_handle, surface);
        SDL_DestroySurface(surface);
    }
}
