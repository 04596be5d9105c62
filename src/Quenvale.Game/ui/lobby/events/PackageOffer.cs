namespace Quenvale;

/// <summary>A store package together with the event that advertises it.</summary>
public sealed record PackageOffer(ShopData Product, EventPopupData Event)
{
    /// <summary>The offer of that shop row, while it can be bought and its event runs.</summary>
    public static PackageOffer? Find(int shopIndex)
    {
        var product = TableManager.Instance.GetShopData(shopIndex);
        var row = TableManager.Instance.GetEventData(EventPopupData.kTYPE.ShopPackage, shopIndex);
        if (product == null || row == null)
            return null;

        var isOpen = IAPManager.Instance.IsValidProduct(product) && UtilManager.Instance.IsValidTime(row.UNIXTIME);
        return isOpen ? new PackageOffer(product, row) : null;
    }
}
