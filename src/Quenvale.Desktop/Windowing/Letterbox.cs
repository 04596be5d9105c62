using SkiaSharp;

namespace Quenvale.Desktop;

/// <summary>The design screen, as large as fits, in the middle of an area whose origin is its top left corner.</summary>
public readonly record struct Letterbox(Vector2 Design, Vector2 Area)
{
    public float Scale => Math.Max(0.001f, Math.Min(Area.X / Design.X, Area.Y / Design.Y));

    /// <summary>The picture's place in the area, on whole units.</summary>
    public SKRect Viewport
    {
        get
        {
            var size = Vector2.Round(Design * Scale);
            var corner = Vector2.Truncate((Area - size) / 2);
            return SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        }
    }

    public Vector2 ToScene(float x, float y) => new Vector2(x - Area.X / 2, Area.Y / 2 - y) / Scale;

    public SKRect ToArea(Rect scene) =>
        SKMatrix.CreateScaleTranslation(Scale, Scale, Area.X / 2, Area.Y / 2).MapRect(scene.ToCanvas());
}
