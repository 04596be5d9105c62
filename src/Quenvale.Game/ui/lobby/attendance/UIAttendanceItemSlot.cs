using System.Collections;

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

    /// <summary>
    /// Opens the reward popup on one day's item. While another reward is on show, such as a purchase's, it waits for that
    /// popup to close: the popup opens only once, so it would otherwise be lost and the board would never go on.
    /// </summary>
    public static void ShowReward(ItemQtyData reward, Action? onClosed)
    {
        var game = GameManager.Instance;
        if (game.HasKey<UIItemPopup>())
            game.StartRoutine(ShowWhenFree(reward, onClosed, DataManager.Instance));
        else
            game.Push<UIItemPopup>(
                popup =>
                {
                    popup.SetDisposeCallback(onClosed);
                    popup.UpdateUI(new([reward]), titleString: null, isDuplicated: true, null, null);
                },
                Constants.kPREFAB_UI_COMMON_ITEM_POPUP
            );
    }

    public void UpdateSlot(AttendanceRewardData rewardData, bool isLast)
    {
        var item = new ItemQtyData { ITEM_CODE = rewardData.ITEM_CODE, QTY = rewardData.QTY };
        UpdateUI(item, isDisable: false, isSelectable: false, isShowQty: true, isPerfect: false);
        m_LabelOfDay.Text = $"{rewardData.DAY}";
        m_RootOfDay.SetActive(!isLast);
    }

    // A restart drops the user state, and the reward with it.
    private static IEnumerator ShowWhenFree(ItemQtyData reward, Action? onClosed, DataManager user)
    {
        yield return Wait.Until(() => !GameManager.Instance.HasKey<UIItemPopup>());
        if (user.Exists())
            ShowReward(reward, onClosed);
    }

    public void OnEndDirection()
    {
        if (GetData() is { } reward)
            ShowReward(reward, onClosed: null);
    }

    public override void DisposeObject()
    {
        ResetSlot();
        IsCheck = false;
        PoolManager.Instance.Push<UIAttendanceItemSlot>(this);
    }
}
