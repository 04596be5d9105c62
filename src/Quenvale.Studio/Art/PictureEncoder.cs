using SkiaSharp;

namespace Quenvale.Studio;

/// <summary>Chooses how pixels are stored.</summary>
public static class PictureEncoder
{
    private const int LargePicturePixels = 400 * 400;

    private static readonly SKPngEncoderOptions Lossless = new(SKPngEncoderFilterFlags.Up, zLibLevel: 5);

    // Colour at full resolution, or thin coloured outlines would smear.
    private static readonly SKJpegEncoderOptions Lossy = new(
        94,
        SKJpegEncoderDownsample.Downsample444,
        SKJpegEncoderAlphaOption.Ignore
    );

    /// <summary>A transparent bitmap in the one pixel layout that Studio works in.</summary>
    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>JPEG for a large opaque picture, which is then several times smaller and decodes faster; else PNG.</summary>
    public static byte[] Compact(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        if (bitmap.Width * bitmap.Height < LargePicturePixels || !pixels.ComputeIsOpaque())
            return Png(bitmap);

        using var jpeg = pixels.Encode(Lossy)!;
        return jpeg.ToArray();
    }

    public static byte[] Png(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(Lossless)!;
        return png.ToArray();
    }
}
