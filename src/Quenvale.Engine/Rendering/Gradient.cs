using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>Two colours blended from top to bottom, or from left to right.</summary>
public readonly record struct Gradient(Color From, Color To, bool IsHorizontal = false)
{
    internal SKShader ToShader(SKRect area, Color tint) =>
        SKShader.CreateLinearGradient(
            area.Location,
            IsHorizontal ? new SKPoint(area.Right, area.Top) : new SKPoint(area.Left, area.Bottom),
            [(From * tint).ToSkia(), (To * tint).ToSkia()],
            SKShaderTileMode.Clamp
        );
}
