using System.Globalization;

namespace Quenvale;

/// <summary>One mail in full, or the rewards of several added up. Its button takes the rewards, or else deletes the mail.</summary>
public class UIMailSelectPopup : SLayer
{
    public const int kTEXT_OBATIN_ALL_TITLE = 1047;
    public const int kTEXT_OBATIN_ALL_MESSAGE = 1048;

    private const int kTEXT_TAKE = 1042;
    private const int kTEXT_DELETE = 1043;
    private const int kMIN_REWARD_SLOT = 3;

    private readonly List<UIItemSlot> m_List = [];
    private Widget m_Sheet = null!;
    private float m_SheetHeight;
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfMessage = null!;
    private Label m_LabelOfExpire = null!;
    private Node m_RootOfReward = null!;
    private Node m_RootOfNoReward = null!;
    private Grid m_Grid = null!;
    private ScrollView m_ScrollView = null!;
    private ScrollView m_TextScrollView = null!;
    private Label m_LabelOfButton = null!;

    /// <summary>Null in the summary of several mails.</summary>
    private MailData? m_Data;

    private bool CanTake => m_Data?.HasUnclaimedReward() ?? true;

    public override void Initialization()
    {
        base.Initialization();
        m_SheetHeight = m_Sheet.Height;
        PoolManager.Instance.Create<UIMailRewardSlot>(Constants.kPREFAB_UI_MAIL_REWARD_SLOT, 1);
        UIItemSlot.CreatePool();
    }

    public void UpdateUI(MailData data)
    {
        m_Data = data;
        UpdateMessage();
        UpdateExpire();
        UpdateReward(data.REWARD.Where(item => !IsHiddenInReview(data, item)));
        UpdateButton();
    }

    public void UpdateUI(List<MailData> list)
    {
        m_Data = null;
        UpdateMessage();
        UpdateExpire();
        UpdateReward(
            list.SelectMany(mail => mail.REWARD)
                .GroupBy(item => item.ITEM_CODE)
                // Mails may each hold up to the largest count, so their sum can lie beyond it.
                .Select(same => new ItemQtyData { ITEM_CODE = same.Key, QTY = same.SumOfCounts(item => item.QTY) })
        );
        UpdateButton();
    }

    public void OnTouch()
    {
        if (m_Data is not { } mail || CanTake)
        {
            ReqObtain();
            return;
        }

        kSFX.CONFIRM.Play();
        NetworkManager.Instance.ReqDeleteMail(mail.MAIL_ID, RefreshMailboxAndClose);
    }

    public void ReqObtain()
    {
        if (CanTake)
            NetworkManager.Instance.ReqObtainMail(m_Data?.MAIL_ID ?? 0, ShowObtainItem);
    }

    /// <summary>
    /// The rewards are the player's by now, so they are shown even when this popup has been closed. A mail that ran out
    /// before the server took its rewards comes back deleted and unpaid: it opens no link and closes like any other.
    /// </summary>
    public void ShowObtainItem(Queue<ItemQtyData>? queue)
    {
        NetworkManager.RefreshScreensThatSell();
        if (
            m_Data is { } mail
            && DataManager.Instance.UserMailData.Contains(mail)
            && mail.GetOpenURL() is { Length: > 0 } link
            && World.Current.OpenAddress(link)
        )
        {
            Refresh();
            return;
        }

        NetworkManager.Instance.ShowItemPopup(queue, null);
        RefreshMailboxAndClose();
    }

    public void Refresh()
    {
        RefreshMailbox();
        if (!this.IsOpen())
            return;

        UpdateRewardState();
        UpdateButton();
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    public override void DisposeObject()
    {
        m_List.DisposeSlots();
        base.DisposeObject();
    }

    /// <summary>Under review, ad removal shows only in the mail that delivers that very product.</summary>
    private static bool IsHiddenInReview(MailData mail, ItemQtyData item) =>
        DataManager.Instance.ServerData.IsReviewMode
        && item.ITEM_CODE == (int)kITEM.AdRemove
        && mail.SHOP_INDEX != Constants.kSHOP_INDEX_AD_REMOVE.ToString(CultureInfo.InvariantCulture);

    private static void RefreshMailbox() => GameManager.Instance.Notify<UIMailPopup>(UIMailPopup.kNOTIFY.Refresh);

    private void RefreshMailboxAndClose()
    {
        RefreshMailbox();
        if (this.IsOpen())
            OnEscapeEvent();
    }

    private void UpdateMessage()
    {
        var texts = TextManager.Instance;
        m_LabelOfTitle.Text = m_Data == null ? texts.GetBundleText(kTEXT_OBATIN_ALL_TITLE) : m_Data.GetTitle() ?? "";
        m_LabelOfMessage.Text =
            m_Data == null ? texts.GetBundleText(kTEXT_OBATIN_ALL_MESSAGE) : m_Data.GetMessage() ?? "";
        m_TextScrollView.ResetPosition();
    }

    private void UpdateExpire()
    {
        var eddt = m_Data?.EDDT ?? 0;
        m_LabelOfExpire.Text = eddt == 0 ? "" : eddt.ParseToGMTTime().ToString(CultureInfo.CurrentCulture);
        m_LabelOfExpire.Node.SetActive(eddt != 0);

        // No empty band is left where the line would be.
        m_Sheet.Height = eddt == 0 ? m_SheetHeight - m_LabelOfExpire.Height : m_SheetHeight;
    }

    private void UpdateReward(IEnumerable<ItemQtyData> rewards)
    {
        var hasReward = m_Data is not { REWARD.Count: 0 };
        m_RootOfReward.SetActive(hasReward);
        m_RootOfNoReward.SetActive(!hasReward);

        m_List.Refill(m_Grid, rewards, (slot, item) => slot.UpdateUI(item));
        UpdateRewardState();
        UpdateEmptyslot();
        m_Grid.Reposition();
        m_ScrollView.ResetPosition();
    }

    private void UpdateEmptyslot()
    {
        while (m_List.Count < kMIN_REWARD_SLOT)
            m_List.AddSlot(m_Grid.Node).UpdateUI(null);
    }

    private void UpdateRewardState()
    {
        foreach (var slot in m_List)
            slot.UpdateDisable(!CanTake && slot.GetData() != null);
    }

    private void UpdateButton() =>
        m_LabelOfButton.Text = TextManager.Instance.GetBundleText(CanTake ? kTEXT_TAKE : kTEXT_DELETE);
}
