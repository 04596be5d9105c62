namespace Quenvale;

/// <summary>The item and amount that a paid option costs.</summary>
public class VNSelectPayData
{
    public int NEED_INDEX;
    public int NEED_QTY;

    /// <summary>The donation sound that goes with the item's grade.</summary>
    public kSFX GetSFX() =>
        TableManager.Instance.GetItemGrade(NEED_INDEX) switch
        {
            ItemData.kGRADE.R => kSFX.DONATION_2,
            ItemData.kGRADE.SR => kSFX.DONATION_3,
            ItemData.kGRADE.SSR => kSFX.DONATION_4,
            _ => kSFX.DONATION_1,
        };
}
