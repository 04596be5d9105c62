namespace Quenvale.Engine;

/// <summary>A value from 0 at the left edge to 1 at the right. It keeps its drags, even inside a scroll view.</summary>
public sealed class Slider : Widget, IScrollable
{
    private float _value;

    /// <summary>Raised before the setter returns, and only when the value really changed.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            var snapped = Snap(value);
            if (snapped == _value)
                return;
            _value = snapped;
            if (IsCreated)
                Refresh();
        }
    }

    /// <summary>How many values there are, both ends included; below 2 the slider is continuous.</summary>
    public int Steps
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    /// <summary>Stretched from the left edge to the thumb; its pivot should be on its left.</summary>
    public Widget? Fill { get; set; }

    /// <summary>A child that marks the value. It stays inside the slider at both ends.</summary>
    public Widget? Thumb { get; set; }

    private float ThumbWidth => Thumb?.Width ?? 0;
    private float Travel => Math.Max(1, Width - ThumbWidth);

    /// <summary>Raises <see cref="Changed"/> with the value as it stands.</summary>
    public void Refresh()
    {
        if (IsDestroyed)
            return;
        PlaceParts();
        Changed?.Invoke(_value);
    }

    bool IScrollable.BeginDrag(Vector2 direction) => true;

    void IScrollable.Drag(Vector2 delta) => FollowPointer();

    void IScrollable.EndDrag() { }

    bool IScrollable.TurnWheel(float notches) => false;

    protected override void OnCreate()
    {
        Node.GetOrAdd<HitArea>().Press += FollowPointer;
        Resized += PlaceParts;
        PlaceParts();
    }

    private float Snap(float value)
    {
        value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        return Steps < 2 ? value : MathF.Round(value * (Steps - 1)) / (Steps - 1);
    }

    private void FollowPointer()
    {
        if (Node.Get<HitArea>() is { IsLive: true })
            Value = (Node.ToLocal(World.Input.PointerPosition).X - Bounds.Left - ThumbWidth / 2) / Travel;
    }

    private void PlaceParts()
    {
        var reach = ThumbWidth / 2 + _value * Travel;
        Fill?.Width = reach;
        Thumb?.Node.X = Bounds.Left + reach;
    }
}
