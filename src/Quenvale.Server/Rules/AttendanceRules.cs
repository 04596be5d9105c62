namespace Quenvale.Server;

/// <summary>The check-in calendars.</summary>
internal static class AttendanceRules
{
    /// <summary>Stamps each running calendar once a day. A day left unclaimed is offered again instead.</summary>
    public static void Stamp(Turn turn)
    {
        foreach (var calendar in turn.Tables.Calendars.Where(calendar => calendar.IsRunning(turn.Now)))
        {
            var record = turn.User.Attendance.GetOrAdd(calendar.Index);
            if (record.StampedDay >= turn.User.Day)
                continue;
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
        Refusal.Unless(calendar is not null, "No calendar of this type has a day to claim.");

        var record = records[calendar.Index];
        record.CanClaim = false;
        foreach (var reward in calendar.Reward.Where(reward => reward.Day == record.Count))
            turn.Grant(reward.ItemCode, reward.Qty);
        turn.Answer(Section.Attendance);
    }

    private static void Advance(Attendance record, CalendarRow calendar)
    {
        if (record.Count < calendar.LastDay)
            record.Count++;
        else if (calendar.Type == CalendarType.Daily)
            record.Count = 1;
        else
            return;

        // The board cannot claim a day that has no reward, and the calendar would never move on.
        record.CanClaim = calendar.Reward.Any(reward => reward.Day == record.Count);
    }
}
