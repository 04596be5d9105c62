/*
 * Checks two ways in which RasterScreen hands Skia pixels to SDL: Copy onto an opaque surface of
 * another channel depth, and Wrap, whose surface SDL then blends over a second one. Each test
 * starts from a known colour and reads the first pixel straight from the surface's memory. The
 * surfaces are native, so finally blocks free them even when an assertion fails.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quenvale.Desktop.Tests;

public sealed unsafe class RasterScreenTests
{
    [Theory]
    [InlineData(SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, 8)]
    [InlineData(SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010, 10)]
    public void A_picture_keeps_its_colours_on_a_screen_of_any_depth(SDL_PixelFormat format, int channelBits)
    {
        byte[] colour = [0xC0, 0x40, 0x80];
        using var picture = new SKBitmap(4, 4, SKColorType.Bgra8888, SKAlphaType.Opaque);
        picture.Erase(new SKColor(colour[0], colour[1], colour[2]));
        var screen = SDL_CreateSurface(4, 4, format);
        try
        {
            Assert.True(RasterScreen.Copy(picture, screen));

            // The formats hold red, green and blue in that order from the top, below the unused bits.
            var pixel = *(uint*)screen->pixels;
            // The highest value of a channel: 255 for 8 bits, 1023 for 10.
            var largest = (1 << channelBits) - 1;
            for (var channel = 0; channel < 3; channel++)
            {
                // With 10 bits, red is shifted down by 20, green by 10 and blue by 0; the mask
                // drops whatever lies above the channel.
                var value = (pixel >> (channelBits * (2 - channel))) & largest;
                // Red 192 is about 770 of 1023 in 10 bits, which scales back to 191.9. The margin
                // of 1.5 absorbs such rounding.
                Assert.InRange(value / (float)largest * 255, colour[channel] - 1.5f, colour[channel] + 1.5f);
            }
        }
        finally
        {
            SDL_DestroySurface(screen);
        }
    }

    // The window's icon has transparent corners, which must not come out as a box of their colour.
    [Fact]
    public void A_picture_with_transparent_parts_keeps_them_transparent()
    {
        using var picture = new SKBitmap(4, 4, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        // Red with zero alpha, laid over opaque blue. If the alpha were ignored, the pixel read
        // below would be red.
        picture.Erase(new SKColor(0xFF, 0, 0, 0));
        var below = SDL_CreateSurface(4, 4, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var source = RasterScreen.Wrap(picture);
        try
        {
            *(uint*)below->pixels = 0xFF0000FF;
            Assert.True(SDL_BlitSurface(source, null, below, null));

            Assert.Equal(0xFF0000FFu, *(uint*)below->pixels);
        }
        finally
        {
            SDL_DestroySurface(source);
            SDL_DestroySurface(below);
        }
    }
}
