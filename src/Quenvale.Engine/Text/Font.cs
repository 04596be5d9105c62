using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>One typeface, with the glyphs asked of it so far.</summary>
public sealed class Font : IAsset<Font>
{
    private const float MeasuringSize = 100;

    private readonly Dictionary<int, Glyph?> _glyphs = [];
    private readonly SKTypeface _typeface;
    private readonly SKFont _measure;

    internal Font(SKTypeface typeface)
    {
        _typeface = typeface;
        _measure = AtSize(MeasuringSize, TextStyle.Plain);
    }

    public static Font? Read(AssetFile file) =>
        SKTypeface.FromData(SKData.CreateCopy(file.ReadBytes())) is { } typeface ? new Font(typeface) : null;

    /// <summary>Unhinted, so that widths scale exactly with the size and a layout holds at any window size.</summary>
    internal SKFont AtSize(float size, TextStyle style) =>
        new(_typeface, size, skewX: style.IsItalic ? -0.2f : 0)
        {
            // The bold face alone is too light to carry a title or a button.
            Embolden = style.IsBold,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            BaselineSnap = false,
            Edging = SKFontEdging.Antialias,
        };

    /// <summary>Null when the typeface lacks the letter.</summary>
    internal Glyph? Find(int codePoint)
    {
        if (_glyphs.TryGetValue(codePoint, out var known))
            return known;

        var id = _measure.GetGlyph(codePoint);
        return _glyphs[codePoint] = id == 0 ? null : new Glyph(this, id, _measure.MeasureText([id]) / MeasuringSize);
    }
}

/// <summary>A letter of a font; the advance is for a font size of 1.</summary>
internal readonly record struct Glyph(Font Font, ushort Id, float Advance);
