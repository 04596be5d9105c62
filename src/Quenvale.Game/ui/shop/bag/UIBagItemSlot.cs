namespace Quenvale;

/// <summary>A cell of the bag. An item that the player has none of is faint, and its quantity red.</summary>
public class UIBagItemSlot : UIItemSlot
{
    private const float kALPHA_OF_NONE = 0.45f;

    public int ItemCode => m_Data?.ITEM_CODE ?? 0;

    public ItemData.kGRADE Grade => TableManager.Instance.GetItemGrade(ItemCode);

    public override void UpdateUI(
        ItemQtyData? data,
        bool isDisable = false,
        bool isSelectable = false,
        bool isShowQty = true,
        bool isPerfect = false
    )
    {
        base.UpdateUI(data, isDisable, isSelectable, isShowQty, isPerfect);
        Node.Name = $"Item{ItemCode}";
        m_LabelOfQTY.Color = Qty == 0 ? UIBagScene.LackColor : Color.White;
        m_SpriteOfIcon.Alpha = Qty == 0 ? kALPHA_OF_NONE : 1;
    }

    public override void DisposeObject()
    {
        ResetSlot();
        PoolManager.Instance.Push<UIBagItemSlot>(this);
    }
}
