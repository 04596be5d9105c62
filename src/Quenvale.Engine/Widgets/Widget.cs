namespace Quenvale.Engine;

/// <summary>
/// Something drawn; one to a node. A plain widget draws nothing and serves as a rectangle to anchor to, touch or fade.
/// Disabling a widget hides it alone; its children go on drawing.
/// </summary>
public class Widget : Region
{
    private Color _tint = Color.White;

    /// <summary>Multiplies what the widget draws. Its alpha is <see cref="Region.Alpha"/>, which children inherit.</summary>
    public Color Color
    {
        get => _tint.WithAlpha(Alpha);
        set
        {
            Change(ref _tint, value.WithAlpha(1));
            Alpha = value.A;
        }
    }

    /// <summary>Multiplies what the widget draws, on top of <see cref="Color"/>.</summary>
    public Gradient? Gradient
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Lifts the widget and its children within their panel. Equal depths draw in hierarchy order.</summary>
    public int Depth
    {
        get;
        set => Change(ref field, value);
    }

    public Material? Material
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether, fades, gradients and materials aside, nothing shows through anywhere in its rectangle.</summary>
    internal virtual bool IsSolid => false;

    /// <summary>How far beyond its rectangle it may draw, as a shadow does, in the node's units.</summary>
    internal virtual float Overhang => 2;

    /// <summary>
    /// Whether it may be kept in a <see cref="StillPicture"/>: it draws over a clear picture as it does over the
    /// screen, and changes nothing without saying so.
    /// </summary>
    internal virtual bool IsKeptAlike => Material is null;

    /// <summary>Where its textures show, in the node's space. Those on screen are decoded together.</summary>
    internal virtual Rect TexturedArea => default;

    /// <summary>Adds the textures that this widget needs kept in memory.</summary>
    protected internal virtual void CollectTextures(ISet<Texture> textures) { }

    protected internal virtual void Paint(Painter painter) { }
}
