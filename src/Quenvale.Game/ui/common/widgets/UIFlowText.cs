using System.Collections;

namespace Quenvale;

/// <summary>A marquee: a label that is wider than its panel scrolls to its end, over and over.</summary>
public class UIFlowText : SObject
{
    private float kSPEED = 1;
    private float kDELAY = 1;

    private Label m_LabelEffect = null!;
    private int m_PanelWidth;
    private Vector2 m_InitPosition;
    private float m_Distance;
    private Routine? m_Coroutine;

    public void UpdateUI(string text)
    {
        m_LabelEffect.Text = text;
        RestartFlow();
    }

    public void StopFlow()
    {
        m_Distance = 0;
        StopRoutine(m_Coroutine);
        m_LabelEffect.Node.Position = m_InitPosition;
    }

    public override void DisposeObject() => PoolManager.Instance.Push<UIFlowText>(this);

    protected override void OnCreate() => m_InitPosition = m_LabelEffect.Node.Position;

    // Hiding ends the routine, and the text may have been set meanwhile.
    protected override void OnEnable() => RestartFlow();

    private void RestartFlow()
    {
        // A hidden marquee starts when it is shown.
        if (!IsLive)
            return;

        StopFlow();
        m_Distance = m_InitPosition.X - (m_LabelEffect.Width - m_PanelWidth);
        if (m_LabelEffect.Width > m_PanelWidth)
            m_Coroutine = StartRoutine(Flow());
    }

    private IEnumerator Flow()
    {
        var label = m_LabelEffect.Node;
        while (true)
        {
            yield return Wait.Seconds(kDELAY);
            while (label.X >= m_Distance)
            {
                label.X -= kSPEED * World.Clock.DeltaTime;
                yield return null;
            }
            yield return Wait.Seconds(kDELAY);
            label.Position = m_InitPosition;
        }
    }
}
