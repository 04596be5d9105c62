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
        if (gradient is not { } blend)
            return paint;

        var key = (blend, area, color.WithAlpha(1));
        if (_shader is null || _key != key)
        {
            _shader?.Dispose();
            (_key, _shader) = (key, blend.ToShader(area, key.Item3));
        }
        paint.Shader = _shader;
        return paint;
    }
}
