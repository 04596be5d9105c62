using System.Globalization;
using System.Text;

namespace Quenvale.Engine;

public static class Letters
{
    /// <summary>
    /// The text with each letter in its composed form, as a syllable of Hangul rather than the jamo that spell it:
    /// letters are drawn one glyph apiece, and the font has no way to join parts into a syllable.
    /// </summary>
    public static string Composed(string text)
    {
        // Normalizing refuses a lone surrogate, which reads as the replacement character either way.
        if (text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF'))
            text = string.Concat(text.EnumerateRunes());
        return text.Normalize(NormalizationForm.FormC);
    }

    /// <summary>
    /// How much of the start of the text fits in <paramref name="units"/> code units without cutting a letter in two:
    /// a pair of code units, a letter and its accents, an emoji and its skin tone, or a syllable spelled in jamo.
    /// </summary>
    public static int WholeLettersWithin(string text, int units)
    {
        var end = 0;
        while (
            end < text.Length && StringInfo.GetNextTextElementLength(text, end) is var length && end + length <= units
        )
            end += length;
        return end;
    }
}
