using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>Shows a whole texture. With none it draws nothing.</summary>
public class Picture : ImageWidget
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    public Texture? Texture
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The part of the texture that is shown, in shares of its size from the bottom left.</summary>
    public Rect Crop
    {
        get;
        set => Change(ref field, value);
    } = Whole;

    public override Vector2 ImageSize => Texture?.Size ?? default;

    internal override bool IsSolid =>
        Texture is { IsOpaque: true } && Radius == 0 && Fit != ImageFit.Contain && Crop == Whole;

    protected internal override void CollectTextures(ISet<Texture> textures)
    {
        if (Texture is not null)
            textures.Add(Texture);
    }

    protected override void PaintImage(Painter painter, SKRect area)
    {
        if (Texture is null)
            return;

        var (width, height) = (Texture.PixelSize.Width, Texture.PixelSize.Height);
        var source = new SKRect(
            Crop.Left * width,
            (1 - Crop.Top) * height,
            Crop.Right * width,
            (1 - Crop.Bottom) * height
        );
        PaintFitted(painter, Texture, source, area);
    }
}
