namespace Quenvale;

/// <summary>The check-in board.</summary>
public class UIAttendance : SLayer
{
    public void UpdateUI(AttendanceData attendanceData) { }

    public void ForceUpdateUI(AttendanceData attendanceData, bool isFirst) { }
}
