using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Quenvale.Studio;

/// <summary>Answers every font family with the game's font, so that lettering is the same on every machine.</summary>
public sealed class ShippedFont : ITypefaceProvider
{
    private static readonly SKTypeface Regular = Load("NanumSquareRoundR.ttf");
    private static readonly SKTypeface Bold = Load("NanumSquareRoundB.ttf");

    public SKTypeface FromFamilyName(
        string family,
        SKFontStyleWeight weight,
        SKFontStyleWidth width,
        SKFontStyleSlant slant
    ) => weight >= SKFontStyleWeight.SemiBold ? Bold : Regular;

    private static SKTypeface Load(string resource)
    {
        using var stream = typeof(ShippedFont).Assembly.GetManifestResourceStream(resource)!;
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
