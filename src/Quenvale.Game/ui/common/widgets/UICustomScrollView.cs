namespace Quenvale;

/// <summary>
/// Detects a swipe over its node: one quick enough move, once for each press. Where the template asks, a turn of the
/// mouse wheel over it counts as a swipe too, as it turns the carousels that scroll by themselves.
/// </summary>
public class UICustomScrollView : Component, IScrollable
{
    private float m_MoveDragDistance;
    private bool m_IsVertical;
    private bool m_IsMove;
    private bool m_IsWheelSwipe;
    private float m_WheelNotches;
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

    // Drags stay with the hit area's events, and whatever scrolls further out still gets them.
    bool IScrollable.BeginDrag(Vector2 direction) => false;

    void IScrollable.Drag(Vector2 delta) { }

    void IScrollable.EndDrag() { }

    /// <summary>Turning towards the start brings in the page before, as dragging right does.</summary>
    bool IScrollable.TurnWheel(float notches)
    {
        if (!m_IsWheelSwipe)
            return false;

        // Touchpads send fractions of a notch.
        m_WheelNotches += notches;
        if (Math.Abs(m_WheelNotches) >= 1)
        {
            (m_WheelNotches > 0 ? m_OnLeftCallback : m_OnRightCallback)?.Invoke();
            m_WheelNotches = 0;
        }
        return true;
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
