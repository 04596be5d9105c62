using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quenvale.Desktop;

/// <summary>Draws in memory and copies the picture to the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterScreen(SDL_Window* window) : IScreen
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

    public void Present()
    {
        var picture = Wrap(_bitmap!);
        if (SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null))
            SDL_UpdateWindowSurface(window);
        SDL_DestroySurface(picture);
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
