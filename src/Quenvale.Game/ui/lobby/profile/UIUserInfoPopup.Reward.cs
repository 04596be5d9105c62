/*
 * Shows the next level reward and claims it. UpdateUI, in the other half of the class, sets m_Data
 * and then calls UpdateSlot, which picks between a claimable, a not yet claimable and an
 * all-claimed look. A successful claim notifies the popup itself, so the same path runs again with
 * fresh data.
 */
namespace Quenvale;

// The block of the next level reward.
public partial class UIUserInfoPopup
{
    private const int kTEXT_REWARD_TITLE = 1068;
    private const int kTEXT_REWARD_DESC = 1076;
    private const int kTEXT_NO_MORE_REWARDS = 1077;

    private readonly List<UIItemSlot> m_ListOfSlot = [];
    private Label m_LabelOfIconName = null!;
    private Label m_LabelOfLevelRewardDesc = null!;
    private Grid m_GridOfSlot = null!;
    private Node m_RootOfDisableButton = null!;
    private Node m_RootOfRewardRedDot = null!;
    private Node m_RootOfAllClaimed = null!;
    /// <summary>
    /// The reward that the block stands for; null once there are no more to claim.
    /// </summary>
    private LevelRewardData? m_Data;

    public void OnTouchReward()
    {
        if (m_Data == null || !IsClaimable(m_Data))
            return;

        kSFX.CONFIRM.Play();
        // The request carries the index of m_Data, which can differ from the reward on show when
        // several are due.
        NetworkManager.Instance.ReqGetUserLevelReward(
            m_Data.INDEX,
            () =>
            {
                GameManager.Instance.Notify<UIUserInfoPopup>(kNOTIFY.UpdateUI);
                GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateUserInfo);
            }
        );
    }

    /// <summary>
    /// A reward is due when the player has reached its level and the user data holds no claim
    /// record for it.
    /// </summary>
    private static bool IsClaimable(LevelRewardData reward) =>
        Level >= reward.LEVEL && Data.GetLevelRewardByIndex(reward.INDEX) == null;

    private void UpdateSlot()
    {
        // The old slots go first, so that none remain when the method returns early below. At
        // level 12 with the level 5 reward unclaimed, the new slot shows the table's reward for
        // level 12, or the level 5 one if the table has none.
        m_ListOfSlot.DisposeSlots();
        var isClaimable = m_Data != null && IsClaimable(m_Data);
        m_RootOfRewardRedDot.SetActive(isClaimable);
        m_RootOfDisableButton.SetActive(!isClaimable);
        m_RootOfAllClaimed.SetActive(m_Data == null);
        if (m_Data == null)
        {
            m_LabelOfIconName.Text = "";
            m_LabelOfLevelRewardDesc.Text = TextManager.Instance.GetBundleText(kTEXT_NO_MORE_REWARDS);
            return;
        }

        // One claim pays every reward that is due, so the block shows the latest of them.
        InsertSlot(isClaimable ? Tables.GetLevelRewardByLevel(Level) ?? m_Data : m_Data, isDisable: !isClaimable);
    }

    private void InsertSlot(LevelRewardData reward, bool isDisable)
    {
        UIItemSlot.CreatePool();
        m_ListOfSlot.Refill(
            m_GridOfSlot,
            reward.REWARD,
            (slot, item) => slot.UpdateUI(item, isDisable, isSelectable: false, isShowQty: true, isPerfect: false)
        );
        m_LabelOfIconName.Text = TextManager.Instance.FormatBundleText(kTEXT_REWARD_TITLE, reward.LEVEL, "");
        m_LabelOfLevelRewardDesc.Text = TextManager.Instance.FormatBundleText(
            kTEXT_REWARD_DESC,
            Data.GetFromLevelReward()
        );
    }
}
