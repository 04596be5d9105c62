namespace Quenvale;

/// <summary>What one slot of the ad shop offers the user.</summary>
public class ADShopPurchaseUserData
{
    /// <summary>The slot's AD_SHOP row.</summary>
    public int INDEX;
    public long BUY_DT;

    /// <summary>The SHOP row on offer.</summary>
    public int SHOP_INDEX;

    public bool GetIsCanBuyData() => BUY_DT == 0;
}
