namespace Quenvale;

/// <summary>The bonus or sale tag of a shop slot.</summary>
public class ShopBonusData
{
    public enum kTYPE
    {
        None = 0,
        Bonus = 1,
        Sale = 2,
    }

    public kTYPE TYPE;

    /// <summary>In percent.</summary>
    public int VALUE;
    public int ITEM_CODE;
}
