namespace Quenvale;

/// <summary>How rare a drawn item is.</summary>
public static class RandomBoxResultExtension
{
    public static bool IsSSR(this ItemQtyData item) =>
        TableManager.Instance.GetItemGrade(item.ITEM_CODE) == ItemData.kGRADE.SSR;

    /// <summary>Enough pieces of an SSR item to earn a celebration of their own.</summary>
    public static bool IsExcellent(this ItemQtyData item) =>
        item.IsSSR() && item.QTY >= TableManager.Instance.GetValue(Constants.kVALUE_QTY_EXCELLENT_EFFECT);
}
