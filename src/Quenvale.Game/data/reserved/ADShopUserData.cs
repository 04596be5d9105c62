namespace Quenvale;

/// <summary>The ad shop's state as one record.</summary>
public class ADShopUserData
{
    public int COUNT;
    public long NEXT_ADS_SHOP_DT;
    public List<ADShopPurchaseUserData> PURCHASE = [];
}
