namespace Quenvale;

/// <summary>Moves its node by a share of an offset: none on the design screen, all of it on the longest.</summary>
public class FixedOffset : SObject
{
    private Vector2 m_Offset;
    private bool m_IsAutomaticStart = true;

    public void Apply()
    {
        var extra = GameManager.Instance.FixPixel;
        var most = (Constants.kSCREEN_SIZE_MAX - Constants.kSCREEN_SIZE_BASIC) / 2;
        CacheTransform.Position += m_Offset * new Vector2(GetShare(extra.X, most.X), GetShare(extra.Y, most.Y));
    }

    public override void DisposeObject() => Enabled = false;

    protected override void OnStart()
    {
        if (m_IsAutomaticStart)
            Apply();
    }

    private static float GetShare(float extra, float most) => most == 0 ? 0 : Math.Clamp(extra / most, 0, 1);
}
