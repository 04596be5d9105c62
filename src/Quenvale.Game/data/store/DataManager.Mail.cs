/*
 * Keeps the local mailbox in step with server replies, which add, change or delete mails by id,
 * and answers what is unread or uncollected.
 */
using System.Text.Json.Nodes;

namespace Quenvale;

// The mailbox.
public sealed partial class DataManager
{
    public List<MailData> UserMailData => m_UserData.MAIL;

    /// <summary>A null value deletes that mail.</summary>
    public void ParseToMail(JsonNode? node)
    {
        // A null node leaves the mailbox and the red dot untouched.
        if (node == null)
            return;

        foreach (var (id, value) in node.NumberedMembers<long>())
        {
            if (value == null)
                m_UserData.MAIL.RemoveAll(mail => mail.MAIL_ID == id);
            else
                m_UserData.MAIL.Merge(mail => mail.MAIL_ID == id, value);
        }
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateRedDot);
    }

    public MailData? GetLastMailData() => m_UserData.MAIL.LastOrDefault();

    /// <summary>The mails whose reward has not been collected.</summary>
    public List<MailData> GetValidMailList() => m_UserData.MAIL.FindAll(mail => mail.OBTAIN_DT == 0);

    /// <summary>
    /// Goes by opening, not by collecting: an opened mail whose reward is still waiting is not new.
    /// </summary>
    public bool HasNewMail() => m_UserData.MAIL.Exists(mail => mail.OPEN_DT == 0);
}
