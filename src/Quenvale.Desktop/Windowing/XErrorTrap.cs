using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenvale.Desktop;

/// <summary>
/// Keeps an X error from ending the process while it is set. By default Xlib ends the process on any error, and some
/// OpenGL drivers answer a display they cannot draw on with one, as indirect GLX does over a remote connection.
/// </summary>
internal sealed unsafe partial class XErrorTrap : IDisposable
{
    private const string Library = "libX11.so.6";

    private readonly nint _previous;

    private XErrorTrap(nint previous) => _previous = previous;

    /// <returns>Null where the window is not on X.</returns>
    public static XErrorTrap? Set()
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return null;
        try
        {
            return new XErrorTrap(SetHandler(&Catch));
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Waits for the errors of what was asked of the window's display so far.</summary>
    public static void Await(SDL_Window* window)
    {
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display != 0)
            Sync(display, 0);
    }

    public void Dispose() => SetHandler((delegate* unmanaged<nint, nint, int>)_previous);

    [UnmanagedCallersOnly]
    private static int Catch(nint display, nint error) => 0;

    [LibraryImport(Library, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Library, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);
}
