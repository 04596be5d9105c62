/*
 * Replays a drawing's recorded picture onto a new bitmap, whose size is the design size times the
 * density. The caller owns that bitmap and disposes it.
 */
using SkiaSharp;
using Svg.Skia;

namespace Quenvale.Studio;

/// <summary>Turns a drawing into pixels.</summary>
public static class SvgRenderer
{
    private const int LargestSide = 8192;

    public static SKBitmap Render(Drawing drawing, float density)
    {
        var size = Vector2.Round(drawing.Size * density);
        // A NaN side fails these ranges too.
        if (size is not { X: >= 1 and <= LargestSide, Y: >= 1 and <= LargestSide })
            throw new SourceException(drawing.Path, $"{size.X} x {size.Y} pixels: a side is 1 to {LargestSide}.");

        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new ShippedFont()];
        var picture = Record(svg, drawing);

        var bitmap = PictureEncoder.NewBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(bitmap);
        // Scales by the rounded size: 100.3 design pixels at density 2 become 201, and 201 / 100.3
        // fills the last column where 2 would not.
        canvas.Scale(size.X / drawing.Size.X, size.Y / drawing.Size.Y);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static SKPicture Record(SKSvg svg, Drawing drawing)
    {
        try
        {
            return svg.FromSvg(drawing.ToSvg()) ?? throw new InvalidDataException("There is nothing to draw.");
        }
        catch (Exception error) when (error is not SourceException)
        {
            // A SourceException passes unwrapped, as it already names its own file.
            throw new SourceException(drawing.Path, $"The drawing cannot be read: {error.Message}");
        }
    }
}
