/*
 * Describes a rectangle by its edges, from which size, centre and emptiness are worked out on
 * demand. Nothing orders the edges, so a rectangle may be inverted; IsEmpty counts that as empty,
 * along with zero width or height.
 */
using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>A rectangle in the scene's coordinates, where y runs up.</summary>
public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new((Left + Right) / 2, (Bottom + Top) / 2);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Around(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2, center.Y - size.Y / 2, center.X + size.X / 2, center.Y + size.Y / 2);

    /// <summary>
    /// Edges count as inside, so two rectangles that touch both contain a point on their common
    /// edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public Rect Moved(Vector2 by) => new(Left + by.X, Bottom + by.Y, Right + by.X, Top + by.Y);

    public Rect Grown(float by) => new(Left - by, Bottom - by, Right + by, Top + by);

    /// <summary>
    /// Empty rectangles are not skipped: a default one joined with 10, 10, 20, 20 gives 0, 0, 20,
    /// 20.
    /// </summary>
    public Rect Union(Rect other) =>
        new(
            Math.Min(Left, other.Left),
            Math.Min(Bottom, other.Bottom),
            Math.Max(Right, other.Right),
            Math.Max(Top, other.Top)
        );

    /// <summary>The upright rectangle around this one after the transform.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        // Absolute values add up each side's reach whatever its direction: 4 by 2 turned by 90
        // degrees becomes 2 by 4.
        var extent = new Vector2(
            Math.Abs(matrix.M11) * Width + Math.Abs(matrix.M21) * Height,
            Math.Abs(matrix.M12) * Width + Math.Abs(matrix.M22) * Height
        );
        return Around(Vector2.Transform(Center, matrix), extent);
    }

    /// <summary>The same rectangle on a <see cref="Painter"/>'s canvas, where y runs down.</summary>
    public SKRect ToCanvas() => new(Left, -Top, Right, -Bottom);
}
