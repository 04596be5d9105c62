/*
 * Ties one icon to a shop index and keeps it visible while PackageOffer finds an offer for it.
 * UpdateUI(int) must come first, as the later checks and touches use the stored index. A touch
 * opens the offer's popup, whose closing runs CheckExpire again.
 */
namespace Quenvale;

/// <summary>The lobby's icon for a store package, shown for as long as the package is on offer.</summary>
public class UILobbyPackageIcon : SObject
{
    private Node m_RootOfRedDot = null!;

    private int m_ShopIndex;
    private bool m_IsBuyable = true;

    public bool IsBuyable => m_IsBuyable;

    public void UpdateUI(int shopIndex)
    {
        m_ShopIndex = shopIndex;
        UpdateUI();
        UpdateRedDot();
    }

    public void UpdateUI() => CheckExpire();

    public void CheckExpire()
    {
        m_IsBuyable = PackageOffer.Find(m_ShopIndex) != null;
        Node.SetActive(m_IsBuyable);
        // Sent after the node is switched, so the lobby arranges its grid with this icon's new
        // state.
        GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdatePackageGrid);
    }

    public void OnTouch()
    {
        // Asked again at the touch, since the offer may have ended after the last check.
        if (PackageOffer.Find(m_ShopIndex) is not { } offer)
            return;

        kSFX.BUTTON.PlayFromBundle();
        // Set before the popup opens, because both red dot updates in its callback come after it.
        DataManager.Instance.SettingData.IS_SEE_STARTER_PACKAGE = true;
        DataManager.Instance.SaveSettingData();
        EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.LOBBY_STARTER);
        GameManager.Instance.Push<UIEventPopup>(
            popup =>
            {
                popup.UpdateUI([offer.Event], isShowNav: false);
                popup.SetDisposeCallback(CheckExpire);
                UpdateRedDot();
                GameManager.Instance.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateLobbyNoti);
            },
            Constants.kPREFAB_UI_LOBBY_EVENT_POPUP
        );
    }

    public override void DisposeObject()
    {
        // A pooled icon may be reused, so it starts as buyable again.
        m_IsBuyable = true;
        PoolManager.Instance.Push<UILobbyPackageIcon>(this);
    }

    private void UpdateRedDot() => m_RootOfRedDot.SetActive(!DataManager.Instance.SettingData.IS_SEE_STARTER_PACKAGE);
}
