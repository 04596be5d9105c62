namespace Quenvale.Server;

/// <summary>The check-in calendars.</summary>
internal static class AttendanceRules
{
    /// <summary>Stamps each running calendar once a day. A day left unclaimed is offered again instead.</summary>
    /// <param name="heardAt">The time of the last reply that the game took in, as each request names it.</param>
    public static void Stamp(Turn turn, long? heardAt = null)
    {
        foreach (var calendar in turn.Tables.Calendars.Where(calendar => calendar.IsRunning(turn.Now)))
        {
            var record = turn.User.Attendance.GetOrAdd(calendar.Index);

            // A release can shorten a calendar below the day that waits to be claimed. The board cannot claim a day
            // that has no reward, so the day would wait for good and hold the calendar still: it is let go instead.
            if (record.CanClaim && !DayRewards(calendar, record).Any())
            {
                record.CanClaim = false;
                turn.Answer(Section.Attendance);
            }

            if (record.StampedDay >= turn.User.Day)
            {
                // A calendar that opens in the day is stamped by whichever request comes first, and only its reply tells
                // the game of it. When that answer was lost, the game would offer its first day only tomorrow and run a
                // day behind to the calendar's end, so it is told again.
                if (heardAt is > 0 and var heard && record.StampedAt > heard)
                    turn.Answer(Section.Attendance);
                continue;
            }
            record.StampedDay = turn.User.Day;
            record.StampedAt = turn.Now;
            if (!record.CanClaim)
                Advance(record, calendar);
            turn.Answer(Section.Attendance);
        }
    }

    public static void Claim(Turn turn, CalendarType type)
    {
        var records = turn.User.Attendance;
        var calendar = turn.Tables.Calendars.FirstOrDefault(row =>
            row.Type == type && records.GetValueOrDefault(row.Index) is { CanClaim: true }
        );
        if (calendar is null)
        {
            ClaimAgain(turn, type);
            return;
        }

        var record = records[calendar.Index];
        record.CanClaim = false;
        record.ClaimedDay = turn.User.Day;
        foreach (var reward in DayRewards(calendar, record))
            turn.Grant(reward.ItemCode, reward.Qty);
        turn.Answer(Section.Attendance);
    }

    // A game that never heard the answer to today's claim still offers the day, and would offer it on every visit to
    // the lobby until tomorrow. It is told what the claim changed instead, and nothing is paid twice.
    private static void ClaimAgain(Turn turn, CalendarType type)
    {
        var records = turn.User.Attendance;
        var claimed = turn
            .Tables.Calendars.Where(row =>
                row.Type == type && records.GetValueOrDefault(row.Index)?.ClaimedDay == turn.User.Day
            )
            .ToList();
        Refusal.Unless(claimed.Count > 0, "No calendar of this type has a day to claim.");

        foreach (var reward in claimed.SelectMany(calendar => DayRewards(calendar, records[calendar.Index])))
            turn.ReportAgain(reward.ItemCode);
        turn.Answer(Section.Attendance);
    }

    private static IEnumerable<CalendarRow.DayReward> DayRewards(CalendarRow calendar, Attendance record) =>
        calendar.Reward.Where(reward => reward.Day == record.Count);

    private static void Advance(Attendance record, CalendarRow calendar)
    {
        if (record.Count < calendar.LastDay)
            record.Count++;
        else if (calendar.Type == CalendarType.Daily)
            record.Count = 1;
        else
            return;

        // The board cannot claim a day that has no reward, and the calendar would never move on.
        record.CanClaim = DayRewards(calendar, record).Any();
    }
}
