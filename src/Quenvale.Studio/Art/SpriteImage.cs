using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenvale.Studio;

/// <summary>The pixels of one sprite on their way into an atlas.</summary>
/// <param name="Kept">The part of the whole drawing that <paramref name="Pixels"/> holds.</param>
public sealed record SpriteImage(string Name, Drawing Drawing, float Density, SKRectI Kept, uint[] Pixels)
{
    private const float DefaultDensity = 2;

    /// <summary>Clear pixels left around a trimmed sprite, so that its edge stays soft when it is turned.</summary>
    private const int TrimMargin = 2;

    public static SpriteImage Draw(string name, Drawing drawing, bool trim)
    {
        var density = drawing.Density ?? DefaultDensity;
        using var bitmap = SvgRenderer.Render(drawing, density);
        var kept = trim ? DrawnPart(bitmap) : bitmap.Info.Rect;
        var pixels = new uint[kept.Width * kept.Height];
        for (var y = 0; y < kept.Height; y++)
            Row(bitmap, kept.Top + y).Slice(kept.Left, kept.Width).CopyTo(pixels.AsSpan(y * kept.Width));
        return new SpriteImage(name, drawing, density, kept, pixels);
    }

    /// <summary>Copies the sprite to a page and repeats its edges outward, so that filtering blends in no neighbour.</summary>
    public void CopyTo(SKBitmap page, SKPointI at, int gutter)
    {
        for (var y = -gutter; y < Kept.Height + gutter; y++)
        {
            var from = Pixels.AsSpan(Math.Clamp(y, 0, Kept.Height - 1) * Kept.Width, Kept.Width);
            var to = Row(page, at.Y + y);
            from.CopyTo(to[at.X..]);
            to.Slice(at.X - gutter, gutter).Fill(from[0]);
            to.Slice(at.X + Kept.Width, gutter).Fill(from[^1]);
        }
    }

    public AtlasData.Entry ToEntry(int page, SKPointI at) =>
        new(
            Name,
            page,
            SKRectI.Create(at, Kept.Size),
            Drawing.Border,
            new Vector2(Kept.Left, Kept.Top) / Density,
            Drawing.Size
        );

    private static Span<uint> Row(SKBitmap bitmap, int y) =>
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).Slice(y * bitmap.Width, bitmap.Width);

    private static SKRectI DrawnPart(SKBitmap bitmap)
    {
        SKRectI? drawn = null;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = Row(bitmap, y);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var left))
                continue;

            var line = new SKRectI(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            drawn = SKRectI.Union(drawn ?? line, line);
        }
        return SKRectI.Intersect(SKRectI.Inflate(drawn ?? default, TrimMargin, TrimMargin), bitmap.Info.Rect);
    }
}
