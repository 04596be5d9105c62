namespace Quenvale.Studio;

/// <summary>Every day of a check-in calendar has a cell on its board.</summary>
public static class CalendarCheck
{
    // The board lays out one cell for each reward, and those that find no room lie beyond its edge, out of sight.
    public static IEnumerable<SourceException> Faults(Production production) =>
        from calendar in production.Rows("ATTENDANCE")
        let days = calendar.Parts("REWARD").Count()
        where days > UIAttendance.kDAYS_ON_BOARD
        select calendar.Fault($"The board has room for {UIAttendance.kDAYS_ON_BOARD} days, and REWARD holds {days}.");
}
