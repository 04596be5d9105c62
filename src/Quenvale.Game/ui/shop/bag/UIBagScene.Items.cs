/*
 * Fills the grid of cells and keeps the exchange panel in step with the filter, the tab and the
 * chosen cell. A new filter refills the grid through UpdateUI, while a new tab only runs Select
 * again on the same cell. Select fills the before and after slots and then calls UpdateInfo, which
 * decides from the after slot whether the slider can be used, so that order matters. The counting
 * and exchange code reads m_SelectedItemSlot and m_TabType too.
 */
namespace Quenvale;

// The list of items, its filters, the two tabs and the chosen item.
public partial class UIBagScene
{
    private const int kTEXT_COMPOSITE = 1300;
    private const int kTEXT_DECOMPOSITE = 1301;
    private const int kTEXT_COMPOSITE_DESC = 1302;
    private const int kTEXT_DECOMPOSITE_DESC = 1303;

    private readonly List<UIBagItemSlot> m_ListOfSlot = [];

    private ScrollView m_ScrollView = null!;
    private Grid m_GridOfSlot = null!;
    private Node m_RootOfAllOn = null!;
    private Node m_RootOfAllOff = null!;
    private Node m_RootOfDonationOn = null!;
    private Node m_RootOfDonationOff = null!;
    private Node m_RootOfCompositeOn = null!;
    private Node m_RootOfCompositeOff = null!;
    private Node m_RootOfDecompositeOn = null!;
    private Node m_RootOfDecompositeOff = null!;
    private Label m_LabelOfButton = null!;
    private Label m_LabelOfDsec = null!;
    private UIBagEnchantSlot m_BeforeSlot = null!;
    private UIBagEnchantSlot m_AfterSlot = null!;
    /// <summary>
    /// Null while nothing is chosen. The cells are pooled, so this reference must not be relied on
    /// across a refill of the grid.
    /// </summary>
    private UIBagItemSlot? m_SelectedItemSlot;
    private kTAB_TYPE m_TabType;
    private kBAG_TYPE m_BagType;

    private bool IsComposite => m_TabType == kTAB_TYPE.Composite;

    public void OnTouchAllType() => SetFilter(kBAG_TYPE.All);

    public void OnTouchDonationType() => SetFilter(kBAG_TYPE.Donation);

    public void OnTouchCompositeTab() => SetTab(kTAB_TYPE.Composite);

    public void OnTouchDecompositeTab() => SetTab(kTAB_TYPE.Decomposite);

    /// <summary>Chooses the largest stack of the lowest grade that the player has any of, or else the first N item.</summary>
    public void SelectDefaultItem() =>
        Select(
            m_ListOfSlot
                .Where(slot => slot.Grade != ItemData.kGRADE.None)
                .OrderBy(slot => slot.Qty == 0)
                .ThenBy(slot => slot.Grade)
                .ThenByDescending(slot => slot.Qty)
                .FirstOrDefault()
        );

    /// <summary>
    /// An item without a player record gets fresh data that holds only its code, so the cell still
    /// shows which item it is.
    /// </summary>
    private static void Fill(UIBagItemSlot slot, int itemCode) =>
        slot.UpdateUI(Data.GetItemData(itemCode) ?? new ItemQtyData { ITEM_CODE = itemCode }, isSelectable: true);

    private static void Switch(Node onLook, Node offLook, bool isOn)
    {
        onLook.SetActive(isOn);
        offLook.SetActive(!isOn);
    }

    private void SetFilter(kBAG_TYPE type)
    {
        if (m_BagType == type)
            return;

        // Cleared before UpdateUI, which would otherwise look for the same item in the new list
        // and choose it again. The panel ends up empty.
        m_SelectedItemSlot = null;
        m_BagType = type;
        UpdateUI();
        kSFX.BUTTON.PlayFromBundle();
    }

    private void SetTab(kTAB_TYPE type)
    {
        if (m_TabType != type)
        {
            m_TabType = type;
            // The cell stays the same, but the resulting item, the rate and the maximum depend on
            // the tab, so the panel is set up again.
            Select(m_SelectedItemSlot);
        }
        kSFX.BUTTON.PlayFromBundle();
    }

    private void UpdateSlot()
    {
        var items = m_BagType == kBAG_TYPE.All ? Tables.GetItemList() : Tables.GetItemList(ItemData.kTYPE.Donation);
        // Higher grades come first. The callback is set in each refill along with the data.
        m_ListOfSlot.Refill(
            m_GridOfSlot,
            items.Where(item => item.IS_SHOW_BAG).OrderByDescending(item => item.GRADE),
            (slot, item) =>
            {
                Fill(slot, item.ITEM_CODE);
                slot.SetSelectCallback(OnTouchSlotInBag);
            }
        );
        m_ScrollView.ResetPosition();
    }

    private void OnTouchSlotInBag(UIItemSlot slot, bool isSelected)
    {
        // A report that a cell was deselected changes nothing; the choice moves only when another
        // is selected.
        if (isSelected)
            Select(slot as UIBagItemSlot);
    }

    /// <summary>Sets the panel up for one exchange of that cell's item, or empties it.</summary>
    private void Select(UIBagItemSlot? slot)
    {
        // The old cell is switched off before the new one is switched on, so choosing the same
        // cell again leaves it marked.
        m_SelectedItemSlot?.OffSelector();
        m_SelectedItemSlot = slot;
        slot?.OnSelector();

        m_BeforeSlot.UpdateUI(slot?.ItemCode ?? UIBagEnchantSlot.kEMPTY, m_TabType);
        // Two different blanks: kEMPTY when no cell is chosen, and kNO_RESULT, with its notice,
        // when the chosen item cannot go further this way.
        m_AfterSlot.UpdateUI(slot == null ? UIBagEnchantSlot.kEMPTY : GetAfterItemCode(slot.ItemCode), m_TabType);
        UpdateInfo();
    }

    private int GetAfterItemCode(int itemCode)
    {
        // No neighbouring grade gives null here and then kNO_RESULT. The after slot is left
        // without item data, which keeps the slider off and makes OnTouchConfirm return.
        var item = IsComposite ? Tables.GetNextGradeItemData(itemCode) : Tables.GetPrevGradeItemData(itemCode);
        return item?.ITEM_CODE ?? UIBagEnchantSlot.kNO_RESULT;
    }

    private void UpdateInfo()
    {
        Switch(m_RootOfAllOn, m_RootOfAllOff, m_BagType == kBAG_TYPE.All);
        Switch(m_RootOfDonationOn, m_RootOfDonationOff, m_BagType == kBAG_TYPE.Donation);
        Switch(m_RootOfCompositeOn, m_RootOfCompositeOff, IsComposite);
        Switch(m_RootOfDecompositeOn, m_RootOfDecompositeOff, !IsComposite);

        var texts = TextManager.Instance;
        m_LabelOfDsec.Text = texts.GetBundleText(IsComposite ? kTEXT_COMPOSITE_DESC : kTEXT_DECOMPOSITE_DESC);
        m_LabelOfButton.Text = texts.GetBundleText(IsComposite ? kTEXT_COMPOSITE : kTEXT_DECOMPOSITE);

        // Needs both a resulting item and enough held for at least one exchange.
        if (m_AfterSlot.ItemData != null && GetMaxCount() > 0)
            EnableSlider();
        else
            DisableSlider();
        // Follows the enabling, because it does nothing on a disabled slider. The count therefore
        // starts at 1 when an exchange is possible and stays at 0 when not.
        SetSelectedCount(1);
        m_Slider.Refresh();
    }
}
