namespace Quenvale;

/// <summary>A row of the AD_SHOP table: one slot of the ad shop.</summary>
public class ADShopData
{
    /// <summary>How the slot is paid for.</summary>
    public enum kTYPE
    {
        Ads = 1,
        Gold = 2,
    }

    public int INDEX;
    public int SECOND;
    public kTYPE TYPE;

    /// <summary>The SHOP rows among which the server draws the slot's offer.</summary>
    public List<ItemProbData> SHOP_INDEX = [];
}
