using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// Soft shadows of rounded rectangles, blurred once into a small picture and then drawn from it. A blur drawn afresh
/// costs a draw of its own every frame, and on a software device the most of any widget; pictures of one shape
/// stretch and go out in one draw. A shadow wide and tall enough is cut in nine, with the straight middle stretched;
/// a smaller one has a picture of its own size.
/// </summary>
internal sealed class ShadowPictures : IDisposable
{
    // How far a blur reaches beyond its shape, in sigmas.
    private const float Reach = 3;

    // Scales and sizes are rounded to these steps, so that a shadow that moves by a fraction stays the same picture.
    private const float ScaleStep = 0.125f;
    private const float LengthStep = 0.5f;

    private const int MaxPictures = 128;

    // Blurring takes time in proportion to the pixels: a screen that opens with many shadows has them made over a few
    // frames, which the window does not show meanwhile, or which blur the rest as before where they must be shown.
    private const long MaxPixelsMadeAPicture = 256 * 256;

    // Larger pictures would cost more to make than the blur costs to draw.
    private const int MaxSide = 1024;

    private readonly Dictionary<Key, Entry> _pictures = [];
    private readonly SKPaint _blur = new() { IsAntialias = true };
    private readonly SKPaint _draw = new();
    private long _picture;
    private long _made;

    /// <summary>
    /// Draws the shadow of a rounded rectangle whose blur has the given sigma, all in the canvas's units.
    /// </summary>
    /// <param name="isPutOff">Whether a picture for it is made in a later frame, this one having made its share.</param>
    /// <returns>False when it has no picture for it this time; the caller then blurs as before.</returns>
    public bool TryDraw(SKCanvas canvas, SKRect area, float radius, float sigma, SKColor color, out bool isPutOff)
    {
        isPutOff = false;
        var matrix = canvas.TotalMatrix;
        var scale = MathF.Max(
            new Vector2(matrix.ScaleX, matrix.SkewY).Length(),
            new Vector2(matrix.SkewX, matrix.ScaleY).Length()
        );
        if (matrix.Persp0 != 0 || matrix.Persp1 != 0 || scale <= 0 || area.Width <= 0 || area.Height <= 0)
            return false;

        scale = MathF.Ceiling(scale / ScaleStep) * ScaleStep;
        var reach = Round(sigma * Reach * scale);
        var corner = Round(radius * scale);

        // Straight enough in the middle to stretch: the corner and the blur on both sides fit in the picture's edge.
        var edge = MathF.Ceiling(corner + 2 * reach);
        var least = 2 * (edge - reach) + 1;
        var (width, height) = (area.Width * scale, area.Height * scale);
        var (isWide, isTall) = (width >= least, height >= least);
        var key = new Key(
            isWide ? least : Round(width),
            isTall ? least : Round(height),
            corner,
            Round(sigma * scale),
            color.WithAlpha(byte.MaxValue)
        );
        if (Find(key, reach, out isPutOff) is not { } image)
            return false;

        // Nine pieces, or three or one where the shadow is too small to stretch that way.
        Span<float> fromX = stackalloc float[4];
        Span<float> fromY = stackalloc float[4];
        Span<float> toX = stackalloc float[4];
        Span<float> toY = stackalloc float[4];
        var across = Cuts(fromX, toX, (area.Left, area.Right), isWide ? edge : -1, key.Width + 2 * reach, reach, scale);
        var down = Cuts(fromY, toY, (area.Top, area.Bottom), isTall ? edge : -1, key.Height + 2 * reach, reach, scale);

        // In the shadow's own colour, so that only its alpha varies from piece to piece and they all go out together.
        _draw.Reset();
        _draw.Color = SKColors.White.WithAlpha(color.Alpha);
        Painter.DrawPieces(canvas, image, fromX[..(across + 1)], fromY[..(down + 1)], toX, toY, _draw);
        return true;
    }

    /// <summary>Forgets the pictures that no recent frame drew, once there are many.</summary>
    public void EndPicture()
    {
        _picture++;
        _made = 0;
        if (_pictures.Count <= MaxPictures)
            return;
        foreach (var (key, entry) in _pictures.OrderBy(pair => pair.Value.LastDrawn).Take(_pictures.Count / 2).ToList())
        {
            entry.Image.Dispose();
            _pictures.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _pictures.Values)
            entry.Image.Dispose();
        _pictures.Clear();
        _blur.Dispose();
        _draw.Dispose();
    }

    private static float Round(float length) => MathF.Round(length / LengthStep) * LengthStep;

    /// <summary>Where the pieces are cut in the picture and where they go on the canvas, along one side.</summary>
    /// <param name="edge">The picture's pixels on either side of the one that stretches; negative when none does.</param>
    /// <returns>How many pieces there are.</returns>
    private static int Cuts(
        Span<float> from,
        Span<float> to,
        (float Start, float End) span,
        float edge,
        float side,
        float reach,
        float scale
    )
    {
        (from[0], to[0]) = (0, span.Start - reach / scale);
        if (edge < 0)
        {
            (from[1], to[1]) = (side, span.End + reach / scale);
            return 1;
        }
        (from[1], to[1]) = (edge, to[0] + edge / scale);
        (from[3], to[3]) = (side, span.End + reach / scale);
        (from[2], to[2]) = (side - edge, to[3] - edge / scale);
        return 3;
    }

    private SKImage? Find(Key key, float reach, out bool isPutOff)
    {
        isPutOff = false;
        if (_pictures.TryGetValue(key, out var entry))
        {
            _pictures[key] = entry with { LastDrawn = _picture };
            return entry.Image;
        }

        var (width, height) = ((int)MathF.Ceiling(key.Width + 2 * reach), (int)MathF.Ceiling(key.Height + 2 * reach));
        var pixels = (long)width * height;
        if (width > MaxSide || height > MaxSide)
            return null;
        if (_made > 0 && _made + pixels > MaxPixelsMadeAPicture)
        {
            isPutOff = true;
            return null;
        }
        _made += pixels;

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null)
            return null;
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, key.Sigma);
        _blur.MaskFilter = filter;
        _blur.Color = key.Color;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawRoundRect(SKRect.Create(reach, reach, key.Width, key.Height), key.Radius, key.Radius, _blur);
        _blur.MaskFilter = null;

        var image = surface.Snapshot();
        _pictures[key] = new Entry(image, _picture);
        return image;
    }

    /// <summary>In the picture's pixels.</summary>
    private readonly record struct Key(float Width, float Height, float Radius, float Sigma, SKColor Color);

    private readonly record struct Entry(SKImage Image, long LastDrawn);
}
