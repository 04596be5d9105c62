using System.Text;

namespace Quenvale.Engine;

internal static class Letters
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
}
