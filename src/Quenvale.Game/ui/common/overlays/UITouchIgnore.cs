/*
 * Adds up frame time and closes once the duration is reached; a duration of zero closes it on the
 * first update.
 */
namespace Quenvale;

/// <summary>Swallows every touch for a while, then closes.</summary>
public class UITouchIgnore : SLayer
{
    private float m_Duration;
    private float m_Time;

    public void UpdateUI(float duration)
    {
        m_Duration = duration;
        // A repeated call starts the wait afresh.
        m_Time = 0;
    }

    protected override void OnUpdate()
    {
        m_Time += World.Clock.DeltaTime;
        if (m_Time >= m_Duration)
            GameManager.Instance.Pop(this);
    }
}
