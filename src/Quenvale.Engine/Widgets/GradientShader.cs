using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>Keeps a widget's gradient shader from frame to frame.</summary>
internal struct GradientShader
{
    private (Gradient, SKRect, Color) _key;
    private SKShader? _shader;

    /// <summary>Turns a paint of a plain colour into one of that colour times the gradient.</summary>
    public SKPaint Apply(SKPaint paint, Color color, Gradient? gradient, SKRect area)
    {
        if (gradient is { } blend)
            paint.Shader = Get(blend, area, color);
        return paint;
    }

    /// <summary>The gradient over that area, times the colour without its alpha.</summary>
    public SKShader Get(Gradient gradient, SKRect area, Color color)
    {
        var key = (gradient, area, color.WithAlpha(1));
        if (_shader is null || _key != key)
        {
            _shader?.Dispose();
            (_key, _shader) = (key, gradient.ToShader(area, key.Item3));
        }
        return _shader;
    }
}
