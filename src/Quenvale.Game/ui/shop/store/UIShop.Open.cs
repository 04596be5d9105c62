namespace Quenvale;

// The way into the shop from other screens.
public partial class UIShop
{
    /// <summary>Opens the shop on that page, or turns the open shop to it.</summary>
    public static void Open(kNOTIFY page, Action? onClosed = null)
    {
        GameManager.Instance.Push<UIShop>(Constants.kPREFAB_UI_SHOP, onClosed);
        GameManager.Instance.Notify<UIShop>(page);
    }
}
