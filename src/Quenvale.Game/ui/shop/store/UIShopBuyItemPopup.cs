namespace Quenvale;

/// <summary>Offers what a paid choice is short of.</summary>
public class UIShopBuyItemPopup : SLayer
{
    public void UpdateUI(int qty, int itemCode) { }
}
