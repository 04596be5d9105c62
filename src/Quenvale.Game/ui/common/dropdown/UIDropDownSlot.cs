/*
 * Shows one entry of a drop-down and passes a touch on to the list that owns it. UIDropDown fills
 * the entry through UpdateUI, then drives its mark and its touchability. A touch goes to the
 * list's SelectContentSlot, which marks the entry, and marking it runs the callback.
 */
namespace Quenvale;

/// <summary>An entry of a <see cref="UIDropDown"/>.</summary>
public class UIDropDownSlot : SObject
{
    private Color kCOLOR_SELECTED;
    private Color kCOLOR_NOSELECTED;
    private Node m_RootOfSelectIcon = null!;
    private Label m_LabelOfButton = null!;
    private HitArea m_ColliderOfBox = null!;
    private Action<int>? m_OnSelectContentButton;
    private UIDropDown? m_Popuplist;
    private bool m_IsSelected;
    private int m_SlotIndex;

    public static int Height => 69;

    public int SlotIndex => m_SlotIndex;

    public string Text => m_LabelOfButton.Text;

    public bool IsCanSelect
    {
        get => m_ColliderOfBox.Touchable;
        set => m_ColliderOfBox.Touchable = value;
    }

    /// <summary>Marking the entry calls the list's owner back.</summary>
    public bool IsSelected
    {
        get => m_IsSelected;
        set
        {
            m_IsSelected = value;
            m_RootOfSelectIcon.SetActive(value);
            m_LabelOfButton.Color = value ? kCOLOR_SELECTED : kCOLOR_NOSELECTED;
            // There is no check for an unchanged value, so setting true twice calls back twice.
            // Clearing the mark does not call back, which lets the list unmark every entry first.
            if (value)
                m_OnSelectContentButton?.Invoke(m_SlotIndex);
        }
    }

    public void UpdateUI(int value, string text, UIDropDown list, Action<int>? callback)
    {
        m_SlotIndex = value;
        m_LabelOfButton.Text = text;
        m_Popuplist = list;
        m_OnSelectContentButton = callback;
    }

    public void OnTouchContentButton()
    {
        kSFX.BUTTON.PlayFromBundle();
        // Goes through the list instead of setting IsSelected here, so that the other entries lose
        // their mark and the list's label and value follow.
        m_Popuplist?.SelectContentSlot(m_SlotIndex);
    }

    public override void DisposeObject()
    {
        // A pooled entry must not hold on to its former list and owner.
        m_Popuplist = null;
        m_OnSelectContentButton = null;
        PoolManager.Instance.Push<UIDropDownSlot>(this);
    }
}
