namespace Quenvale;

/// <summary>Fades to black and closes, leaving the screen to whatever its dispose callback opens.</summary>
public class UIFade : SLayer
{
    private float m_FadeTime = 1.5f;
    private Widget m_SpriteBG = null!;
    private float m_Time;

    public float FadeTime
    {
        get => m_FadeTime;
        set => m_FadeTime = value;
    }

    public override void Initialization()
    {
        base.Initialization();
        m_SpriteBG.Alpha = m_Time = 0;
    }

    protected override void OnUpdate()
    {
        m_Time += World.Clock.DeltaTime;
        m_SpriteBG.Alpha = m_Time < m_FadeTime ? m_Time / m_FadeTime : 1;
        if (m_Time >= m_FadeTime)
            GameManager.Instance.Pop(this);
    }
}
