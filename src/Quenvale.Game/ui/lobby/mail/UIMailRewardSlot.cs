/*
 * Fills a pooled cell from an item code and a quantity, fits the icon to the size limit and shows
 * the cell.
 */
namespace Quenvale;

/// <summary>A compact reward cell: an icon with its quantity, without a grade frame.</summary>
public class UIMailRewardSlot : SObject
{
    public const int kMAX_CELL_SIZE = 50;

    private Sprite m_SpriteOfIcon = null!;
    private Label m_LabelOfQTY = null!;
    private Node m_RootOfDisable = null!;
    private Node m_RootOfSelector = null!;

    /// <summary>
    /// Both marks are written on each call, so a reused cell keeps neither from its former item.
    /// </summary>
    public void UpdateUI(ItemQtyData data, bool isDisable, bool isSelected = false)
    {
        SpriteManager.Instance.UpdateItem(m_SpriteOfIcon, data.ITEM_CODE, isMakePixelPerfect: true, kMAX_CELL_SIZE);
        m_LabelOfQTY.Text = data.QTY.ParseToCashFormat();
        m_RootOfDisable.SetActive(isDisable);
        m_RootOfSelector.SetActive(isSelected);
        Show();
    }

    public override void DisposeObject() => PoolManager.Instance.Push<UIMailRewardSlot>(this);
}
