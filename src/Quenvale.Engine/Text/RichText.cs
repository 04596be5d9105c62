using System.Globalization;
using System.Text;

namespace Quenvale.Engine;

/// <summary>
/// Reads the inline tags of a label: <c>[RRGGBB]</c> multiplies the label's colour until <c>[-]</c>, or replaces it
/// inside <c>[c]</c>; <c>[b] [i] [u] [s]</c>; <c>[f=NN]</c> sets the font size; <c>[m=NNNN]</c> scales it, in percent
/// ("0150") or as a factor ("1.50"). A tag may stay unclosed. Any other bracket is text.
/// </summary>
public sealed class RichText
{
    private const int LongestTag = 8;

    private readonly Stack<Color> _outerColors = new();
    private TextStyle _style = TextStyle.Plain;

    private RichText() { }

    /// <summary>The text as it reads, without its tags.</summary>
    public static string Strip(string? text) =>
        string.Concat(Read(text, readsTags: true).Select(letter => letter.Rune.ToString()));

    internal static IEnumerable<(Rune Rune, TextStyle Style)> Read(string? text, bool readsTags)
    {
        var state = new RichText();
        text = Letters.Composed(text ?? "");
        for (var at = 0; at < text.Length; )
        {
            var length = readsTags ? state.ReadTag(text.AsSpan(at)) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out length);
                yield return (rune, state._style);
            }
            at += length;
        }
    }

    /// <returns>The length of the tag that the text begins with, or 0.</returns>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        var close = text[0] == '[' ? text[..Math.Min(text.Length, LongestTag)].IndexOf(']') : -1;
        if (close < 0 || StyleAfter(text[1..close]) is not { } style)
            return 0;
        _style = style;
        return close + 1;
    }

    private TextStyle? StyleAfter(ReadOnlySpan<char> tag)
    {
        var opens = !tag.StartsWith('/');
        switch (tag)
        {
            case "b" or "/b":
                return _style with { IsBold = opens };
            case "i" or "/i":
                return _style with { IsItalic = opens };
            case "u" or "/u":
                return _style with { IsUnderlined = opens };
            case "s" or "/s":
                return _style with { IsStruck = opens };
            case "c" or "/c":
                return _style with { IgnoresLabelColor = opens };
            case "/f":
                return _style with { FontSize = null };
            case "/m":
                return _style with { SizeFactor = 1 };
            case "-":
                return _style with { Color = _outerColors.TryPop(out var outer) ? outer : Color.White };
            case ['f', '=', _, _] when ReadNumber(tag[2..]) is { } size:
                return _style with { FontSize = size };
            case ['m', '=', _, _, _, _] when ReadNumber(tag[2..]) is { } amount:
                return _style with { SizeFactor = tag.Contains('.') ? amount : amount / 100 };
            case { Length: 6 } when Color.TryParse(tag, out var color):
                _outerColors.Push(_style.Color);
                return _style with { Color = color };
            default:
                return null;
        }
    }

    private static float? ReadNumber(ReadOnlySpan<char> digits) =>
        float.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
}
