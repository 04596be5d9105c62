namespace Quenvale;

/// <summary>The list of ages that the privacy popup picks from.</summary>
public class UIAgePopup : SLayer
{
    private const int kMAX_AGE = 99;
    private const float kDEFAULT_DRAG_AMOUNT = 0.13f;

    private readonly List<UIAgeSlot> m_ListOfAgeSlot = [];
    private ScrollView m_ScrollViewOfAge = null!;
    private Grid m_GridOfAge = null!;

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIAgeSlot>(Constants.kPREFAB_UI_COMMON_AGE_SLOT, 1);
    }

    /// <summary>Lists every age and scrolls to the given one, if there is one.</summary>
    public void UpdateUI(Action<int> callback, int age)
    {
        m_ListOfAgeSlot.Refill(
            m_GridOfAge,
            Enumerable.Range(1, kMAX_AGE),
            (slot, each) => slot.UpdateUI(each, callback)
        );
        m_ScrollViewOfAge.ResetPosition();
        m_ScrollViewOfAge.DragAmount = age >= 1 ? (age - 1) / 100f : kDEFAULT_DRAG_AMOUNT;
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    public override void DisposeObject()
    {
        m_ListOfAgeSlot.DisposeSlots();
        base.DisposeObject();
    }
}
