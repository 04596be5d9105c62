using System.Text.Json.Nodes;

namespace Quenvale;

// The mailbox. No mail, or the id 0, stands for every mail.
public sealed partial class NetworkManager
{
    private const int kAPI_TYPE_UPDATE_USER_DATA = 0;

    /// <summary>For a mail that is open already it sends nothing and calls back at once.</summary>
    public void ReqOpenMail(MailData? data, Action? callback)
    {
        if (data is { OPEN_DT: not 0 })
            callback?.Invoke();
        else
            SendUpdate(kFUNCTION_MAIL, MailNode(Constants.kAPI_TYPE_MAIL_OPEN, data?.MAIL_ID ?? 0), callback);
    }

    public void ReqObtainMail(long mailId, Action<Queue<ItemQtyData>?>? callback) =>
        SendForRewards(kFUNCTION_MAIL, MailNode(Constants.kAPI_TYPE_MAIL_OBTAIN, mailId), callback);

    public void ReqDeleteMail(long mailId, Action? callback) =>
        SendUpdate(kFUNCTION_MAIL, MailNode(Constants.kAPI_TYPE_MAIL_DELETE, mailId), callback);

    public void ReqPushMail(Action? callback) =>
        SendUpdate(kFUNCTION_MAIL, MakeNode(Constants.kAPI_TYPE_MAIL_PUSH_REWARD), callback);

    /// <summary>
    /// Asks to delete the mails that have run out by the local wall clock; the server deletes those that have by its own.
    /// With none, it calls back at once.
    /// </summary>
    public void ReqClearInvalidMail(Action? callback)
    {
        var now = GetLocalCurrentTime();
        var expired = new JsonObject();
        foreach (
            var mail in Data.UserData.MAIL.Where(mail => !UtilManager.Instance.IsValidTime(mail.STDT, now, mail.EDDT))
        )
            AddChildNode(expired, ToDigits(mail.MAIL_ID), null);

        if (expired.Count == 0)
            callback?.Invoke();
        else
            RequestUpdate(MakeNode(kAPI_TYPE_UPDATE_USER_DATA, ("MAIL", expired)), ResUpdateUserData, callback);
    }

    private JsonObject MailNode(int apiType, long mailId) =>
        MakeNode(apiType, ("MAIL_ID", mailId == 0 ? null : ToDigits(mailId)));
}
