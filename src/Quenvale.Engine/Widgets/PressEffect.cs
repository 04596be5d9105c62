namespace Quenvale.Engine;

/// <summary>Makes a button give while the hit area on its node is held.</summary>
public sealed class PressEffect : Component
{
    private const float Speed = 14;

    private float _pressure;
    private bool _isHeld;

    /// <summary>What is scaled. It should be a child, so that the hit area does not shrink away from the pointer.</summary>
    public Node? Target { get; set; }

    public float PressedScale { get; set; } = 0.94f;

    protected override void OnCreate()
    {
        if (Node.Get<HitArea>() is not { } area)
            return;
        area.Press += () => _isHeld = true;
        area.Release += () => _isHeld = false;
        area.DragOut += () => _isHeld = false;
    }

    protected override void OnUpdate()
    {
        var step = Speed * World.Clock.DeltaTime;
        SetPressure(Math.Clamp(_pressure + (_isHeld ? step : -step), 0, 1));
    }

    protected override void OnDisable()
    {
        _isHeld = false;
        SetPressure(0);
    }

    private void SetPressure(float pressure)
    {
        if (_pressure == pressure)
            return;
        _pressure = pressure;
        (Target ?? Node).Scale = new Vector2(float.Lerp(1, PressedScale, pressure));
    }
}
