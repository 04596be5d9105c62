/*
 * Build walks a finished layout line by line and cuts each line wherever style or font changes,
 * handing the running x from one piece to the next. Each piece bakes its glyphs and positions into
 * a blob once, so Draw only replays it until Dispose frees it.
 */
using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>Neighbouring letters of one look, ready to draw. Positions are from the top left of the label.</summary>
internal sealed class TextRun : IDisposable
{
    private readonly SKTextBlob _blob;
    private readonly SKRect _underline;
    private readonly SKRect _strike;

    private TextRun(TextLayout layout, int start, int end, SKPoint origin)
    {
        var first = layout.Letters[start];
        // The first letter's size serves the whole run, since equal styles in one layout give
        // equal sizes.
        var size = first.Size * layout.Scale;
        Style = first.Style;

        using var font = first.Glyph.Font.AtSize(size, Style);
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocateHorizontalRun(font, end - start, origin.Y);
        for (var i = start; i < end; i++)
        {
            buffer.Glyphs[i - start] = layout.Letters[i].Glyph.Id;
            buffer.Positions[i - start] = origin.X + Width;
            Width += layout.Letters[i].Advance * layout.Scale;
        }
        _blob = builder.Build()!;

        // Size 30 gives a thickness of 2; below 22.5 the floor of 1.5 holds.
        var thickness = Math.Max(1.5f, size / 15);
        _underline = SKRect.Create(origin.X, origin.Y + size * 0.16f, Width, thickness);
        _strike = SKRect.Create(origin.X, origin.Y - size * 0.36f, Width, thickness);
    }

    public TextStyle Style { get; }
    private float Width { get; }

    /// <summary>Cuts a layout into runs, placed in a box of that size.</summary>
    public static List<TextRun> Build(TextLayout layout, Vector2 box, Pivot align)
    {
        var runs = new List<TextRun>();
        var share = align.ToFraction();
        // The share counts from the bottom: box 100, text 40 and share 0.25 put the top at 45.
        var top = (box.Y - layout.Size.Y) * (1 - share.Y);
        foreach (var line in layout.Lines)
        {
            // Line.Width leaves out trailing spaces, so they don't shift a centred line.
            var origin = new SKPoint((box.X - line.Width) * share.X, top + line.Baseline);
            for (int start = line.Start, end = start; start < line.End; start = end)
            {
                // A letter matches itself, so a run is never empty and the outer loop moves on.
                while (end < line.End && LookAlike(layout.Letters[start], layout.Letters[end]))
                    end++;
                runs.Add(new TextRun(layout, start, end, origin));
                origin.X += runs[^1].Width;
            }
        }
        return runs;
    }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawText(_blob, 0, 0, paint);
        if (Style.IsUnderlined)
            canvas.DrawRect(_underline, paint);
        if (Style.IsStruck)
            canvas.DrawRect(_strike, paint);
    }

    public void Dispose() => _blob.Dispose();

    /// <summary>
    /// A fallback glyph's id means nothing in another font, so fonts must match too.
    /// </summary>
    private static bool LookAlike(TextLayout.Letter a, TextLayout.Letter b) =>
        a.Style == b.Style && a.Glyph.Font == b.Glyph.Font;
}
