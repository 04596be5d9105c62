namespace Quenvale;

/// <summary>Fades to black, runs an action there, fades back and closes.</summary>
public class UIFadeInOut : SLayer
{
    private float m_FadeTime = 0.2f;
    private Widget m_SpriteBG = null!;
    private float m_Time;
    private bool m_IsFadeIn = true;
    private bool m_IsLoading;
    private Action? m_OnCallback;

    public override void Initialization()
    {
        base.Initialization();
        m_OnCallback = null;
        m_IsFadeIn = true;
        m_SpriteBG.Alpha = m_Time = 0;
    }

    /// <summary>The callback runs once, at full black. Each direction takes that time.</summary>
    public void UpdateUI(Action? callback, float time)
    {
        m_OnCallback = callback;
        m_FadeTime = time;
        m_IsLoading = false;
    }

    /// <summary>Stays black after the callback, until <see cref="StartFadeOut"/>.</summary>
    public void UpdateUILoading(Action? callback, float time)
    {
        UpdateUI(callback, time);
        m_IsLoading = true;
    }

    /// <summary>Lets go of a held black. A fade that is not black yet gets there first, so its callback still runs.</summary>
    public void StartFadeOut()
    {
        m_IsLoading = false;
        if (m_Time >= m_FadeTime && m_OnCallback == null)
            m_IsFadeIn = false;
    }

    protected override void OnUpdate()
    {
        var step = m_IsFadeIn ? World.Clock.DeltaTime : -World.Clock.DeltaTime;
        m_Time = Math.Min(Math.Max(m_Time + step, 0), m_FadeTime);
        m_SpriteBG.Alpha = m_FadeTime > 0 ? m_Time / m_FadeTime : 1;

        if (m_IsFadeIn && m_Time >= m_FadeTime)
        {
            m_IsFadeIn = m_IsLoading;
            Callback.RunOnce(ref m_OnCallback);
        }
        else if (!m_IsFadeIn && m_Time <= 0)
        {
            GameManager.Instance.Pop(this);
        }
    }
}
