/*
 * Shows by its sprite whether its page is the centred one; UIEventPopup redraws the dots when a
 * page is centred and returns them to the pool on closing.
 */
namespace Quenvale;

/// <summary>The dot of one page of the event popup.</summary>
public class UIEventNavSlot : SObject
{
    private const string kNAME_ACTIVE = "icon_new";
    private const string kNAME_NO_ACTIVE = "config_togle";

    private Sprite m_SpriteOfPopup = null!;

    public void UpdateUI(bool isActive) =>
        SpriteManager.Instance.UpdateCommon(m_SpriteOfPopup, isActive ? kNAME_ACTIVE : kNAME_NO_ACTIVE);

    public override void DisposeObject() => PoolManager.Instance.Push<UIEventNavSlot>(this);
}
