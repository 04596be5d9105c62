namespace Quenvale;

/// <summary>Detects a swipe over its node: one quick enough move, once for each press.</summary>
public class UICustomScrollView : Component
{
    private float m_MoveDragDistance;
    private bool m_IsVertical;
    private bool m_IsMove;
    private Action? m_OnLeftCallback;
    private Action? m_OnRightCallback;

    /// <summary>The present press has swiped already.</summary>
    public bool IsMove => m_IsMove;

    /// <summary>The callbacks are named after the page that comes in: dragging right, or up, calls the left one.</summary>
    public void SetCallback(Action? left, Action? right)
    {
        m_OnLeftCallback = left;
        m_OnRightCallback = right;
    }

    protected override void OnCreate()
    {
        var area = Node.GetOrAdd<HitArea>();
        area.Drag += OnDrag;
        area.Press += Rearm;
        area.Release += Rearm;
    }

    private void Rearm() => m_IsMove = false;

    private void OnDrag(Vector2 delta)
    {
        var distance = m_IsVertical ? delta.Y : delta.X;
        if (m_IsMove || Math.Abs(distance) <= m_MoveDragDistance)
            return;

        m_IsMove = true;
        (distance > 0 ? m_OnLeftCallback : m_OnRightCallback)?.Invoke();
    }
}
