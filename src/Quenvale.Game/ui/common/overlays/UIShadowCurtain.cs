namespace Quenvale;

/// <summary>Darkens whatever lies below a given depth.</summary>
public class UIShadowCurtain : SLayer
{
    // Without the base set-up the curtain is never the top layer, so the back key passes it by.
    public override void Initialization() => UpdateDepth();

    public void UpdateUI(int depth)
    {
        m_Panel?.Depth = depth;
        UpdateDepth();
    }
}
