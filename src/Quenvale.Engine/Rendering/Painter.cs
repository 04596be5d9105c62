using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// What a widget draws with. The canvas has its origin on the widget's node, in design pixels with y <b>down</b>;
/// <see cref="Rect.ToCanvas"/> converts.
/// </summary>
public sealed class Painter
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    internal static readonly SKSamplingOptions ShrinkSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    // Below this many screen pixels to an image pixel, plain linear sampling shimmers.
    private const float ShrinkThreshold = 0.4f;
    private const int MaxCachedFilters = 256;

    private readonly SKPaint _paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private readonly Dictionary<float, SKMaskFilter> _blurs = [];

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The widget's colour with all inherited alpha.</summary>
    public Color Tint { get; internal set; }

    internal ResidentTextures Textures { get; } = new();

    internal ShadowPictures Shadows { get; } = new();

    /// <summary>While set, what is drawn of images is multiplied by its shader.</summary>
    internal ImageShading? Shading { get; set; }

    /// <summary>A scene matrix as the canvas needs it, with y running down on both sides.</summary>
    public static SKMatrix ToCanvas(Matrix3x2 m) => new(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1);

    /// <summary>The shared paint, reset to a smooth fill of that colour. Good until the next paint is asked for.</summary>
    public SKPaint Fill(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.ToSkia();
        return _paint;
    }

    /// <inheritdoc cref="Fill"/>
    public SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        paint.IsStroke = true;
        paint.StrokeWidth = width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <inheritdoc cref="Fill"/>
    private SKPaint Blurred(Color color, float radius)
    {
        var paint = Fill(color);
        if (radius > 0)
            paint.MaskFilter = Cached(
                _blurs,
                radius,
                static size => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size / 2)
            );
        return paint;
    }

    /// <summary>The soft shadow of a rounded rectangle, blurred by <paramref name="blur"/> across.</summary>
    public void DrawShadow(SKRect area, float radius, float blur, Color color)
    {
        var isPutOff = false;
        if (blur > 0 && Shadows.TryDraw(Canvas, area, radius, blur / 2, color.ToSkia(), out isPutOff))
            return;

        // Blurring on the device costs the most the first time, as the driver prepares it: a picture that may go
        // without the shadow waits for the shadow's own picture, like one for a picture still decoding.
        if (isPutOff && Textures.MayLeaveOut)
            Textures.HasLeftOut = true;
        else
            Canvas.DrawRoundRect(area, radius, radius, Blurred(color, blur));
    }

    /// <summary>The shared paint, reset to multiply an image by that colour.</summary>
    public SKPaint ForImage(Color tint)
    {
        var paint = Fill(Color.White.WithAlpha(tint.A));
        paint.IsAntialias = false;
        var opaque = tint.WithAlpha(1).ToSkia();
        if (opaque != SKColors.White)
            paint.ColorFilter = Cached(
                _tints,
                opaque,
                static color => SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate)
            );
        return paint;
    }

    /// <summary>The pixels of a texture for drawing without mipmaps; null when they are damaged.</summary>
    public SKImage? ImageOf(Texture texture) => Textures.Use(texture, needsMipmaps: false);

    /// <summary>Draws a rectangle of a texture, given in the pixels of its file, multiplied by a colour.</summary>
    public void DrawTexture(Texture texture, SKRect source, SKRect destination, Color tint)
    {
        if (Textures.Use(texture, IsShrunk(source, destination)) is { } image)
            DrawImage(image, texture.ToHeld(source), destination, tint);
    }

    /// <summary>The same for an image that is no texture, such as a frame of a clip.</summary>
    public void DrawImage(SKImage image, SKRect source, SKRect destination, Color tint)
    {
        if (source.Width <= 0 || source.Height <= 0 || destination.Width <= 0 || destination.Height <= 0)
            return;

        var (paint, isShrunk) = (ForImage(tint), IsShrunk(source, destination));
        if (Shading is { } shading)
        {
            shading.Draw(Canvas, image, source, destination, isShrunk, paint);
            return;
        }

        // Blending reads every pixel below, which is most of the cost of a background on a software device.
        if (tint.A >= 1 && image.AlphaType == SKAlphaType.Opaque)
            paint.BlendMode = SKBlendMode.Src;
        Canvas.DrawImage(image, source, destination, isShrunk ? ShrinkSampling : Sampling, paint);
    }

    /// <inheritdoc cref="DrawPieces(SKCanvas, SKImage, ReadOnlySpan{float}, ReadOnlySpan{float}, ReadOnlySpan{float}, ReadOnlySpan{float}, SKPaint, ImageShading?)"/>
    public void DrawPieces(
        SKImage image,
        ReadOnlySpan<float> fromX,
        ReadOnlySpan<float> fromY,
        ReadOnlySpan<float> toX,
        ReadOnlySpan<float> toY,
        SKPaint paint
    ) => DrawPieces(Canvas, image, fromX, fromY, toX, toY, paint, Shading);

    /// <summary>
    /// Draws a picture in pieces: each cell of the grid that the cuts across and down make in the picture goes to the
    /// same cell of the grid that the other cuts make on the canvas.
    /// </summary>
    internal static void DrawPieces(
        SKCanvas canvas,
        SKImage image,
        ReadOnlySpan<float> fromX,
        ReadOnlySpan<float> fromY,
        ReadOnlySpan<float> toX,
        ReadOnlySpan<float> toY,
        SKPaint paint,
        ImageShading? shading = null
    )
    {
        for (var row = 0; row + 1 < fromY.Length; row++)
        {
            for (var column = 0; column + 1 < fromX.Length; column++)
            {
                var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
                var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
                if (shading is null)
                    canvas.DrawImage(image, from, to, Sampling, paint);
                else
                    shading.Draw(canvas, image, from, to, isShrunk: false, paint);
            }
        }
    }

    private static TValue Cached<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TKey, TValue> create)
        where TKey : notnull
        where TValue : IDisposable
    {
        if (cache.TryGetValue(key, out var value))
            return value;

        if (cache.Count == MaxCachedFilters)
        {
            foreach (var old in cache.Values)
                old.Dispose();
            cache.Clear();
        }
        return cache[key] = create(key);
    }

    private bool IsShrunk(SKRect source, SKRect destination)
    {
        var matrix = Canvas.TotalMatrix;
        return new Vector2(matrix.SkewX, matrix.ScaleY).Length() * destination.Height / source.Height < ShrinkThreshold;
    }
}
