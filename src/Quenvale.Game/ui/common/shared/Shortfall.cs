namespace Quenvale;

/// <summary>What happens when the player cannot pay: a toast that names the currency, and the shop.</summary>
public static class Shortfall
{
    private const int kTEXT_NOT_ENOUGH_GEMS = 5008;
    private const int kTEXT_NOT_ENOUGH_COINS = 5025;

    /// <summary>True when the player can pay. If not, they have been sent to the shop's packages.</summary>
    public static bool CanPayElseOpenShop(int itemCode, int qty, Action? onShopClosed = null)
    {
        if (DataManager.Instance.HasItemQty(itemCode, qty))
            return true;

        ShowToast(itemCode);
        UIShop.Open(UIShop.kNOTIFY.ShowPackage, onShopClosed);
        return false;
    }

    /// <inheritdoc cref="CanPayElseOpenShop(int, int, Action)"/>
    public static bool CanPayElseOpenShop(kITEM item, int qty, Action? onShopClosed = null) =>
        CanPayElseOpenShop((int)item, qty, onShopClosed);

    /// <summary>Only gems and coins have a toast.</summary>
    public static void ShowToast(int itemCode)
    {
        if (itemCode == (int)kITEM.Dia)
            UIToast.ShowMessage(kTEXT_NOT_ENOUGH_GEMS);
        else if (itemCode == (int)kITEM.Coin)
            UIToast.ShowMessage(kTEXT_NOT_ENOUGH_COINS);
    }
}
