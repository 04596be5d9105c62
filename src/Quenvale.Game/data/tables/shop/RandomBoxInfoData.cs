namespace Quenvale;

/// <summary>A row of the RANDOM_BOX_INFO table: one box on offer.</summary>
public class RandomBoxInfoData
{
    public enum kTYPE
    {
        S = 1,
        A = 2,
        Event = 3,
    }

    public int INDEX;
    public kTYPE TYPE;
    public UnixTimeData DATE = new();
    public string IMAGE = "";
    public string TITLE_IMAGE = "";
    public RandomFreeData FREE = new();

    /// <summary>The draw buttons; QTY is the number of draws.</summary>
    public List<ItemQtyData> COUNT = [];

    /// <summary>The price of one draw in each currency accepted.</summary>
    public List<ItemQtyData> PAY = [];

    /// <summary>Bonus draws for every whole ten.</summary>
    public int BONUS_SALE;

    /// <summary>Ad draws allowed in a counting period.</summary>
    public int AD_COUNT;

    /// <summary>The cool-down after an ad draw, in seconds.</summary>
    public int AD_TIME;

    /// <summary>The number of boxes that each draw button opens.</summary>
    public IEnumerable<int> GetDrawCounts() => COUNT.Select(entry => entry.QTY).Where(count => count != 0);
}
