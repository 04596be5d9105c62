/*
 * Repeats a callback while a button is held, with waits that shrink from 0.2 towards 0.01 seconds.
 * Press picks the callback, OnUpdate counts down and calls it, and Release clears it. Plus and
 * minus share one state, so a later press replaces the earlier action and either release ends it.
 */
namespace Quenvale;

/// <summary>Repeats the action of a plus or a minus button, faster and faster, while the button is held.</summary>
public class UICustomButton : Component
{
    private float kVALUE_UP_SPEED = 5;
    private float kVALUE_START_UP_SPEED = 0.2f;
    private float kVALUE_END_UP_SPEED = 0.01f;

    private Action? m_OnPressRight;
    private Action? m_OnPressLeft;
    private Action? m_OnPressedCallback;
    private bool m_IsPressed;
    private float m_DelayTime;
    private float m_CurrentDelay;

    public Action? OnPressRight
    {
        set => m_OnPressRight = value;
    }

    public Action? OnPressLeft
    {
        set => m_OnPressLeft = value;
    }

    public void OnPressPlus() => Press(m_OnPressRight);

    public void OnReleasePlus() => Release();

    public void OnPressMinus() => Press(m_OnPressLeft);

    public void OnReleaseMinus() => Release();

    // A button that is hidden while held never hears of the release.
    protected override void OnDisable() => Release();

    protected override void OnUpdate()
    {
        if (!m_IsPressed)
            return;

        var delta = World.Clock.DeltaTime;
        m_DelayTime -= delta;
        if (m_DelayTime > 0)
            return;

        // Closes part of the gap at each repeat: with a frame of 0.02 seconds the share is 0.02 *
        // 5 = 0.1, so 0.2 becomes 0.181.
        m_CurrentDelay = float.Lerp(m_CurrentDelay, kVALUE_END_UP_SPEED, Math.Clamp(delta * kVALUE_UP_SPEED, 0, 1));
        m_DelayTime = m_CurrentDelay;
        m_OnPressedCallback?.Invoke();
    }

    private void Press(Action? action)
    {
        m_OnPressedCallback = action;
        m_IsPressed = true;
        m_CurrentDelay = kVALUE_START_UP_SPEED;
    }

    private void Release()
    {
        m_OnPressedCallback = null;
        m_IsPressed = false;
        // With no wait left over, the next press acts on its first update.
        m_DelayTime = 0;
    }
}
