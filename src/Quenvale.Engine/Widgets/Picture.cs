using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>Shows a whole texture. With none it draws nothing.</summary>
public class Picture : ImageWidget
{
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
    } = new(0, 0, 1, 1);

    public override Vector2 ImageSize => Texture?.Size ?? default;

    protected internal override void CollectTextures(ISet<Texture> textures)
    {
        if (Texture is not null)
            textures.Add(Texture);
    }

    protected override void PaintImage(Painter painter, SKRect area)
    {
        if (Texture?.Image is not { } image)
            return;

        var (width, height) = (image.Width, image.Height);
        var source = new SKRect(
            Crop.Left * width,
            (1 - Crop.Top) * height,
            Crop.Right * width,
            (1 - Crop.Bottom) * height
        );
        PaintFitted(painter, image, source, area);
    }
}
