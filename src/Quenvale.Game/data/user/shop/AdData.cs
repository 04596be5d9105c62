namespace Quenvale;

/// <summary>The counters of one rewarded-ad button.</summary>
public class AdData
{
    /// <summary>The end of the cool-down.</summary>
    public long SHOP_AD_EDDT;

    /// <summary>Ads watched in the current counting period.</summary>
    public int SHOP_AD_COUNT;
}
