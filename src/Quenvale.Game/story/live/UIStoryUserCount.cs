namespace Quenvale;

/// <summary>The number of viewers, which wanders within the range that the story last named.</summary>
public sealed class UIStoryUserCount : SLayer
{
    public enum kNOTIFY
    {
        StopTimer = 0,
        ResumeTimer = 1,
    }

    private const float kTIME_MIN_REFRESH = 4;
    private const float kTIME_MAX_REFRESH = 5;

    private Node m_RootOfCount = null!;
    private Label m_Label = null!;
    private Routine? m_Timer;
    private int m_MinCount;
    private int m_MaxCount;

    /// <summary>A story line names a range with either bound; until one has, there is no count to show.</summary>
    private bool HasRange => m_MinCount != 0 || m_MaxCount != 0;

    public void UpdateUI(int minUser, int maxUser)
    {
        (m_MinCount, m_MaxCount) = (minUser, maxUser);
        Refresh();
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.StopTimer:
                StopRoutine(m_Timer);
                break;
            case kNOTIFY.ResumeTimer:
                if (HasRange)
                    Refresh();
                break;
        }
    }

    public override void Hide()
    {
        StopRoutine(m_Timer);
        base.Hide();
    }

    public override void DisposeObject()
    {
        m_MinCount = m_MaxCount = 0;
        StopRoutine(m_Timer);
        base.DisposeObject();
    }

    private void Refresh()
    {
        // A story line may name only one of the bounds.
        var count = World.Random.Next(m_MinCount, Math.Max(m_MinCount, m_MaxCount));
        m_Label.Text = count.ParseToCashFormat();
        m_RootOfCount.SetActive(true);

        StopRoutine(m_Timer);
        m_Timer = CallLater(float.Lerp(kTIME_MIN_REFRESH, kTIME_MAX_REFRESH, World.Random.NextSingle()), Refresh);
    }
}
