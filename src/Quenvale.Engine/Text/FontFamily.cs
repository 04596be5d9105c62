using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>The shipped regular and bold faces, with the system's fonts behind them for any other letter.</summary>
public sealed class FontFamily(AssetSource resources)
{
    private const string RegularPath = "Fonts/NanumSquareRoundR";
    private const string BoldPath = "Fonts/NanumSquareRoundB";

    private readonly Dictionary<int, Glyph?> _fallbacks = [];

    private Font Regular => field ??= Load(RegularPath);
    private Font Bold => field ??= Load(BoldPath);

    internal Glyph Find(int codePoint, bool isBold)
    {
        var font = isBold ? Bold : Regular;
        return font.Find(codePoint) ?? Fallback(codePoint) ?? font.Find('?').GetValueOrDefault();
    }

    private static Glyph? SearchSystem(int codePoint)
    {
        var system = SKFontManager.Default;

        // Without a font service, as on bare Linux, matching answers nothing and the families are tried in turn.
        var typeface =
            system.MatchCharacter(codePoint)
            ?? system.FontFamilies.Select(family => system.MatchFamily(family)).FirstOrDefault(Draws);
        return typeface is null ? null : new Font(typeface).Find(codePoint);

        bool Draws(SKTypeface? candidate)
        {
            using var font = candidate?.ToFont();
            return font?.ContainsGlyph(codePoint) ?? false;
        }
    }

    private Glyph? Fallback(int codePoint) =>
        _fallbacks.TryGetValue(codePoint, out var known) ? known : _fallbacks[codePoint] = SearchSystem(codePoint);

    private Font Load(string path) =>
        resources.Load<Font>(path) ?? throw new InvalidOperationException($"The built-in font '{path}' is missing.");
}
