using System.Globalization;

namespace Quenvale.Server;

/// <summary>Sign-in, the profile, and the rewards of levels and tutorials.</summary>
internal static class UserRules
{
    private const int MaxNameLength = 8;

    public static void Greet(Turn turn, Welcome welcome)
    {
        turn.User.Mission.Index = turn.Tables.Missions.FirstOrDefault()?.Index ?? 0;
        turn.Grant(welcome.Item);
        foreach (var letter in welcome.Mail)
            MailRules.Send(turn, new() { Localization = letter.Localization, Reward = letter.Reward }, letter.Days);
    }

    /// <param name="name">A name chosen before signing in. It never replaces one, and a bad one is passed over.</param>
    public static void SignIn(Turn turn, int loginType, string? name)
    {
        if (turn.User.Name.Length == 0 && name is not null && IsValidName(name))
            turn.User.Name = name.Trim();
        SetLoginType(turn, loginType);
        MailRules.DeleteExpired(turn);

        // Awards may have been added to the tables since the last visit.
        turn.Reach(Goal.UserLevel, turn.User.Level - 1);

        // The game builds its copy from nothing, so there are no gains or deletions to tell.
        turn.Outcome.Gains.Clear();
        turn.Outcome.DeletedMails.Clear();
        turn.Outcome.Items.UnionWith(turn.User.Items.Keys);
        turn.Answer(Section.All);
    }

    public static void SetLoginType(Turn turn, int loginType)
    {
        turn.User.LoginType = loginType;
        if (turn.IsLinked)
            turn.Reach(Goal.LinkAccount, 1);
    }

    public static void Rename(Turn turn, string name, bool isFirst)
    {
        if (!IsValidName(name))
            throw Refusal.Malformed($"A name is 1 to {MaxNameLength} letters or digits.");

        // A player whose answer was lost sends the same name again, and must neither be refused nor pay twice. The lost
        // answer held what the change cost, so the gems are told again. The first name's popup stays open after a lost
        // answer, and the name typed into it next is still the first one: it is free until a character is chosen,
        // which the game asks for only once the name is set.
        if (name.Trim() == turn.User.Name)
            turn.ReportAgain(ItemCodes.Dia);
        else if (turn.User.Name.Length > 0 && !(isFirst && turn.User.Character == 0))
            turn.SpendDia(Value.RenamePrice);
        turn.User.Name = name.Trim();
        turn.Answer(Section.Profile);
    }

    public static void TakeLevelRewards(Turn turn, int index)
    {
        var user = turn.User;
        var asked = turn.Tables.LevelRewards[index];
        Refusal.Unless(asked.Level <= user.Level, "The level is not reached.");
        var due = turn
            .Tables.LevelRewards.Where(row => row.Level <= user.Level && !user.LevelRewards.ContainsKey(row.Index))
            .ToList();

        // Nothing is due only when the row asked for was taken already: a game that never heard the answer to its claim
        // still offers the reward, and asks for it again. It is told what that claim paid instead of a refusal.
        if (due.Count == 0)
        {
            var takenAt = user.LevelRewards[asked.Index];
            var paid = turn.Tables.LevelRewards.Where(row => user.LevelRewards.GetValueOrDefault(row.Index) == takenAt);
            turn.ReportAgain(paid.SelectMany(row => row.Reward));
            turn.Answer(Section.LevelRewards);
            return;
        }

        foreach (var row in due)
        {
            user.LevelRewards[row.Index] = turn.Now;
            turn.Grant(row.Reward);
        }
        turn.Answer(Section.LevelRewards);
    }

    public static void Review(Turn turn)
    {
        turn.User.ReviewedAt = turn.FirstTime(turn.User.ReviewedAt);
        turn.Answer(Section.Profile);
    }

    public static void FinishTutorial(Turn turn)
    {
        turn.User.TutorialDoneAt = turn.FirstTime(turn.User.TutorialDoneAt);
        turn.Answer(Section.Profile);
    }

    public static void FinishBoxTutorial(Turn turn)
    {
        turn.GrantOnce(
            turn.User.BoxTutorialDoneAt == 0,
            [new(ItemCodes.Ticket, turn.Tables[Value.BoxTutorialTickets])]
        );
        turn.User.BoxTutorialDoneAt = turn.FirstTime(turn.User.BoxTutorialDoneAt);
        turn.Answer(Section.Profile);
    }

    public static void SeePopup(Turn turn, int index)
    {
        turn.User.PopupsSeen.TryAdd(turn.Tables.Popups[index].Index, turn.Now);
        turn.Answer(Section.Profile);
    }

    public static void ChangeCharacter(Turn turn, int code)
    {
        Refusal.Unless(turn.Tables.Characters[code].IsChange, "This character cannot be played.");
        turn.User.Character = code;
        turn.Answer(Section.Chapter);
    }

    private static bool IsValidName(string name) =>
        name.Length <= MaxNameLength
        && name.Trim() is { Length: > 0 } trimmed
        && trimmed.All(c => char.IsAsciiLetterOrDigit(c) || char.GetUnicodeCategory(c) == UnicodeCategory.OtherLetter);
}
