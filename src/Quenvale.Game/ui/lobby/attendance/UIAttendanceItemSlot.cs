/*
 * Draws one day's reward as an item cell with a day label and a check mark, and opens the reward
 * popup for it. UpdateSlot turns the calendar's reward into the item that the base slot draws, but
 * leaves the check to the owner.
 */
namespace Quenvale;

/// <summary>One day of a check-in calendar.</summary>
public class UIAttendanceItemSlot : UIItemSlot
{
    private Label m_LabelOfDay = null!;
    private Node m_RootOfDay = null!;
    private Node m_RootOfCheck = null!;

    public bool IsCheck
    {
        get => m_RootOfCheck.IsActive;
        set => m_RootOfCheck.SetActive(value);
    }

    /// <summary>Opens the reward popup on one day's item, after any other reward that is on show.</summary>
    public static void ShowReward(ItemQtyData reward, Action? onClosed) =>
        UIItemPopup.Open(popup =>
        {
            // The claiming board passes its step to the next calendar here, so it waits until the
            // popup is closed.
            popup.SetDisposeCallback(onClosed);
            popup.UpdateUI(new([reward]), titleString: null, isDuplicated: true, null, null);
        });

    public void UpdateSlot(AttendanceRewardData rewardData, bool isLast)
    {
        var item = new ItemQtyData { ITEM_CODE = rewardData.ITEM_CODE, QTY = rewardData.QTY };
        UpdateUI(item, isDisable: false, isSelectable: false, isShowQty: true, isPerfect: false);
        m_LabelOfDay.Text = $"{rewardData.DAY}";
        m_RootOfDay.SetActive(!isLast);
    }

    public void OnEndDirection()
    {
        if (GetData() is { } reward)
            ShowReward(reward, onClosed: null);
    }

    public override void DisposeObject()
    {
        // Cleared before the push, because UpdateSlot would not remove an old check from a reused
        // cell.
        ResetSlot();
        IsCheck = false;
        PoolManager.Instance.Push<UIAttendanceItemSlot>(this);
    }
}
