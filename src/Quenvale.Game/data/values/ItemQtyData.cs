namespace Quenvale;

/// <summary>An item and an amount: an inventory entry, a reward, a cost or a draw.</summary>
public class ItemQtyData
{
    public int ITEM_CODE;

    /// <summary>A character in an ending's lists, the item in a vote's rank rewards, and 0 elsewhere.</summary>
    public int CODE;
    public int QTY;
    public long DT;
    public int MAX_QTY;
    public int MIN_QTY;

    public ItemQtyData() { }

    /// <summary>Copies everything but the two bounds.</summary>
    public ItemQtyData(ItemQtyData other)
    {
        ITEM_CODE = other.ITEM_CODE;
        CODE = other.CODE;
        QTY = other.QTY;
        DT = other.DT;
    }
}
