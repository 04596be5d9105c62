/*
 * Fills a reward row with its item, rank heading and description, and returns itself to the pool
 * on disposal.
 */
namespace Quenvale;

/// <summary>The reward of one rank.</summary>
public class UICharacterVoteRewardSlot : SObject
{
    public const int kTEXT_RANK = 1800;

    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfContent = null!;
    private UIItemSlot m_Slot = null!;

    public void UpdateUI(ItemQtyData qtyData, IndexQtyData? scriptData, int rank)
    {
        m_Slot.UpdateUI(new() { ITEM_CODE = qtyData.CODE, QTY = qtyData.QTY });
        m_LabelOfTitle.Text = TextManager.Instance.FormatBundleText(kTEXT_RANK, rank);
        // A rank without a script entry gets an empty text, so a reused slot keeps no earlier
        // description.
        m_LabelOfContent.Text = scriptData == null ? "" : TextManager.Instance.GetBundleText(scriptData.INDEX);
    }

    public override void DisposeObject() => PoolManager.Instance.Push<UICharacterVoteRewardSlot>(this);
}
