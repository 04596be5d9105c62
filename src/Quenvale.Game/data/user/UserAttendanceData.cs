namespace Quenvale;

/// <summary>The user's progress on one attendance calendar.</summary>
public class UserAttendanceData
{
    public int INDEX;

    /// <summary>Days attended so far; the server calls it COUNT.</summary>
    public int DAY;
    public AttendanceData.kTYPE TYPE;

    /// <summary>The time of the last attendance.</summary>
    public long DT;
    public bool IS_CAN_OBTAIN;
}
