using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>What sprites and pictures share: fitting, rounded corners, gradient and sizing to the image.</summary>
public abstract class ImageWidget : Widget
{
    private SKRoundRect? _corners;
    private GradientShader _gradient;
    private ImageShading? _shading;

    public ImageFit Fit
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Rounds the corners.</summary>
    public float Radius
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The image's own size in design pixels; zero when there is no image.</summary>
    public abstract Vector2 ImageSize { get; }

    internal override Rect TexturedArea => ImageSize == default ? default : Bounds;

    /// <summary>Takes the image's size, a scale of 1 with its signs kept, and a whole-pixel position.</summary>
    public void MakePixelPerfect()
    {
        if (ImageSize == default)
            return;
        Size = ImageSize;
        Node.Scale = Vector2.CopySign(Vector2.One, Node.Scale);
        Node.Position = Vector2.Round(Node.Position);
    }

    protected override void OnCreate()
    {
        if (Size == default)
            Size = ImageSize;
    }

    protected internal sealed override void Paint(Painter painter)
    {
        var (canvas, area) = (painter.Canvas, Bounds.ToCanvas());
        if (ImageSize == default || Bounds.IsEmpty || canvas.QuickReject(area))
            return;

        var outside = canvas.Save();
        if (Radius > 0)
        {
            (_corners ??= new SKRoundRect()).SetRect(area, Radius, Radius);
            canvas.ClipRoundRect(_corners, antialias: true);
        }
        if (ShadingOf(area) is { } shading)
        {
            painter.Shading = (_shading ??= new ImageShading()).Begin(shading);
            PaintImage(painter, area);
            painter.Shading = null;
            _shading.End();
        }
        else
            PaintImage(painter, area);
        canvas.RestoreToCount(outside);
    }

    // The pieces' shaders hold pictures that may be on the graphics device, which a finalizer must never free.
    protected override void OnDestroy() => _shading?.Dispose();

    protected abstract void PaintImage(Painter painter, SKRect area);

    /// <summary>What the image is multiplied by as it is drawn, if anything: by default the gradient.</summary>
    private protected virtual SKShader? ShadingOf(SKRect area) =>
        Gradient is { } gradient ? _gradient.Get(gradient, area, Color.White) : null;

    protected void PaintFitted(Painter painter, Texture texture, SKRect source, SKRect area)
    {
        var (from, to) = Fitted(source, area);
        painter.DrawTexture(texture, from, to, painter.Tint);
    }

    /// <summary>Which part of the source is drawn over which part of the area.</summary>
    protected (SKRect From, SKRect To) Fitted(SKRect source, SKRect area) =>
        Fit switch
        {
            ImageFit.Contain => (source, FitInside(area, source.Size)),
            ImageFit.Cover => (FitInside(source, area.Size), area),
            _ => (source, area),
        };

    private static SKRect FitInside(SKRect outer, SKSize shape)
    {
        var scale = Math.Min(outer.Width / shape.Width, outer.Height / shape.Height);
        var (width, height) = (shape.Width * scale, shape.Height * scale);
        return SKRect.Create(outer.MidX - width / 2, outer.MidY - height / 2, width, height);
    }
}
