namespace Quenvale.Server;

/// <summary>The user's local day, and what starts afresh with it.</summary>
internal static class DayRules
{
    public const long Day = 24 * Hour;
    private const long Hour = 3_600_000;
    private const long ZoneStep = Hour / 4;

    /// <summary>Brings the user up to the present. Runs before the rule of every request.</summary>
    /// <param name="localTime">The client's wall clock, which is trusted for its time zone and nothing else.</param>
    /// <param name="heardAt">The time of the last reply that the game took in, as each request names it.</param>
    public static void CatchUp(Turn turn, long localTime, long? heardAt)
    {
        var zone = Zone(turn.Now, localTime);
        var today = DayOf(turn.Now, zone);
        if (today > turn.User.Day)
        {
            turn.User.Day = today;
            BeginDay(turn);
        }

        // The game tells a new day by the time of the last reply, which any reply moves on. When the answer that began
        // the day was lost, it would keep yesterday's counts until it signs in again, so it is told again what the day
        // changed. A time that is not before now names no earlier day, and one far ahead would overflow its day's sum.
        if (heardAt is > 0 and var heard && heard < turn.Now && DayOf(heard, zone) < today)
            turn.Answer(Section.Daily);
        AttendanceRules.Stamp(turn, heardAt);
        VoteRules.CatchUp(turn, heardAt);
        turn.User.UpdatedAt = turn.Now;
    }

    public static void BeginDay(Turn turn)
    {
        var user = turn.User;
        user.LobbyAd.Count = user.LeaveAd.Count = user.VoteAd.Count = user.AdShop.Count = 0;
        user.HasFreeVote = user.HasClap = true;
        foreach (var box in user.Boxes.Values)
            box.FreeDrawsToday = box.Ad.Count = 0;
        BoxRules.Check(turn);
        AwardRules.ResetDaily(turn);
        turn.Count(Goal.Login);
        turn.Answer(Section.Daily);
    }

    private static long Zone(long now, long localTime)
    {
        var offset = Math.Clamp(localTime, now - 12 * Hour, now + 14 * Hour) - now;
        return (long)Math.Round((double)offset / ZoneStep) * ZoneStep;
    }

    private static int DayOf(long time, long zone) => (int)((time + zone) / Day);
}
