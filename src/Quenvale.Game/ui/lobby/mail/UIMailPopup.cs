/*
 * Lists the player's mails from DataManager and rebuilds the rows whenever they change.
 * Initialization keeps the content hidden, asks the server to clear invalid mails and shows the
 * list from the reply. Rows and the mail popup send Refresh after a change. The two buttons act on
 * many mails, and taking rewards goes through UIMailSelectPopup.
 */
namespace Quenvale;

/// <summary>The mailbox: a row for each mail, and buttons that take or delete many at once.</summary>
public class UIMailPopup : SLayer
{
    private const int kTEXT_NOTHING_TO_DELETE = 7500;

    private readonly List<UIMailSlot> m_List = [];
    private Node m_Root = null!;
    private ScrollView m_ScrollView = null!;
    private Grid m_Grid = null!;
    private Node m_RootOfEmpty = null!;
    private Node m_RootOfDisableObtainAll = null!;

    public enum kNOTIFY
    {
        Refresh = 0,
    }

    /// <summary>
    /// Read from DataManager at each use, so code that runs after a reply works on the current
    /// list.
    /// </summary>
    private static List<MailData> Mails => DataManager.Instance.UserMailData;

    public override void Initialization()
    {
        base.Initialization();
        // Stays off until Show, so no list appears before the reply.
        m_Root.SetActive(false);
        PoolManager.Instance.Create<UIMailSlot>(Constants.kPREFAB_UI_MAIL_SLOT, 1);
        NetworkManager.Instance.ReqClearInvalidMail(this.WhileOpen(Show));
    }

    public override void Show()
    {
        base.Show();
        m_Root.SetActive(true);
        MakeSlot();
    }

    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() == kNOTIFY.Refresh)
            Refresh();
    }

    public void MakeSlot()
    {
        m_List.Refill(m_Grid, Mails, (slot, mail) => slot.UpdateUI(mail));
        // Relies on the refill above, as it counts the rows just made.
        m_RootOfEmpty.SetActive(m_List.Count == 0);
        m_RootOfDisableObtainAll.SetActive(!Mails.Exists(mail => mail.HasUnclaimedReward()));
        // Each rebuild, a refresh included, puts the scroll position back.
        m_ScrollView.ResetPosition();
    }

    public void Refresh() => MakeSlot();

    /// <summary>Shows the rewards of those mails added up, to be taken together.</summary>
    public void ShowMailPopup(List<MailData> list) =>
        GameManager.Instance.Push<UIMailSelectPopup>(
            popup => popup.UpdateUI(list),
            Constants.kPREFAB_UI_MAIL_SELECT_POPUP
        );

    public void OnTouchObtainAll()
    {
        kSFX.CONFIRM.Play();
        // Mails are opened on the server first if one with an unclaimed reward is still unopened,
        // meaning its OPEN_DT is 0. Otherwise the summary is shown without a request.
        if (Mails.Exists(mail => mail.HasUnclaimedReward() && mail.OPEN_DT == 0))
            NetworkManager.Instance.ReqOpenMail(null, this.WhileOpen(OnAllOpened));
        else
            ShowUnclaimed();
    }

    public void OnTouchDeleteAll()
    {
        kSFX.CONFIRM.Play();
        // The 0 takes the place of a single mail's MAIL_ID. The request goes out only if at least
        // one mail is finished; otherwise a toast says so.
        if (Mails.Exists(mail => mail.IsFinished()))
            NetworkManager.Instance.ReqDeleteMail(0, this.WhileOpen(Refresh));
        else
            UIToast.ShowMessage(kTEXT_NOTHING_TO_DELETE);
    }

    public override void OnEscapeEvent() => CloseWithCancelFromBundle();

    public override void DisposeObject()
    {
        m_List.DisposeSlots();
        base.DisposeObject();
    }

    private void OnAllOpened()
    {
        Refresh();
        ShowUnclaimed();
    }

    private void ShowUnclaimed()
    {
        // Filtered only now, after any reply, so mails that have gone are left out. With none
        // remaining, no popup opens.
        if (Mails.FindAll(mail => mail.HasUnclaimedReward()) is { Count: > 0 } unclaimed)
            ShowMailPopup(unclaimed);
    }
}
