using SkiaSharp;

namespace Quenvale.Studio;

/// <summary>Draws sprites and packs them, tallest first, in shelves on as many pages as they need.</summary>
public static class AtlasPacker
{
    /// <summary>Small enough to decode within a frame or two. A sprite that is larger stretches its page.</summary>
    private const int PageSide = 1024;

    /// <summary>Wide enough, and a grid coarse enough, for sprites to stay apart on a page shrunk to a quarter.</summary>
    private const int Gutter = 4;

    public static AtlasData Pack(IReadOnlyList<(string Name, Drawing Drawing)> sprites, bool trim)
    {
        var images = new SpriteImage[sprites.Count];
        Parallel.For(0, sprites.Count, i => images[i] = SpriteImage.Draw(sprites[i].Name, sprites[i].Drawing, trim));

        List<Page> pages = [];
        foreach (var image in images.OrderByDescending(image => image.Kept.Height))
        {
            if (pages.Any(page => page.TryAdd(image)))
                continue;

            pages.Add(new Page(image.Density));
            pages[^1].TryAdd(image);
        }

        return new AtlasData(
            [.. pages.Select(page => page.Encode())],
            [.. pages.SelectMany((page, index) => page.Cells.Select(cell => cell.Image.ToEntry(index, cell.At)))]
        );
    }

    private sealed record Cell(SpriteImage Image, SKPointI At);

    private sealed class Page(float density)
    {
        // What is still free of the shelves: beside their sprites, and below those that are shorter than the shelf.
        private readonly List<SKRectI> _gaps = [];
        private SKSizeI _used;

        public List<Cell> Cells { get; } = [];

        /// <summary>An empty page takes any sprite of its density.</summary>
        public bool TryAdd(SpriteImage image)
        {
            if (image.Density != density)
                return false;

            var (width, height) = (WithGutters(image.Kept.Width), WithGutters(image.Kept.Height));
            var index = _gaps.FindIndex(gap => width <= gap.Width && height <= gap.Height);
            if (index < 0)
            {
                if (_used.Height > 0 && _used.Height + height > PageSide)
                    return false;

                index = _gaps.Count;
                _gaps.Add(SKRectI.Create(0, _used.Height, Math.Max(width, PageSide), height));
                _used.Height += height;
            }

            var free = _gaps[index];
            Cells.Add(new Cell(image, new SKPointI(free.Left + Gutter, free.Top + Gutter)));
            _used.Width = Math.Max(_used.Width, free.Left + width);
            _gaps[index] = free with { Left = free.Left + width, Bottom = free.Top + height };
            _gaps.Add(free with { Top = free.Top + height });
            // Filling from the left keeps a page that is not full narrow.
            _gaps.Sort((a, b) => (a.Left, a.Top).CompareTo((b.Left, b.Top)));
            return true;
        }

        public TextureData Encode()
        {
            using var bitmap = PictureEncoder.NewBitmap(_used.Width, _used.Height);
            foreach (var (image, at) in Cells)
                image.CopyTo(bitmap, at, Gutter);
            return new TextureData(PictureEncoder.Png(bitmap), density);
        }

        private static int WithGutters(int length) => (length + Gutter - 1) / Gutter * Gutter + 2 * Gutter;
    }
}
