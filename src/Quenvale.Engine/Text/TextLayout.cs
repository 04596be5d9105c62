using System.Text;

namespace Quenvale.Engine;

/// <summary>A text's letters broken into lines. Lines break at spaces, in Korean too, and inside a word only if it must.</summary>
internal sealed class TextLayout
{
    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];

    public IReadOnlyList<Letter> Letters => _letters;
    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>What the last <see cref="Break"/> multiplied every font size by.</summary>
    public float Scale { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>Extra room after each letter and between lines; it counts from the next <see cref="SetText"/>.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Whether the last <see cref="Break"/> had to cut a word in two.</summary>
    public bool SplitsWord { get; private set; }

    public void SetText(string? text, bool readsTags, FontFamily fonts, float fontSize, bool isBold)
    {
        _letters.Clear();
        foreach (var (rune, tagged) in RichText.Read(text, readsTags))
        {
            var style = tagged with { IsBold = isBold || tagged.IsBold };
            var isBreak = rune.Value == '\n';
            if (Rune.IsControl(rune) && !isBreak)
                continue;

            var isSpace = Rune.IsWhiteSpace(rune);
            var glyph = fonts.Find(isSpace ? ' ' : rune.Value, style.IsBold);
            var size = (style.FontSize ?? fontSize) * style.SizeFactor;
            _letters.Add(new Letter(glyph, style, size, Spacing.X, isSpace && rune.Value != '\u00A0', isBreak));
        }
    }

    public void Break(float maxWidth, float scale, float fontSize, float lineSpacing)
    {
        _lines.Clear();
        (Scale, Size, SplitsWord) = (scale, default, false);
        var start = 0;
        do
        {
            var (end, next) = FindLineEnd(start, maxWidth);
            AddLine(start, end, fontSize, lineSpacing);
            start = next;
        } while (start <= _letters.Count);
    }

    /// <returns>Where the line's letters end and where the next line starts; past the last letter when there is none.</returns>
    private (int End, int Next) FindLineEnd(int start, float maxWidth)
    {
        const float tolerance = 0.01f;
        var (width, lastSpace) = (0f, -1);
        for (var i = start; i < _letters.Count; i++)
        {
            var letter = _letters[i];
            if (letter.IsBreak)
                return (i, i + 1);

            width += letter.Advance * Scale;
            if (letter.IsSpace)
                lastSpace = i;
            else if (width > maxWidth + tolerance && lastSpace > start)
                return (lastSpace, lastSpace + 1);
            else if (width > maxWidth + tolerance && i > start)
            {
                SplitsWord = true;
                return (i, i);
            }
        }
        return (_letters.Count, _letters.Count + 1);
    }

    private void AddLine(int start, int end, float fontSize, float lineSpacing)
    {
        var (width, inkWidth, size) = (0f, 0f, start == end ? fontSize * Scale : 0);
        for (var i = start; i < end; i++)
        {
            width += _letters[i].Advance * Scale;
            size = Math.Max(size, _letters[i].Size * Scale);
            if (!_letters[i].IsSpace)
                inkWidth = width;
        }

        // The spacing goes between lines only, so a single line is as tall as its letters need.
        const float lineHeight = 1.2f;
        const float ascent = 0.95f;
        var top = _lines.Count == 0 ? 0 : Size.Y + size * (lineSpacing - lineHeight) + Spacing.Y * Scale;
        _lines.Add(new Line(start, end, inkWidth, top + size * ascent));
        Size = new Vector2(Math.Max(Size.X, inkWidth), top + size * lineHeight);
    }

    public readonly record struct Letter(
        Glyph Glyph,
        TextStyle Style,
        float Size,
        float Gap,
        bool IsSpace,
        bool IsBreak
    )
    {
        public float Advance => Glyph.Advance * Size + Gap;
    }

    /// <summary>The baseline is measured down from the top of the text.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Baseline);
}
