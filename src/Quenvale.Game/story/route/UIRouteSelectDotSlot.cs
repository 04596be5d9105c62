namespace Quenvale;

/// <summary>The dot of one option of a part, filled once the option has been played.</summary>
public class UIRouteSelectDotSlot : SObject
{
    private Node m_RootOfActive = null!;
    private Node m_RootOfNoActive = null!;

    public void UpdateUI(bool isActive)
    {
        m_RootOfActive.SetActive(isActive);
        m_RootOfNoActive.SetActive(!isActive);
    }

    public override void DisposeObject() => PoolManager.Instance.Push<UIRouteSelectDotSlot>(this);
}
