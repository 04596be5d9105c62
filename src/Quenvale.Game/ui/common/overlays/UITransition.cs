namespace Quenvale;

/// <summary>A wipe over the screen, with an action to run while it is covered. The end of its clip closes it.</summary>
public class UITransition : SLayer
{
    public enum kTYPE
    {
        Bear = 1,
        Brush = 2,
    }

    private const float kDEFAULT_TIME = 0.6f;
    private const float kDEFAULT_BRUSH_TIME = 1.1f;

    private Node m_RootOfTransition01 = null!;
    private Node m_RootOfTransition02 = null!;
    private float m_DuringTime;
    private float m_RemainTime;
    private bool m_IsPlay;
    private Action? m_Callback;

    /// <summary>The callback runs after that duration; -1 or less picks the wipe's own, and up to 0 keeps the last.</summary>
    public void UpdateUI(int transitionNumber, Action? callback, float duration)
    {
        var isBrush = transitionNumber == (int)kTYPE.Brush;
        m_RootOfTransition01.SetActive(!isBrush);
        m_RootOfTransition02.SetActive(isBrush);

        if (duration is <= -1 or > 0)
        {
            var defaultTime = isBrush ? kDEFAULT_BRUSH_TIME : kDEFAULT_TIME;
            m_DuringTime = duration > 0 ? duration : defaultTime;
            m_RemainTime = m_DuringTime;
        }
        m_Callback = callback;
        m_IsPlay = true;
    }

    public void EndAnimation() => GameManager.Instance.Pop(this);

    public override void DisposeObject()
    {
        m_Callback = null;
        base.DisposeObject();
    }

    protected override void OnUpdate()
    {
        if (!m_IsPlay)
            return;

        m_RemainTime -= World.Clock.DeltaTime;
        if (m_RemainTime <= 0)
            Callback.RunOnce(ref m_Callback);
    }
}
