namespace Quenvale.Engine;

/// <summary>
/// Makes its node's rectangle catch touches, however transparent it is. A disabled one lets them through.
/// Of several under the pointer, the one drawn last gets the touch.
/// </summary>
public sealed class HitArea : Component
{
    public event Action? Press;

    /// <summary>Follows every press, wherever and however the touch ends; comes before <see cref="Click"/>.</summary>
    public event Action? Release;

    /// <summary>Pressed and released over this area, with no scrolling in between.</summary>
    public event Action? Click;

    /// <summary>The held pointer moved by this much.</summary>
    public event Action<Vector2>? Drag;

    /// <summary>The held pointer left the area, or began to scroll the list around it.</summary>
    public event Action? DragOut;

    /// <summary>The same as <see cref="Component.Enabled"/>, under a name that templates can put on any element.</summary>
    public bool Touchable
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>The size of the area where it should differ from the widget's, as for a small icon.</summary>
    public Vector2? HitSize { get; set; }

    /// <summary>In the node's space. It follows the node's widget or panel; with neither it is the whole screen.</summary>
    public Rect Bounds
    {
        get
        {
            var bounds = Node.Get<Region>()?.Bounds ?? default;
            if (HitSize is { } size)
                return Rect.Around(bounds.Center, size);
            return Node.Get<Widget>() is null && bounds.IsEmpty ? Rect.Around(default, World.ScreenSize) : bounds;
        }
    }

    internal void SendPress() => Press?.Invoke();

    internal void SendRelease() => Release?.Invoke();

    internal void SendClick() => Click?.Invoke();

    internal void SendDrag(Vector2 delta) => Drag?.Invoke(delta);

    internal void SendDragOut() => DragOut?.Invoke();
}
