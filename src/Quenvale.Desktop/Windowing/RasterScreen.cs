using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quenvale.Desktop;

/// <summary>Draws in memory and copies the picture to the window, for machines without OpenGL.</summary>
public sealed unsafe class RasterScreen(SDL_Window* window) : IScreen
{
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;

    /// <summary>An SDL surface on the pixels of a BGRA bitmap. The caller destroys it while the bitmap lives.</summary>
    public static SDL_Surface* Wrap(SKBitmap bitmap) =>
        SDL_CreateSurfaceFrom(
            bitmap.Width,
            bitmap.Height,
            bitmap.AlphaType == SKAlphaType.Opaque
                ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
                : SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );

    public SKCanvas Begin(int width, int height)
    {
        if (_canvas is null || _bitmap?.Width != width || _bitmap.Height != height)
        {
            Dispose();
            _bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
            _canvas = new SKCanvas(_bitmap);
        }
        return _canvas;
    }

    /// <summary>Copies a picture onto a surface of any format, with its colours as they are.</summary>
    public static bool Copy(SKBitmap picture, SDL_Surface* screen)
    {
        // SDL takes a surface of ten bits a channel, which is what a window on a 30-bit display has, for one of high
        // dynamic range, and would wash the picture's colours out converting them to that. The display shows the
        // values as they are.
        SDL_SetSurfaceColorspace(screen, SDL_Colorspace.SDL_COLORSPACE_SRGB);
        var source = Wrap(picture);
        var isCopied = SDL_BlitSurface(source, null, screen, null);
        SDL_DestroySurface(source);
        return isCopied;
    }

    public void Present()
    {
        if (Copy(_bitmap!, SDL_GetWindowSurface(window)))
            SDL_UpdateWindowSurface(window);
    }

    public void ShowPresented() { }

    // Drawing in memory is done as it is asked for.
    public void Drop() { }

    public void Dispose()
    {
        _canvas?.Dispose();
        _bitmap?.Dispose();
    }
}
