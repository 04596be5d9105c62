namespace Quenvale.Engine;

/// <summary>A rectangle on a node, with an alpha that everything below it inherits: a widget or a panel.</summary>
public abstract class Region : Component
{
    private Vector2 _size;

    /// <summary>Raised at once when <see cref="Bounds"/> changes.</summary>
    public event Action? Resized;

    public Vector2 Size
    {
        get => _size;
        set => Request(value.X, value.Y);
    }

    public float Width
    {
        get => _size.X;
        set => Request(value, null);
    }

    public float Height
    {
        get => _size.Y;
        set => Request(null, value);
    }

    /// <summary>The point of the rectangle that lies on the node. Changing it moves the rectangle, not the node.</summary>
    public Pivot Pivot
    {
        get;
        set
        {
            if (Change(ref field, value))
                OnBoundsChanged();
        }
    } = Pivot.Center;

    public float Alpha
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>In the node's own space.</summary>
    public virtual Rect Bounds => Rect.Around((new Vector2(0.5f) - Pivot.ToFraction()) * _size, _size);

    public Rect WorldBounds => Bounds.Transformed(Node.WorldMatrix);

    /// <summary>Changes the pivot and moves the node so that the rectangle stays where it is.</summary>
    public void SetPivotInPlace(Pivot pivot)
    {
        var shift = (pivot.ToFraction() - Pivot.ToFraction()) * _size;
        Node.Position += Vector2.TransformNormal(shift, Node.LocalMatrix);
        Pivot = pivot;
    }

    /// <summary>Someone set a dimension; null means that this one was left alone.</summary>
    protected virtual void Request(float? width, float? height) =>
        Resize(new Vector2(width ?? _size.X, height ?? _size.Y));

    protected void Resize(Vector2 size)
    {
        if (Change(ref _size, Vector2.Max(size, default)))
            OnBoundsChanged();
    }

    protected virtual void OnBoundsChanged() => Resized?.Invoke();
}
