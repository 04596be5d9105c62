namespace Quenvale;

/// <summary>Keeps its node at the end of the filled part of a gauge.</summary>
public class UIGaugeHeader : Component
{
    private Sprite? m_GaugeSprite;
    private int m_GaugeLength;
    private Vector2 m_HeaderZeroPos;
    private Vector2 m_HeaderOffset;

    protected override void OnLateUpdate()
    {
        if (m_GaugeSprite != null)
            Node.Position = m_HeaderZeroPos + m_HeaderOffset + Vector2.UnitX * m_GaugeLength * m_GaugeSprite.FillAmount;
    }
}
