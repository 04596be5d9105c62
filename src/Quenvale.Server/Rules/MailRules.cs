namespace Quenvale.Server;

/// <summary>The mailbox. A request without a mail id means every mail that it applies to.</summary>
internal static class MailRules
{
    /// <param name="days">How long the mail keeps; 0 leaves its expiry as it is.</param>
    public static void Send(Turn turn, Mail mail, int days = 0)
    {
        var user = turn.User;
        user.LastMailId = Math.Max(user.LastMailId + 1, turn.Now);
        user.Mails.Add(
            mail with
            {
                MailId = user.LastMailId,
                Eddt = days > 0 ? turn.Now + days * DayRules.Day : mail.Eddt,
            }
        );
        turn.Answer(Section.Mail);
    }

    public static void Open(Turn turn, long? id)
    {
        foreach (var mail in Select(turn, id, _ => true))
            mail.OpenDt = turn.FirstTime(mail.OpenDt);
    }

    public static void Take(Turn turn, long? id)
    {
        // A game that never heard the answer to its take still offers those rewards, and asks for them again. It is told
        // what that take paid instead of a refusal, and nothing is paid twice.
        if (TakenAlready(turn, id) is { Count: > 0 } taken)
        {
            turn.ReportAgain(taken.SelectMany(mail => mail.Reward));
            turn.Answer(Section.Mail);
            return;
        }

        Refusal.Unless(turn.User.Mails.Any(mail => mail.HasReward), "No mail has a reward to take.");
        foreach (var mail in Select(turn, id, mail => mail.HasReward))
        {
            mail.OpenDt = turn.FirstTime(mail.OpenDt);
            mail.ObtainDt = turn.Now;
            turn.Grant(mail.Reward);
        }
    }

    public static void DeleteFinished(Turn turn, long? id)
    {
        // A game that never heard the answer to a deletion still shows the mail, and deletes it again. It is told again
        // that the mail is gone.
        if (id is { } gone && IsGone(turn, gone))
        {
            Delete(turn, []);
            turn.Outcome.DeletedMails.Add(gone);
            return;
        }

        Delete(turn, Select(turn, id, mail => mail.IsFinished));
    }

    /// <summary>
    /// The game asks by its wall clock, which can be hours ahead, so only the server's own clock decides. A game that
    /// never heard the answer still lists the mails that went, and names them again. It is told again that they are
    /// gone.
    /// </summary>
    public static void DeleteIfExpired(Turn turn, IReadOnlyCollection<long> ids)
    {
        var gone = ids.Where(id => IsGone(turn, id)).ToList();
        Delete(turn, turn.User.Mails.FindAll(mail => ids.Contains(mail.MailId) && mail.IsExpired(turn.Now)));
        turn.Outcome.DeletedMails.AddRange(gone);
    }

    public static void DeleteExpired(Turn turn) =>
        Delete(turn, turn.User.Mails.FindAll(mail => mail.IsExpired(turn.Now)));

    public static void SendPushReward(Turn turn)
    {
        var row = turn.Tables.PushRewards.FirstOrDefault(row => !turn.User.PushRewardsMailed.Contains(row.Index));
        Refusal.Unless(row is not null, "Every push reward has been mailed.");
        turn.User.PushRewardsMailed.Add(row.Index);
        ItemQty[] reward = row.Reward is null ? [] : [row.Reward];
        Send(
            turn,
            new()
            {
                Type = MailType.PushReward,
                Index = row.Index,
                Reward = reward,
            },
            row.MailExpire
        );
    }

    /// <summary>
    /// Ids are handed out in rising order from the time the account was made, so one before that or above the last was
    /// never a mail.
    /// </summary>
    private static bool IsGone(Turn turn, long id) =>
        id >= turn.User.CreatedAt && id <= turn.User.LastMailId && !turn.User.Mails.Exists(mail => mail.MailId == id);

    /// <summary>The mail named, once its reward is taken; or, while no reward is left to take, those taken last.</summary>
    private static List<Mail> TakenAlready(Turn turn, long? id)
    {
        var mails = turn.User.Mails;
        if (id is null && mails.Any(mail => mail.HasReward))
            return [];
        var takenAt = id is null ? mails.Max(mail => (long?)mail.ObtainDt) ?? 0 : 0;
        return mails.FindAll(mail =>
            mail.Reward.Count > 0 && mail.ObtainDt != 0 && (id is null ? mail.ObtainDt == takenAt : mail.MailId == id)
        );
    }

    /// <summary>
    /// The mails that a request acts on. A game whose wall clock is behind the server's may still show an expired mail;
    /// naming that one is no error, so that the reply can take it away.
    /// </summary>
    private static List<Mail> Select(Turn turn, long? id, Predicate<Mail> applies)
    {
        if (id is not null)
        {
            var named =
                turn.User.Mails.Find(mail => mail.MailId == id) ?? throw Refusal.Unknown("There is no such mail.");
            Refusal.Unless(applies(named), "The mail's state does not allow this.");
        }
        DeleteExpired(turn);
        return turn.User.Mails.FindAll(mail => (id is null || mail.MailId == id) && applies(mail));
    }

    private static void Delete(Turn turn, List<Mail> mails)
    {
        turn.User.Mails.RemoveAll(mails.Contains);
        turn.Outcome.DeletedMails.AddRange(mails.Select(mail => mail.MailId));
        turn.Answer(Section.Mail);
    }
}
