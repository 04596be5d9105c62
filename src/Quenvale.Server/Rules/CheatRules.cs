/*
 * Edits the turn's user directly, or runs the ordinary rules without their price or once-a-day
 * guard. The resets each clear one collection and name it in Outcome.Wipe; the other cheats work
 * through Turn and the rule classes.
 */
namespace Quenvale.Server;

/// <summary>Shortcuts for developers.</summary>
internal static class CheatRules
{
    private const int MaxTrialDraws = 10_000;

    public static void ResetStory(Turn turn)
    {
        turn.User.Routes.Clear();
        turn.Outcome.Wipe = Wipe.Story;
    }

    public static void ResetItems(Turn turn)
    {
        turn.User.Items.Clear();
        turn.Outcome.Wipe = Wipe.Items;
    }

    public static void ResetChoicesBought(Turn turn)
    {
        // ChoiceRules.Play charges again for a choice that is no longer listed here.
        turn.User.ChoicesBought.Clear();
        turn.Outcome.Wipe = Wipe.ChoicesBought;
    }

    public static void GrantEveryItem(Turn turn, int qty)
    {
        foreach (var item in turn.Tables.Items.Where(item => item.ItemCode != ItemCodes.Exp))
            turn.Grant(item.ItemCode, qty);
    }

    public static void SetLevel(Turn turn, int level, int exp)
    {
        Refusal.Unless(level <= turn.Tables[Value.MaxLevel] && exp >= 0, "There is no such level.");
        turn.User.Level = level;
        // Zeroed before GainExp, so that exp already held does not add to the amount given.
        turn.User.Exp = 0;
        turn.GainExp(exp);
    }

    /// <summary>Draws without paying or keeping anything, to try the odds.</summary>
    public static void TryBox(Turn turn, int type, int count)
    {
        Refusal.Unless(count <= MaxTrialDraws, $"At most {MaxTrialDraws} draws go at once.");
        turn.Outcome.Draws = BoxRules.Roll(turn, BoxRules.OpenBox(turn, type), count);
        turn.Answer(Section.Boxes);
    }

    public static void RepeatDay(Turn turn)
    {
        DayRules.BeginDay(turn);
        StampAgain(turn);
    }

    public static void StampAgain(Turn turn)
    {
        // Stamp skips a record already stamped for the user's day, and zero undoes that. An
        // unclaimed day still stays where it is.
        foreach (var record in turn.User.Attendance.Values)
            record.StampedDay = 0;
        AttendanceRules.Stamp(turn);
    }
}
