using SkiaSharp;

namespace Quenvale.Studio;

/// <summary>Draws sprites and packs them, tallest first, in shelves on as many pages as they need.</summary>
public static class AtlasPacker
{
    /// <summary>A sprite that is larger than this stretches its page.</summary>
    private const int PageSide = 2048;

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
        // Each shelf is the rectangle that its sprites fill so far.
        private readonly List<SKRectI> _shelves = [];

        public List<Cell> Cells { get; } = [];

        private int Height => _shelves.Count == 0 ? 0 : _shelves[^1].Bottom;

        /// <summary>An empty page takes any sprite of its density.</summary>
        public bool TryAdd(SpriteImage image)
        {
            if (image.Density != density)
                return false;

            var (width, height) = (WithGutters(image.Kept.Width), WithGutters(image.Kept.Height));
            var index = _shelves.FindIndex(shelf => shelf.Right + width <= PageSide && height <= shelf.Height);
            if (index < 0)
            {
                if (Height > 0 && Height + height > PageSide)
                    return false;

                index = _shelves.Count;
                _shelves.Add(SKRectI.Create(0, Height, 0, height));
            }

            var shelf = _shelves[index];
            Cells.Add(new Cell(image, new SKPointI(shelf.Right + Gutter, shelf.Top + Gutter)));
            _shelves[index] = shelf with { Right = shelf.Right + width };
            return true;
        }

        public TextureData Encode()
        {
            using var bitmap = PictureEncoder.NewBitmap(_shelves.Max(shelf => shelf.Right), Height);
            foreach (var (image, at) in Cells)
                image.CopyTo(bitmap, at, Gutter);
            return new TextureData(PictureEncoder.Png(bitmap), density);
        }

        private static int WithGutters(int length) => (length + Gutter - 1) / Gutter * Gutter + 2 * Gutter;
    }
}
