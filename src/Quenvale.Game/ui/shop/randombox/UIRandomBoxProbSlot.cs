/*
 * Turns one merged row of odds into a percentage, a grade name, a quantity and an icon, then
 * returns to the pool when disposed.
 */
namespace Quenvale;

/// <summary>One row of a box's odds: a grade, a quantity and their chance.</summary>
public class UIRandomBoxProbSlot : SObject
{
    private const int kTEXT_SSR = 1122;
    private const int kTEXT_SR = 1123;
    private const int kTEXT_R = 1124;
    private const int kTEXT_N = 1125;

    private Label m_LabelOfItemName = null!;
    private Label m_LabelOfQty = null!;
    private Label m_LabelOfPercent = null!;
    private UIItemSlot m_Slot = null!;

    public void UpdateUI(ItemProbData probData, int allProb)
    {
        // The cast prevents integer division, which would give 0 for any share below the total. A
        // PROB of 1 out of 3000 becomes 0.0333, is rounded to 0.03 and shows as 0.030%.
        var percent = (float)probData.PROB / allProb * 100f;
        m_LabelOfPercent.Text = $"{Math.Round(percent, 2):0.000}%";

        var (text, icon) = GetLook((ItemData.kGRADE)probData.TYPE);
        // Text 0 is GetLook's answer for a grade it does not list; the name is then left blank
        // instead of being looked up.
        m_LabelOfItemName.Text = text == 0 ? "" : TextManager.Instance.GetBundleText(text);
        m_LabelOfQty.Text = $"×{probData.QTY}";
        m_Slot.UpdateUI(new ItemQtyData { ITEM_CODE = probData.ITEM_CODE, QTY = probData.QTY });
        // Comes after the slot's own update, so that the grade's icon is applied last, over the
        // item set there.
        m_Slot.UpdateSlotIcon(icon);
    }

    public override void DisposeObject() => PoolManager.Instance.Push<UIRandomBoxProbSlot>(this);

    private static (int Text, string Icon) GetLook(ItemData.kGRADE grade) =>
        grade switch
        {
            ItemData.kGRADE.SSR => (kTEXT_SSR, "icon_touching_donation"),
            ItemData.kGRADE.SR => (kTEXT_SR, "icon_amazing_donation"),
            ItemData.kGRADE.R => (kTEXT_R, "icon_ordinary_donation"),
            ItemData.kGRADE.N => (kTEXT_N, "icon_small_donation"),
            _ => (0, ""),
        };
}
