using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// Keeps a widget's clockwise mask from frame to frame: opaque white from the top of its area, round its centre, over
/// the share that is filled, and clear over the rest, with edges a pixel wide at the area's rim.
/// </summary>
internal struct SweepShader
{
    private static readonly SKColor Shown = SKColors.White;
    private static readonly SKColor Hidden = SKColors.White.WithAlpha(0);

    private (SKRect Area, float Amount, SKShader? Under) _key;
    private SKShader? _shader;

    /// <param name="under">What the mask is multiplied by, if anything, such as the widget's gradient.</param>
    public SKShader Get(SKRect area, float amount, SKShader? under)
    {
        var key = (area, amount, under);
        if (_shader is not null && _key == key)
            return _shader;

        _shader?.Dispose();
        _key = key;
        var edge = Math.Min(amount / 2, 1 / (MathF.PI * Math.Max(1, Math.Max(area.Width, area.Height))));
        var sweep = SKShader.CreateSweepGradient(
            new SKPoint(area.MidX, area.MidY),
            [Hidden, Shown, Shown, Hidden, Hidden],
            [0, edge, amount - edge, amount, 1],
            SKMatrix.CreateRotationDegrees(-90, area.MidX, area.MidY)
        );
        if (under is null)
            return _shader = sweep;
        using (sweep)
            return _shader = SKShader.CreateBlend(SKBlendMode.Modulate, under, sweep);
    }
}
