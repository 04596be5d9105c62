namespace Quenvale;

/// <summary>A row of the SHOP table: a store product, or goods priced in a game currency.</summary>
public class ShopData
{
    public enum kTYPE
    {
        Goods = 0,
        Package = 1,
        Limited = 2,
        Object = 3,
        Clothes = 4,
        PuzzleReward = 5,
        SpecialDeal = 6,
        ADShop = 7,
    }

    public enum kTAB
    {
        Package = 1,
        Item = 2,
        ADShop = 3,
        Donation = 4,
    }

    /// <summary>Also the text id of the name and the name of the icon.</summary>
    public int INDEX;

    /// <summary>The analytics event of a purchase.</summary>
    public string LOG_NAME = "";
    public float LOG_PRICE;
    public int ITEM_DESC;
    public bool ACTIVE;
    public kTYPE TYPE;

    /// <summary>The store's product id; empty for goods priced in a game currency.</summary>
    public string AOS_ID = "";
    public string IOS_ID = "";
    public bool NONCONSUMABLES;

    /// <summary>The price in a game currency; item code 0 for a store product.</summary>
    public ItemQtyData PAYMENT = new();
    public kTAB TAB;
    public int SORT_ORDER;
    public int IF_INDEX;

    /// <summary>The goods are paid out at once, not by mail.</summary>
    public bool DIRECT;
    public bool IS_TAG;

    /// <summary>0 for no limit.</summary>
    public int DAILY_MAX_PURCHASE;

    /// <summary>0 for no limit.</summary>
    public int MAX_PURCHASE;
    public ShopBonusData BONUS = new();
    public List<ItemQtyData> REWARD = [];
    public long STDT;
    public long EDDT;

    public string GetPID() => AOS_ID;
}
