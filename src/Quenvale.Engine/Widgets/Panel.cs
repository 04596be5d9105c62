namespace Quenvale.Engine;

/// <summary>
/// Groups the widgets below it into one layer of the picture. Panels sort by a global depth and never interleave; at
/// equal depth a panel lies above those before it in the hierarchy, so above all of its parent panel's own widgets.
/// </summary>
public class Panel : Region
{
    private int? _depth;

    /// <summary>The global depth. Until it is set, the enclosing panel's plus <see cref="DepthOffset"/>.</summary>
    public int Depth
    {
        get => _depth ?? DepthWithin(Node.Parent?.GetInParents<Panel>()?.Depth ?? 0);
        set => Change(ref _depth, value);
    }

    public int DepthOffset
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The camera that sees this panel; null takes the enclosing panel's.</summary>
    public CameraRole? Camera
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A panel with a size clips everything below it, nested panels and hit areas included.</summary>
    public bool Clips => Width > 0 && Height > 0;

    /// <summary>Shifts the clipping rectangle against the node.</summary>
    public Vector2 ClipCenter
    {
        get;
        set
        {
            if (Change(ref field, value))
                OnBoundsChanged();
        }
    }

    /// <summary>Rounds the corners of the clipping rectangle.</summary>
    public float Radius
    {
        get;
        set => Change(ref field, value);
    }

    public override Rect Bounds => base.Bounds.Moved(ClipCenter);

    internal int DepthWithin(int outerDepth) => _depth ?? outerDepth + DepthOffset;
}
