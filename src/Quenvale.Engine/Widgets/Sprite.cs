using SkiaSharp;

namespace Quenvale.Engine;

public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
}

/// <summary>Shows a named sprite of an atlas, sliced when the sprite has a border. An unknown name draws nothing.</summary>
public sealed class Sprite : ImageWidget
{
    private AtlasSprite? _sprite;
    private bool _isResolved;
    private SweepShader _sweep;

    public Atlas? Atlas
    {
        get;
        set => _isResolved &= !Change(ref field, value);
    }

    public string? SpriteName
    {
        get;
        set => _isResolved &= !Change(ref field, value);
    }

    /// <summary>The share of the sprite that is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    } = 1;

    public FillDirection FillDirection
    {
        get;
        set => Change(ref field, value);
    }

    public override Vector2 ImageSize => Shown?.Size ?? default;

    // Looked up on use, because callers set atlas and name one after the other and the pair between means nothing.
    private AtlasSprite? Shown
    {
        get
        {
            if (!_isResolved)
                (_sprite, _isResolved) = (string.IsNullOrEmpty(SpriteName) ? null : Atlas?.Find(SpriteName), true);
            return _sprite;
        }
    }

    protected internal override void CollectTextures(ISet<Texture> textures)
    {
        if (_sprite is not null)
            textures.Add(_sprite.Texture);
    }

    protected override void PaintImage(Painter painter, SKRect area)
    {
        if (Shown is not { } sprite || FillAmount <= 0)
            return;

        // A sliced bar is shortened rather than cut, so that it keeps its rounded end.
        if (sprite.Border != default && FillDirection == FillDirection.Right)
            area.Right = area.Left + area.Width * FillAmount;
        else if (FillAmount < 1 && FillDirection != FillDirection.Clockwise)
            ClipToFill(painter.Canvas, area);
        if (sprite.Border == default)
            PaintFitted(painter, sprite.Texture, sprite.Source, area);
        else if (painter.ImageOf(sprite.Texture) is { } image)
            PaintSliced(painter, image, sprite, area);
    }

    private static void PaintSliced(Painter painter, SKImage image, AtlasSprite sprite, SKRect area)
    {
        var (source, border) = (sprite.Texture.ToHeld(sprite.Source), sprite.Border);
        var density = sprite.Texture.Density * sprite.Texture.Held;

        // A rectangle smaller than its own borders shrinks them rather than let them overlap.
        var fitX = Math.Min(1, area.Width / Math.Max(1, border.Left + border.Right));
        var fitY = Math.Min(1, area.Height / Math.Max(1, border.Top + border.Bottom));
        Span<float> cuts = stackalloc float[16];
        painter.DrawPieces(
            image,
            Cuts(cuts[..4], source.Left, source.Right, border.Left * density.X, border.Right * density.X),
            Cuts(cuts[4..8], source.Top, source.Bottom, border.Top * density.Y, border.Bottom * density.Y),
            Cuts(cuts[8..12], area.Left, area.Right, border.Left * fitX, border.Right * fitX),
            Cuts(cuts[12..], area.Top, area.Bottom, border.Top * fitY, border.Bottom * fitY),
            painter.ForImage(painter.Tint)
        );

        static Span<float> Cuts(Span<float> into, float start, float end, float head, float tail)
        {
            (into[0], into[1], into[2], into[3]) = (start, start + head, end - tail, end);
            return into;
        }
    }

    // A clockwise fill masks the image rather than clip it: a clip of that shape makes a software driver draw it in
    // a pass of its own, which costs some 80 ms the first time in a process.
    private protected override SKShader? ShadingOf(SKRect area)
    {
        var shading = base.ShadingOf(area);
        return FillDirection == FillDirection.Clockwise && FillAmount < 1
            ? _sweep.Get(area, FillAmount, shading)
            : shading;
    }

    private void ClipToFill(SKCanvas canvas, SKRect area)
    {
        var (width, height) = (area.Width * FillAmount, area.Height * FillAmount);
        canvas.ClipRect(
            FillDirection switch
            {
                FillDirection.Right => area with { Right = area.Left + width },
                FillDirection.Left => area with { Left = area.Right - width },
                FillDirection.Up => area with { Top = area.Bottom - height },
                _ => area with { Bottom = area.Top + height },
            }
        );
    }
}
