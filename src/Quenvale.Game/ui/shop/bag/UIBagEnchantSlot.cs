namespace Quenvale;

/// <summary>One side of an exchange: the item that is given, or the one that comes of it.</summary>
public class UIBagEnchantSlot : SObject
{
    /// <summary>In place of an item code: nothing has been chosen.</summary>
    public const int kEMPTY = 0;

    /// <summary>In place of an item code: the chosen item cannot be exchanged this way.</summary>
    public const int kNO_RESULT = -1;

    private const int kTEXT_CANNOT_COMPOSITE = 1304;
    private const int kTEXT_CANNOT_DECOMPOSITE = 1305;

    private bool m_IsResultSlot;
    private UIItemSlot m_Slot = null!;
    private Label m_LabelOfQty = null!;
    private Label m_LabelOfName = null!;
    private Label m_LabelOfDesc = null!;
    private Node m_RootOfDescRoot = null!;
    private Node m_RootOfDecoRoot = null!;
    private Node m_RootOfQtyRoot = null!;

    public ItemData? ItemData { get; private set; }

    private Color EnoughColor => m_IsResultSlot && ItemData != null ? new Color(0, 0.99f, 1) : Color.White;

    public void UpdateUI(int itemCode, UIBagScene.kTAB_TYPE tab)
    {
        var texts = TextManager.Instance;
        ItemData = itemCode is kEMPTY or kNO_RESULT ? null : TableManager.Instance.GetItemData(itemCode);

        m_LabelOfDesc.Text = texts.GetBundleText(
            tab == UIBagScene.kTAB_TYPE.Composite ? kTEXT_CANNOT_COMPOSITE : kTEXT_CANNOT_DECOMPOSITE
        );
        m_LabelOfName.Text = ItemData == null ? "" : texts.GetBundleText(itemCode);
        m_LabelOfName.Color = UtilManager.Instance.GetItemColor(itemCode);
        m_Slot.UpdateUI(ItemData == null ? null : new ItemQtyData { ITEM_CODE = itemCode }, isShowQty: false);
        UpdateQty(0, isEnough: true);

        m_Slot.Node.SetActive(itemCode != kNO_RESULT);
        m_RootOfQtyRoot.SetActive(itemCode != kNO_RESULT);
        m_RootOfDescRoot.SetActive(itemCode == kNO_RESULT);
        m_RootOfDecoRoot.SetActive(m_IsResultSlot && ItemData != null);
    }

    public void UpdateQty(int qty, bool isEnough)
    {
        m_LabelOfQty.Text = qty.ParseToCashFormat();
        m_LabelOfQty.Color = isEnough ? EnoughColor : UIBagScene.LackColor;
    }

    public override void DisposeObject() => ItemData = null;
}
