namespace Quenvale.Engine;

/// <summary>A rounded rectangle with an optional border and soft shadow; sharp at any size and scale.</summary>
public sealed class Box : Widget
{
    private GradientShader _gradient;

    /// <summary>The colour inside. Unlike <see cref="Widget.Color"/>, its alpha is not passed on to the children.</summary>
    public Color Fill
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>Capped at half the shorter side, so a large value makes a pill or a disc.</summary>
    public float Radius
    {
        get;
        set => Change(ref field, value);
    }

    public Color Border
    {
        get;
        set => Change(ref field, value);
    }

    public float BorderWidth
    {
        get;
        set => Change(ref field, value);
    } = 2;

    public Color Shadow
    {
        get;
        set => Change(ref field, value);
    }

    public float ShadowBlur
    {
        get;
        set => Change(ref field, value);
    } = 16;

    public Vector2 ShadowOffset
    {
        get;
        set => Change(ref field, value);
    } = new(0, -6);

    internal override bool IsSolid => Fill.A >= 1 && Radius == 0;

    // A shadow fades out over three sigmas of its blur, which are half of ShadowBlur.
    internal override float Overhang =>
        base.Overhang
        + (Shadow.A > 0 ? 1.5f * ShadowBlur + Math.Max(Math.Abs(ShadowOffset.X), Math.Abs(ShadowOffset.Y)) : 0);

    protected internal override void Paint(Painter painter)
    {
        var bounds = Bounds;
        if (bounds.IsEmpty)
            return;

        var radius = Math.Min(Radius, Math.Min(Width, Height) / 2);
        var area = bounds.ToCanvas();
        if (Shadow.A > 0)
        {
            var shadow = Shadow.Faded(painter.Tint.A * painter.Tint.A);
            painter.DrawShadow(bounds.Moved(ShadowOffset).ToCanvas(), radius, ShadowBlur, shadow);
        }
        if (Fill.A > 0)
        {
            var color = Fill * painter.Tint;
            painter.Canvas.DrawRoundRect(
                area,
                radius,
                radius,
                _gradient.Apply(painter.Fill(color), color, Gradient, area)
            );
        }
        if (Border.A > 0)
        {
            var inner = Math.Max(0, radius - BorderWidth / 2);
            var stroke = painter.Stroke(Border * painter.Tint, BorderWidth);
            painter.Canvas.DrawRoundRect(bounds.Grown(-BorderWidth / 2).ToCanvas(), inner, inner, stroke);
        }
    }
}
