/*
 * Collects screens in one bitmap for a person to look at, and a hash of each for a test to
 * compare. The caller owns the screens passed in, while the sheet owns its bitmap.
 */
using SkiaSharp;

namespace Quenvale.Game.Tests;

/// <summary>Pictures set side by side, in rows that wrap.</summary>
internal sealed class ContactSheet(int width, int height) : IDisposable
{
    private SKPoint _next;

    public SKBitmap Bitmap { get; } = new(width, height);
    public List<ContentHash> Fingerprints { get; } = [];

    public void Add(SKBitmap screen, SKRect area, SKSize size)
    {
        using var canvas = new SKCanvas(Bitmap);
        using var image = SKImage.FromBitmap(screen);
        var cell = SKRect.Create(_next, size);
        canvas.DrawImage(image, area, cell, new SKSamplingOptions(SKFilterMode.Linear));
        // A cell that reaches the right edge ends its row. The next row starts at that cell's
        // bottom, so cells in one row should be equally high.
        _next = cell.Right < width ? new SKPoint(cell.Right, cell.Top) : new SKPoint(0, cell.Bottom);
        // Hashes the whole screen, not the part shown in the cell.
        Fingerprints.Add(ContentHash.Of(screen.Bytes));
    }

    /// <summary>Adds the whole screen as it stands, that wide.</summary>
    public void Add(HeadlessHost host, float cellWidth)
    {
        using var screen = host.Draw();
        var size = new SKSize(cellWidth, MathF.Floor(cellWidth * screen.Height / screen.Width));
        Add(screen, SKRect.Create(screen.Width, screen.Height), size);
    }

    public void Dispose() => Bitmap.Dispose();
}
